/*
 * Pictures skills that place things on the road and skills that act on the enemies they hit.
 * Installed calls the dice's install method directly, and Marked makes one dice hit three enemies,
 * so neither waits for a normal attack. Both share Crowd for the enemies and Name for the screen's
 * name.
 */
using Quillbrook.Game.Enemies;
using Quillbrook.Game.Skills.Bullets;

namespace Quillbrook.Tools.Screens;

/// <summary>The skills that lay things on the road, mark enemies or circle their dice.</summary>
public sealed class RoadSkillScreens : IScreenSet
{
    public IEnumerable<Screen> Screens =>
    [
        Installed("landmine", count: 5, seconds: 0.8f),
        Installed("trap", count: 5, seconds: 1.1f),
        Installed("spider", count: 4, seconds: 1.2f),
        Installed("guardian", count: 1, seconds: 1.2f),
        Installed("orbital", count: 0, seconds: 1.2f),
        Marked("toxic", seconds: 0.7f, first => first.instantKill()),
        Marked("thief", seconds: 3.3f),
        Marked("teleport", seconds: 0.2f),
    ];

    private static Screen Installed(string skill, int count, float seconds) => new(Name(skill), client =>
    {
        var range = new SkillRange(client.SignIn(), skill);
        Crowd(range);
        // Two dice each get the count, so "landmine" asks for 5 from the dice in cell 1 and 5 from
        // the one in cell 9.
        foreach (var dice in new[] { range.Put(skill, cell: 1, pips: 3), range.Put(skill, cell: 9, pips: 2) })
            dice.InstallRandomSKill(count);
        client.RunFor(seconds);
    });

    private static Screen Marked(string skill, float seconds, Action<Enemy>? then = null) => new(Name(skill), client =>
    {
        var range = new SkillRange(client.SignIn(), skill, "breakthrough");
        var (dice, enemies) = (range.Put(skill, pips: 3), Crowd(range));
        // The second enemy takes a "breakthrough" hit before the skill's own, so the picture can
        // show both on one enemy.
        range.Put("breakthrough", cell: 8).hitTarget(enemies[1]);
        enemies[..3].ForEach(enemy => dice.hitTarget(enemy, new BulletData { isTeleport = true }));
        // Runs after the hits, so that "toxic" kills an enemy that already carries its mark.
        then?.Invoke(enemies[0]);
        client.RunFor(seconds);
    });

    private static string Name(string skill) => $"battle-skills-{skill}";

    /// <summary>
    /// Puts enemies at x 300, 100, -100 and -300, in that order, so index 0 is the one at 300.
    /// </summary>
    private static List<Enemy> Crowd(SkillRange range) =>
        [.. Enumerable.Range(0, 4).Select(i => range.AddEnemy(hp: 9000, x: 300 - i * 200))];
}
