/*
 * Pictures skills during an attack, and a sheet of all dice. AtWork mixes several kinds on one
 * board and forces their rare hits, while InFormation places one kind in chosen cells opposite a
 * rival board. Both start every dice and let the clock run before the final touch, then run it a
 * little longer to catch the result. ShowRoster needs no battle and draws straight onto the app's
 * root.
 */
using Quillbrook.Game.Data.Collection;
using Quillbrook.Game.Enemies;
using Quillbrook.Game.Skills.Bullets;

namespace Quillbrook.Tools.Screens;

/// <summary>Skills at work, a few kinds to a picture.</summary>
public sealed class SkillScreens : IScreenSet
{
    /// <summary>
    /// Sets the rare outcomes in one shot, and is shared by every dice that AtWork makes hit.
    /// </summary>
    private static readonly BulletData LuckyShot =
        new() { isLock = true, isInstKill = true, isCutHalfEnemyHP = true, isInstKillByMadness = true };

    public IEnumerable<Screen> Screens =>
    [
        AtWork(seconds: 2, pips: 2, "fire", "electric", "gambler", "bossHitter", "unpredictable"),
        AtWork(seconds: 3, pips: 2, "virus", "ice", "breakthrough", "lock"),
        AtWork(seconds: 2, pips: 7, "death", "destroyer", "weapon"),
        AtWork(seconds: 2, pips: 3, "kingThor"),
        AtWork(seconds: 3, pips: 2, "blizzard", "ice"),
        AtWork(seconds: 0.6f, pips: 3, "torando", "rain", "charger", "soul"),
        AtWork(seconds: 1, pips: 2, "attackAura", "speedAura", "critical", "athena", "fire"),
        AtWork(seconds: 2.05f, pips: 3, "repulsor", "hawkeye"),
        AtWork(seconds: 1, pips: 3, "madness", "soul"),
        AtWork(seconds: 3.75f, pips: 3, "heavyRain", "spGain"),
        InFormation("gear", 0, 1, 2, 7, 12, 13, 9),
        InFormation("galaxy", 1, 3, 11, 13),
        InFormation("combo", 1, 3, 6, 8, 12),
        InFormation("time", 6, 8),
        new("battle-skills-dice-sheet", ShowRoster),
    ];

    /// <summary>
    /// The screen is named after the first skill of the deck only, so no two decks may start with
    /// the same one; "ice" can appear twice because it never leads.
    /// </summary>
    private static Screen AtWork(float seconds, int pips, params string[] deck) => new($"battle-skills-{deck[0]}", client =>
    {
        var range = new SkillRange(client.SignIn(), deck);
        // Puts two of each kind, taking turns: a deck of five fills cells 0 to 9, with "fire" in 0
        // and 5.
        var dice = Enumerable.Range(0, 2 * deck.Length).Select(i => range.Put(deck[i % deck.Length], i, pips)).ToList();
        // Enemies go from x 340 down to -360. The forced hits pair them from the end, so the first
        // kind hits the one at -360. Pairing stops at the shorter list, so a deck of more than six
        // would leave kinds without a forced hit.
        List<Enemy> enemies = [.. Enumerable.Range(0, 6).Select(i => range.AddEnemy(hp: 9000, x: 340 - i * 140))];
        dice.ForEach(each => each.StartAttack());
        client.RunFor(seconds);

        // The rare outcomes are forced, one to an enemy.
        foreach (var (each, enemy) in dice.Take(deck.Length).Zip(Enumerable.Reverse(enemies)))
            each.hitTarget(enemy, LuckyShot);
        // Long enough for the forced hits to show, and short enough to catch them fresh.
        client.RunFor(0.15f);
    });

    /// <summary>Dice of one kind, across from a rival with dice of one to three pips.</summary>
    private static Screen InFormation(string skill, params int[] cells) => new($"battle-skills-{skill}", client =>
    {
        var range = new SkillRange(client.SignIn(), skill);
        // Cells 0 to 7 get slots 0 to 4 and then 0 to 2, with pips running 1, 2, 3 and over again.
        foreach (var cell in Enumerable.Range(0, 8))
            client.RivalBoard.Put(cell, slot: cell % 5, pips: 1 + cell % 3);
        // Dice keep the order of the given cells, which the merge below relies on: for "combo",
        // the first two are in cells 1 and 3.
        var dice = cells.Select(cell => range.Put(skill, cell, pips: 3)).ToList();
        foreach (var i in Enumerable.Range(0, 6))
            range.AddEnemy(hp: 9000, x: 340 - i * 110);
        dice.ForEach(each => each.StartAttack());
        client.RunFor(3);
        // Only "combo" is merged, after three seconds of attacking, and the last run shows what
        // the merge did.
        if (skill == "combo")
            dice[0].Merge(dice[1]);
        client.RunFor(0.8f);
    });

    private static void ShowRoster(Client client)
    {
        client.SignIn();
        var sheet = new Grid(columns: 6, new Vector2(164, 216), new Vector2(Space.Tiny, Space.Small));
        // Sorted by id for a steady order, with the desk added before the sheet. Names do not wrap
        // in their 156 wide box, so one that is too long can be reported as not fitting.
        client.App.Root.With(new Desk(), sheet.With(DiceManager.Instance.AllDice.OrderBy(dice => dice.id).Select(dice => new Node
        {
            new Picture(DiceFace.Menu(dice), 144).At(0, 26),
            new Label(TextStyle.Small.In(Ramp.Of(dice.rare).Light), dice.name) { Wraps = false }.Sized(156, 44).At(0, -76),
        })));
    }
}
