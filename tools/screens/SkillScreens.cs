using Quillbrook.Game.Enemies;
using Quillbrook.Game.Skills.Bullets;

namespace Quillbrook.Tools.Screens;

/// <summary>Skills at work, a few kinds to a picture.</summary>
public sealed class SkillScreens : IScreenSet
{
    private static readonly BulletData LuckyShot = new() { isLock = true, isInstKill = true, isCutHalfEnemyHP = true };

    public IEnumerable<Screen> Screens =>
    [
        AtWork(seconds: 2, pips: 2, "fire", "electric", "gambler", "bossHitter", "unpredictable"),
        AtWork(seconds: 3, pips: 2, "virus", "ice", "breakthrough", "lock"),
        AtWork(seconds: 2, pips: 7, "death", "destroyer", "weapon"),
        AtWork(seconds: 2, pips: 3, "kingThor"),
        AtWork(seconds: 3, pips: 2, "blizzard", "ice"),
        AtWork(seconds: 0.6f, pips: 3, "torando", "rain", "charger", "soul"),
        AtWork(seconds: 1, pips: 2, "attackAura", "speedAura", "critical", "athena", "fire"),
    ];

    private static Screen AtWork(float seconds, int pips, params string[] deck) => new($"battle-skills-{deck[0]}", client =>
    {
        var range = new SkillRange(client.SignIn(), deck);
        var dice = Enumerable.Range(0, 2 * deck.Length).Select(i => range.Put(deck[i % deck.Length], i, pips)).ToList();
        List<Enemy> enemies = [.. Enumerable.Range(0, 6).Select(i => range.AddEnemy(hp: 9000, x: 340 - i * 140))];
        dice.ForEach(each => each.StartAttack());
        client.RunFor(seconds);

        // The rare outcomes are forced, one to an enemy.
        foreach (var (each, enemy) in dice.Take(deck.Length).Zip(Enumerable.Reverse(enemies)))
            each.hitTarget(enemy, LuckyShot);
        client.RunFor(0.15f);
    });
}
