namespace Quillbrook.Game.Application.Ui;

/// <summary>A label whose box is just as large as its text, in or out of a row.</summary>
public sealed class AutoResizeText : Label
{
    public AutoResizeText(TextStyle style, string text = "")
        : base(style) => Text = text;

    /// <summary>Longer lines wrap.</summary>
    public float MaxWidth { get; init; } = Space.Content;

    public override string Text
    {
        get => base.Text;
        set
        {
            base.Text = value;
            UpdateOfText();
        }
    }

    public void UpdateOfText()
    {
        var measured = Measure(MaxWidth);
        Size = new Vector2(MathF.Ceiling(measured.X), MathF.Ceiling(measured.Y));
    }

    // The constructor measures before an initializer has set the width.
    protected override void OnEnable() => UpdateOfText();
}
