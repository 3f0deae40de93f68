using SkiaSharp;

namespace Quillbrook.Kit;

public partial class HeadlessHost
{
    /// <summary>The texts that a player could see now, in draw order.</summary>
    public IEnumerable<Label> ShownLabels => App.Root.Descendants<Label>().Where(label => label.IsShown && label.Text.Length > 0);

    public bool Shows(string text) => ShownLabels.Any(label => label.Text.Contains(text, StringComparison.Ordinal));

    /// <summary>Clicks the frontmost button that bears this text, as soon as there is one that a player could click.</summary>
    public void Click(string text) => Click(ButtonWith(text));

    /// <summary>The frontmost button that bears this text, once there is one that a player could click.</summary>
    public Node ButtonWith(string text)
    {
        Node? button = null;
        WaitUntil(() => (button = Find()) is not null, seconds: 10, $"a button '{text}'");
        return button ?? App.Root;

        Node? Find() => ShownLabels.Where(label => label.Text == text)
            .Select(label => label.Closest<IClickHandler>()).OfType<Node>().LastOrDefault(CanReach);
    }

    /// <summary>Draws the stage as the window would at this width, painted by as many threads besides this one as asked.</summary>
    public SKBitmap Screenshot(int width = 540, int threads = 0)
    {
        var height = Maths.RoundToInt(width * Stage.Height / Stage.Width);
        var bitmap = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var painter = new BandedPainter(threads);
        using var canvas = new Canvas();
        var skia = painter.Begin(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes);
        skia.Clear(SKColors.Black);
        canvas.Begin(skia, width / Stage.Width, follows: false);
        canvas.Transform = Stage.Fit(width, height);
        App.Draw(canvas);
        painter.Finish();
        ThrowIfFaulted();
        return bitmap;
    }

    public void SaveScreenshot(string file, int width = 540)
    {
        using var bitmap = Screenshot(width);
        using var stream = File.Create(file);
        bitmap.Encode(stream, SKEncodedImageFormat.Png, 100);
    }
}
