namespace Quillbrook.Game.Application.Ui;

/// <summary>
/// A player's name on one line, as they typed it: its markup is shown, never obeyed, and a name too long for the box is shrunk
/// and then cut.
/// </summary>
public sealed class NameLabel : Label
{
    public NameLabel(TextStyle style)
        : base(style) => (IsPlain, Wraps, Cuts, Align) = (true, false, true, TextAlign.Left);

    public override string Text
    {
        get => base.Text;
        set => base.Text = PlayerText.Shown(value);
    }
}
