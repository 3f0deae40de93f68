/*
 * Checks the path from score text to sound. ScoreReader parses a text against the orchestra,
 * ScoreRule turns a bad score into a fault message, and Synthesizer renders a good one into
 * samples, which Render does in one step. The scores can name just the orchestra's two
 * instruments, so "harp" is refused.
 */
using Quillbrook.Tools.Lint;

namespace Quillbrook.Tests.Engine;

public class ScoreTests
{
    private readonly Orchestra orchestra = new("tone sustain=1\ndrum pitch=a1 grid=1");

    [Fact]
    public void Notes_rests_chords_slides_and_phrases_land_on_the_beat()
    {
        // At tempo 120 one step lasts 0.25 s, and a bar of 2 holds four steps, or 1 s. The phrase
        // takes two steps, so the second bar has room for it twice, 12 semitones lower.
        var score = ScoreReader.Parse("""
            tempo 120
            bar 2
            phrase up  c4 f#4!  # a tritone
            part tone
              @up .:2 | @up-12*2 |
              bb3+d4?:2 c5>c4:2 |
            """, orchestra);

        Assert.Equal(
            [
                (0, 60, 60, 1), (0.25, 66, 66, 1.4f),
                (1, 48, 48, 1), (1.25, 54, 54, 1.4f), (1.5, 48, 48, 1), (1.75, 54, 54, 1.4f),
                (2, 58, 58, 0.5f), (2, 62, 62, 0.5f), (2.5, 72f, 60f, 1f),
            ],
            score.Parts[0].Notes.Select(note => (note.Start, note.Tone.Pitch, note.Tone.EndPitch, note.Strength)));
        Assert.Equal(3, score.Written);
    }

    /// <summary>
    /// Each text must yield exactly one fault. The line given for a bad note is that of its part
    /// heading: in the second case the blank line is 1 and the heading 2, while h4 stands on the
    /// third.
    /// </summary>
    [Theory]
    [InlineData("part harp\n c4", "line 1: there is no instrument 'harp'")]
    [InlineData("\npart tone\n h4", "line 2: 'h4' is not a note")]
    [InlineData("part tone loud=1\n c4", "'loud=1' is not a setting")]
    [InlineData("part tone\n c4:8 | c4:7 |", "a bar line falls inside bar 2")]
    [InlineData("phrase a c4 @a\npart tone\n @a", "contains itself")]
    [InlineData("part tone\n c4:999*999", "too long")]
    [InlineData("tempo fast", "'fast' is not a number")]
    [InlineData("loop\npart tone\n c4:8\npart drum\n x*3", "part 2 does not fit")]
    [InlineData("loop\npart tone\n c4", "an effect must end")]
    [InlineData("level -6\npart drum decay=0.01\n x", "short of its level")]
    public void Lint_names_the_fault_of_a_score(string text, string fault) =>
        Assert.Contains(fault, Assert.Single(ScoreRule.FaultsOf("sound/sfx/test.score", text, orchestra)));

    [Theory]
    [InlineData("sine")]
    [InlineData("triangle")]
    [InlineData("saw")]
    [InlineData("square")]
    [InlineData("string")]
    public void Every_wave_is_in_tune_and_at_the_level_asked_for(string wave)
    {
        var recording = Render($"level -20\npart tone wave={wave} lowpass=300 highpass=100\n a4:3");

        // An a4 is 440 Hz, so one second of samples rises through zero about 440 times. The count
        // starts a quarter of a second in, past the onset.
        var rises = Enumerable.Range(Recording.Rate / 4, Recording.Rate)
            .Count(i => recording[i].X < 0 && recording[i + 1].X >= 0);
        Assert.InRange(rises, 439, 441);
        Assert.Equal(-20, recording.Loudness, tolerance: 0.1);
    }

    [Fact]
    public void A_loop_rings_on_into_its_beginning_without_a_click()
    {
        var recording = Render("loop\npart tone release=0.5 reverb=0.5\n .:3 a3");

        Assert.Equal(2 * Recording.Rate, recording.Frames);
        // The score opens with a rest, so sound in the first 400 frames can only be the tail of
        // the a3, carried round from the end.
        Assert.True(Enumerable.Range(0, 400).Max(i => recording[i].X) > 0.05f);
        Assert.Equal(recording[recording.Frames - 1].X, recording[0].X, tolerance: 0.01);
    }

    private Recording Render(string text) => Synthesizer.Render(ScoreReader.Parse(text, orchestra));
}
