using System.Text.RegularExpressions;
using Quillbrook.Game.Tutorial.Script;
using Quillbrook.Kit.Desktop;

namespace Quillbrook.Tests.Desktop;

/// <summary>Where the lesson points, in the game's units, as a headless twin follows it to the merge.</summary>
public sealed record LessonLayout(Vector2 Words, Vector2 Summon, Vector2 FirstPowerUp, Vector2 MergeFrom, Vector2 MergeOnto, Vector2[] Cells)
{
    /// <summary>The result page's button, which only a twin that has played the whole lesson knows.</summary>
    public Vector2 Ok { get; init; }

    /// <summary>Leaves the twin at the step that asks for the merge, with the pair that it points at.</summary>
    public static LessonLayout Measure(Client twin)
    {
        var lesson = twin.Lesson;
        var cells = twin.Board.Grid.cells.Select(Center).ToArray();
        twin.FollowLessonTo(WindowLesson.MergeStep);
        twin.WaitForLessonWords();
        var (from, onto) = (lesson.finger.PointsAt ?? default, lesson.finger.DragsTo ?? default);
        return new LessonLayout(Center(lesson.tutorialText), Center(twin.SummonButton), Center(lesson.powerUpBtn[0]), from, onto, cells);
    }

    private static Vector2 Center(Node node) => node.WorldBounds.Center;
}

/// <summary>The lesson in the game's own window, followed with the mouse by the step that the game's log names.</summary>
public static partial class WindowLesson
{
    public const int MergeStep = 9;

    /// <summary>The steps that the log names, in the order that they began.</summary>
    public static IEnumerable<int> Steps(string log) => Lines(log).Select(line => StepOf().Match(line)).Where(match => match.Success)
        .Select(match => int.Parse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>The step that the log last named, or -1.</summary>
    public static int Step(string log) => Steps(log).DefaultIfEmpty(-1).Last();

    /// <summary>
    /// Does what the current step asks, again and again until <paramref name="done"/>: the words go at a tap, the lesson's
    /// summons and its merge wait for those, and in free play the player summons, powers up and merges at random.
    /// </summary>
    public static void Follow(RealWindow window, LessonLayout layout, string log, Func<bool> done, string what, double seconds)
    {
        var random = new Random(1);
        window.Process.WaitUntil(
            () =>
            {
                switch (Step(log))
                {
                    case 3 or 7: window.Click(layout.Summon); break;
                    case MergeStep: window.Drag(layout.MergeFrom, layout.MergeOnto); break;
                    case 13: window.Click(layout.FirstPowerUp); break;
                    case 4 or 8 or 12: break;
                    case TutorialManager.LastBattleStep:
                        window.Click(layout.Summon);
                        window.Click(layout.FirstPowerUp);
                        window.Drag(layout.Cells[random.Next(layout.Cells.Length)], layout.Cells[random.Next(layout.Cells.Length)]);
                        break;
                    case TutorialManager.LastStep: window.Click(layout.Ok); break;
                    default: window.Click(layout.Words); break;
                }
                Thread.Sleep(700);
                return done();
            },
            what,
            seconds);
    }

    public static List<string> Lines(string file)
    {
        if (!File.Exists(file))
            return [];
        using var reader = new StreamReader(File.Open(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return [.. reader.ReadToEnd().Split('\n')];
    }

    [GeneratedRegex(TutorialManager.StepLine + @" (\d+)")]
    private static partial Regex StepOf();
}
