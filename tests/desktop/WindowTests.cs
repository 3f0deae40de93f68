/*
 * Checks a real window from outside: mouse, keyboard, resizing, closing, minimising and sound.
 * Most tests open a small probe program, which prints a line for each thing that reaches it, and
 * wait for those lines or compare them. The picture is judged from screenshots and the sound from
 * a file that stands in for the audio device. The last test opens the game itself and reads its
 * log.
 */
using Quillbrook.Kit.Desktop;
using Quillbrook.Tools.Probe;
using SkiaSharp;

namespace Quillbrook.Tests.Desktop;

public sealed class WindowTests : IDisposable
{
    private readonly VirtualDisplay display = new();
    private readonly TempFolder data = new();

    public void Dispose()
    {
        display.Dispose();
        data.Dispose();
    }

    [Fact]
    public void A_click_a_drag_the_wheel_and_typed_text_each_arrive_once()
    {
        using var window = OpenProbe();

        window.Click(ProbeScene.Target);
        window.Drag(ProbeScene.Token, ProbeScene.Target);
        window.Scroll(ProbeScene.Target, -1);
        window.Click(ProbeScene.Field);
        // The field must have the focus before any text is sent, or the first letters could be
        // lost.
        window.Process.WaitForLine("editing");
        window.Type("Quills");
        // Backspace turns "Quills" into "Quill", which is then selected and copied. End drops the
        // selection so that the space is added and not typed over the word, and pasting gives
        // "Quill Quill" before Return submits it.
        window.Press("BackSpace", "ctrl+a", "ctrl+c", "End", "space", "ctrl+v", "Return");
        window.Process.WaitForLine("typed");

        // The whole output is compared, so an event that arrived twice would fail as surely as one
        // that never came.
        Assert.Equal(["ready", "click", "drop", "wheel -1", "editing", "typed Quill Quill"], window.Process.Output);
    }

    /// <summary>
    /// The window is 648 wide in the last two cases. A quality of 1080 is above that and must stay
    /// sharp, while 324 is half of it, so the picture is enlarged twofold and its edges may blur.
    /// </summary>
    [Theory]
    [InlineData(1400, 800, null, 0)]
    [InlineData(648, 1200, 1080, 0)]
    [InlineData(648, 1200, 324, 2)]
    public void A_resized_window_is_letter_boxed_and_sharp_up_to_the_quality_width(int width, int height, int? quality, int blur)
    {
        using var window = OpenProbe(quality is null ? [] : ["--quality", $"{quality}"]);
        var expected = ProbeScene.Pattern.Transform(Stage.Fit(width, height));
        var row = Array.Empty<SKColor>();
        // Adds up the grey pixels as shares of full white and ignores coloured ones, which
        // measures the pattern's width even with soft edges: 100 white pixels and two of value 128
        // give about 101.
        float Brightness() => row.Sum(pixel => pixel.Red == pixel.Blue && pixel.Red == pixel.Green ? pixel.Red / 255f : 0);

        window.Resize(width, height);
        // The condition also refills row at each try, so the check after the wait looks at the
        // very picture that passed.
        window.Process.WaitUntil(() =>
        {
            using var picture = window.Screenshot();
            var across = Enumerable.Range((int)expected.Left - 4, (int)expected.Width + 8);
            row = [.. across.Select(x => picture.GetPixel(x, (int)expected.Center.Y))];
            return MathF.Abs(Brightness() - expected.Width) < 1.5f;
        }, "the pattern at its new size");

        // Values from 25 to 231 are neither black nor white and count as blur. A blur of 0 allows
        // none, and a blur of 2 allows 4 to 8 over the two edges.
        Assert.InRange(row.Count(pixel => pixel.Red is > 24 and < 232), blur * 2, blur * 4);
        // A hit after the resize shows that mouse positions follow the new fit as well.
        window.Click(ProbeScene.Target);
        window.Process.WaitForLine("click");
    }

    [Fact]
    public void The_window_fits_the_display_holds_60_frames_a_second_and_is_away_when_it_closes()
    {
        using var window = OpenProbe();
        var bounds = window.Bounds;
        Assert.InRange(bounds.Height, 1000, 1200);
        // Multiplying crosswise tests the 9 to 16 shape without rounding: 1152 high needs exactly
        // 648 wide, as both sides give 10368.
        Assert.Equal(bounds.Height * 9, bounds.Width * 16);

        Thread.Sleep(1000);
        window.Process.Signal("TERM");

        Assert.Equal(0, window.Process.WaitForExit());
        Assert.InRange(double.Parse(window.Process.WaitForLine("away at").Split(' ')[2]), 1, 62);
    }

    [Fact]
    public void A_minimised_window_is_away_until_it_comes_back()
    {
        using var window = OpenProbe();

        window.SetShown(false);
        window.Process.WaitForLine("away");
        window.SetShown(true);
        window.Process.WaitForLine("back");
        window.Click(ProbeScene.Target);
        window.Process.WaitForLine("click");
    }

    [Fact]
    public void Sound_reaches_the_audio_device()
    {
        var tape = data.File("tape.raw");
        // SDL's disk driver writes the samples to a file instead of playing them.
        using var window = OpenProbe(environment: [("SDL_AUDIO_DRIVER", "disk"), ("SDL_AUDIO_DISK_OUTPUT_FILE", tape)]);

        window.Process.WaitUntil(() =>
        {
            window.Click(ProbeScene.Target);
            using var recorded = new MemoryStream();
            using var file = File.Open(tape, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            file.CopyTo(recorded);
            // Silence repeats the same few byte values, so more than 100 different ones mean that
            // real sound was written.
            return recorded.ToArray().Distinct().Count() > 100;
        }, "something on the tape");
    }

    [Fact]
    public void The_game_opens_with_no_audio_device_and_closes_cleanly()
    {
        using var window = display.Open("quillbrook", ["--data", data.Path], ("SDL_AUDIO_DRIVER", "none"));

        window.Process.Signal("TERM");

        Assert.Equal(0, window.Process.WaitForExit());
        Assert.Empty(window.Process.Errors);
        var log = File.ReadAllText(data.File("logs/game.log"));
        Assert.Contains("no audio device", log);
        Assert.Contains("First frame", log);
    }

    /// <summary>
    /// Waiting for "ready" here keeps tests from sending input too early, and makes it the first
    /// line of the output.
    /// </summary>
    private RealWindow OpenProbe(string[]? arguments = null, (string, string?)[]? environment = null)
    {
        var window = display.Open("Quillbrook.Tools", ["probe", .. arguments ?? []], environment ?? []);
        window.Process.WaitForLine("ready");
        return window;
    }
}
