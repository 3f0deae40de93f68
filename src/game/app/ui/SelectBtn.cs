namespace Quillbrook.Game.Application.Ui;

/// <summary>A button with a second, selected look: an open tab, or a confirm button whose action is under way.</summary>
public class SelectBtn(ButtonStyle style, string caption = "", Action? clicked = null) : Button(style, caption, clicked)
{
    public ButtonStyle SelectedStyle { get; init; } = ButtonStyle.Spent;

    /// <summary>Further labels on the button, which take the two text colours.</summary>
    public List<Label> btnText { get; } = [];

    public Color textNormalColor { get; init; } = Palette.Mist;
    public Color textSelectedColor { get; init; } = Palette.Ivory;

    public virtual bool selected
    {
        get;
        set
        {
            field = value;
            foreach (var label in btnText)
                label.Color = value ? textSelectedColor : textNormalColor;
            Restyle();
        }
    }

    protected override ButtonStyle Look => selected ? SelectedStyle : Style;

    public static SelectBtn Tab(string caption, Action? clicked = null) =>
        new(ButtonStyle.Tab, caption, clicked) { SelectedStyle = ButtonStyle.OpenTab, Height = SmallHeight };
}
