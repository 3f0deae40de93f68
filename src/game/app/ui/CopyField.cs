/*
 * Lays a text and a copy button in a row, with a hidden notice above them that takes no room; a
 * click puts the text on the host's clipboard and plays the notice's clip.
 */
namespace Quillbrook.Game.Application.Ui;

/// <summary>A text in a hollow of the paper, with a button that copies it and says so.</summary>
public sealed class CopyField : Pill
{
    private readonly string text;

    public CopyField(string text, string copiedText, float width)
        : base(Surfaces.PaperWell, 120)
    {
        (this.text, Width, Padding) = (text, width, new Insets(Space.Medium, 0));
        CopyButton = new Button(ButtonStyle.Buy, Text("BTN_COPY"), Copy).Sized(170, Button.SmallHeight);
        var notice = new Tag(Ramp.Green, copiedText) { IgnoresLayout = true, Alpha = 0 }.At(Anchors.Top);
        this.With(new Label(TextStyle.PaperValue, text) { IsPlain = true, Wraps = false, Grow = 1 }, CopyButton, notice);
        // Ends at alpha 0, where the notice began, so that each copy can show it afresh.
        Clips.Add("copied")
            .Fade(notice, to: 1, 0.1f).Scale(notice, to: 1, 0.24f, Ease.OutBack, from: 0.6f)
            .Wait(1.2f).Fade(notice, to: 0, 0.3f);
    }

    public Button CopyButton { get; }

    private void Copy()
    {
        App.Host.Clipboard = text;
        Clips.Play("copied");
    }
}
