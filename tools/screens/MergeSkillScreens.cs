/*
 * Pictures the effects that go off when one dice is dropped onto another, plus one evolution that
 * starts without a drop. Dropped builds a board with enemies, makes a single merge and runs the
 * clock for a time chosen per skill, so that the picture catches the effect midway.
 */
namespace Quillbrook.Tools.Screens;

/// <summary>The skills that a drop sets off, each just after it.</summary>
public sealed class MergeSkillScreens : IScreenSet
{
    private const string Plain = "fire";

    public IEnumerable<Screen> Screens =>
    [
        .. new[] { "joker", "clone", "rotation", "growth" }.Select(skill => Dropped(skill, onto: Plain, seconds: 0.22f)),
        .. new[] { "soul", "creator", "wizard" }.Select(skill => Dropped(skill, onto: skill, seconds: 0.25f)),
        Dropped("darkangel", onto: "darkangel", seconds: 0.4f),
        Dropped("darkangel", onto: "darkangel", seconds: 0.9f, "-strike"),
        Dropped("nuclear", onto: "nuclear", seconds: 0.15f),
        Dropped("nuclear", onto: "nuclear", seconds: 0.62f, "-blast"),
        new("battle-skills-evolution", client =>
        {
            var dice = new SkillRange(client.SignIn(), "evolution").Put("evolution", pips: 2);
            // Waits for the pips to go from 2 to 3 and not for a fixed time, so the picture
            // follows the change itself.
            client.WaitUntil(() => dice.TowerNum == 3, seconds: 70);
            client.RunFor(0.25f);
        }),
    ];

    /// <summary>
    /// The moment keeps names apart when one skill is drawn at two times, as with "darkangel" at
    /// 0.4 seconds and "darkangel-strike" at 0.9.
    /// </summary>
    private static Screen Dropped(string skill, string onto, float seconds, string moment = "") =>
        new($"battle-skills-{skill}{moment}", client =>
        {
            var range = new SkillRange(client.SignIn(), skill, Plain);
            for (var i = 0; i < 4; i++)
            {
                client.RivalBoard.Put(cell: 3 * i + 1, slot: i, pips: 3);
                // Enemies stand at x 160, 40, -80 and -200.
                range.AddEnemy(hp: 900, x: 160 - i * 120);
            }

            var (dropped, target) = (range.Put(skill, cell: 11, pips: 3), range.Put(onto, cell: 8, pips: 3));
            target.diceBoardCell.checkMerge(dropped);
            client.RunFor(seconds);
        });
}
