/*
 * Parses and renders the scores under sound to judge their shape and loudness, and reports sounds
 * named in Sfx and Bgm that have no score. Check spreads the scores over several threads; the
 * public FaultsOf parses one text and passes the score to the private overload for the actual
 * checks.
 */
using System.Reflection;
using Quillbrook.Game.Application;

namespace Quillbrook.Tools.Lint;

/// <summary>Every score reads, reaches its level and has the right shape, and every sound that the game names has one.</summary>
public sealed class ScoreRule : ILintRule
{
    private const double ShortestMusic = 30, LongestEffect = 6;

    public IEnumerable<string> Check(LintContext context)
    {
        var assets = context.Assets;
        var orchestra = new Orchestra(assets.ReadText(SoundLibrary.InstrumentsPath));
        var scores = assets.List("sound").Where(path => path.EndsWith(SoundLibrary.Extension)).ToList();
        var missing = NamedSounds().Except(scores).Select(path => $"{path}: the game names this sound, but it has no score");
        // AsOrdered keeps the faults in the order of the listing although the scores finish in any
        // order. The threads share one orchestra, so parsing must not change it.
        return scores.AsParallel().AsOrdered()
            .SelectMany(path => FaultsOf(path, assets.ReadText(path), orchestra).Select(fault => $"{path}: {fault}"))
            .AsSequential().Concat(missing);
    }

    public static IReadOnlyList<string> FaultsOf(string path, string text, Orchestra orchestra)
    {
        try
        {
            return [.. FaultsOf(ScoreReader.Parse(text, orchestra), isMusic: path.StartsWith("sound/bgm/"))];
        }
        catch (FormatException fault)
        {
            // A text that can't be parsed gives this one fault and skips the checks of shape and
            // loudness.
            return [fault.Message];
        }
    }

    private static IEnumerable<string> FaultsOf(Score score, bool isMusic)
    {
        if (isMusic && (!score.Loops || score.Seconds < ShortestMusic))
            yield return $"music must be a loop of at least {ShortestMusic} seconds";
        if (!isMusic && (score.Loops || score.Seconds > LongestEffect))
            yield return $"an effect must end within {LongestEffect} seconds";
        // A level of -16 needs a loudness above -17. Negating the comparison also reports a
        // loudness of NaN, which a plain <= would let through.
        if (Synthesizer.Render(score) is var recording && !(recording.Loudness > score.Level - 1))
            yield return $"its peaks hold it to {recording.Loudness:0.0} dB, short of its level of {score.Level} dB";
    }

    /// <summary>
    /// GetRawConstantValue throws for a field that isn't a constant, so the public static fields of
    /// both classes have to be const.
    /// </summary>
    private static IEnumerable<string> NamedSounds() =>
        from type in new[] { typeof(Sfx), typeof(Bgm) }
        from field in type.GetFields(BindingFlags.Public | BindingFlags.Static)
        where field.Name != nameof(Sfx.Prefix)
        select Sfx.AssetPath($"{field.GetRawConstantValue()}");
}
