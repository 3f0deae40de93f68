/*
 * Builds a table of named instruments from text and hands out adjusted copies of them. The
 * constructor passes the text through Read, which splits it into statements; each statement's
 * words are folded one by one through Adjust, starting from a default Instrument. Find looks a
 * name up and folds further settings through the same Adjust, so a score can use the settings
 * known here. Faults are thrown as FormatException, and Read puts the line number in front while a
 * statement is being handled.
 */
using static Quillbrook.Engine.ScoreText;

namespace Quillbrook.Engine;

/// <summary>The named instruments that every score may call on.</summary>
public sealed class Orchestra
{
    private readonly Dictionary<string, Instrument> instruments = [];

    /// <summary>Reads lines of the form "name setting=value ...".</summary>
    /// <exception cref="FormatException">The text has a fault; the message names its line.</exception>
    public Orchestra(string text) => Read(text, statement =>
    {
        // Words on the heading line come before those on the indented lines, and a later setting
        // replaces an earlier one: "ring=1 ring=2" leaves 2.
        var instrument = statement.Arguments.Concat(statement.Body).Aggregate(new Instrument(), Adjust);
        if (!instruments.TryAdd(statement.Keyword, instrument))
            throw new FormatException($"'{statement.Keyword}' is defined twice");
    });

    /// <summary>
    /// The settings act on a copy made by "with", so one part's changes do not reach the stored
    /// instrument or another part.
    /// </summary>
    internal Instrument Find(string name, IEnumerable<string> settings) =>
        instruments.TryGetValue(name, out var instrument)
            ? settings.Aggregate(instrument, Adjust)
            : throw new FormatException($"there is no instrument '{name}'");

    /// <summary>
    /// Both patterns and names are strict: "ring", "ring=1=2" and "Ring=1" all end in the last arm.
    /// A range fault comes from Number instead.
    /// </summary>
    private static Instrument Adjust(Instrument instrument, string setting) => setting.Split('=') switch
    {
        ["wave", var value] => instrument with { Wave = WaveNamed(value) },
        ["overtones", var value] => instrument with { Overtones = [.. value.Split(',').Select(OvertoneOf)] },
        ["ring", var value] => instrument with { Ring = Seconds(value) },
        ["pitch", var value] => instrument with { Pitch = Pitch(value) },
        ["detune", var value] => instrument with { Detune = Number(value, -24, 24) },
        ["breath", var value] => instrument with { Breath = Share(value) },
        ["drive", var value] => instrument with { Drive = Number(value, 0, 20) },
        ["attack", var value] => instrument with { Attack = Seconds(value) },
        ["decay", var value] => instrument with { Decay = Seconds(value) },
        ["sustain", var value] => instrument with { Sustain = Share(value) },
        ["release", var value] => instrument with { Release = Seconds(value) },
        ["drop", var value] => instrument with { Drop = Number(value, -48, 48) },
        ["sweep", var value] => instrument with { Sweep = Number(value, -8, 8) },
        ["snap", var value] => instrument with { Snap = Seconds(value) },
        ["vibrato", var value] => instrument with { Vibrato = Number(value, 0, 24) },
        ["tremolo", var value] => instrument with { Tremolo = Share(value) },
        ["rate", var value] => instrument with { Rate = Number(value, 0, 200) },
        ["lowpass", var value] => instrument with { LowPass = Number(value, 0, 20000) },
        ["highpass", var value] => instrument with { HighPass = Number(value, 0, 20000) },
        ["band", var value] => instrument with { Band = Number(value, 0.5f, 40) },
        ["gain", var value] => instrument with { Gain = Number(value, -60, 24) },
        ["pan", var value] => instrument with { Pan = Number(value, -1, 1) },
        ["echo", var value] => instrument with { Echo = Share(value) },
        ["reverb", var value] => instrument with { Reverb = Share(value) },
        ["grid", var value] => instrument with { Grid = Number(value, 0.125f, 200) },
        ["swing", var value] => instrument with { Swing = Number(value, 0, 0.5f) },
        _ => throw new FormatException($"'{setting}' is not a setting"),
    };

    /// <summary>
    /// The least value is above zero because ToneRenderer divides by the attack, decay, release and
    /// snap times.
    /// </summary>
    private static float Seconds(string word) => Number(word, 0.0005f, 10);

    private static float Share(string word) => Number(word, 0, 1);

    /// <summary>
    /// Enum.TryParse also accepts digits, so IsDefined is needed to turn away a number that belongs
    /// to no wave.
    /// </summary>
    private static Wave WaveNamed(string name) =>
        Enum.TryParse<Wave>(name, ignoreCase: true, out var wave) && Enum.IsDefined(wave)
            ? wave
            : throw new FormatException($"'{name}' is not a wave");

    /// <summary>
    /// "2:0.5" gives an overtone at twice the frequency with half the gain; a word without exactly
    /// one colon is refused.
    /// </summary>
    private static Overtone OvertoneOf(string word) => word.Split(':') is [var ratio, var gain]
        ? new Overtone(Number(ratio, 0.25f, 40), Number(gain, 0, 4))
        : throw new FormatException($"'{word}' is not an overtone (ratio:gain)");
}
