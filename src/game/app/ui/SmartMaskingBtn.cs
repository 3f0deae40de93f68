/*
 * Lets a screen switch icon, caption colour and veil by index or flag, from lists given at
 * construction.
 */
namespace Quillbrook.Game.Application.Ui;

/// <summary>A button that picks its icon and its text colour from lists, and can be veiled.</summary>
public class SmartMaskingBtn : Button
{
    private readonly Shape img_mask;

    public SmartMaskingBtn(ButtonStyle style, string caption = "", Action? clicked = null)
        : base(style, caption, clicked) =>
        img_mask = Add(new Shape(Palette.Night.WithAlpha(0.55f)) { Radius = Corner.Card, Active = false }.Fill());

    /// <summary>
    /// Both lists start empty, and until they are filled the index setters below do nothing.
    /// </summary>
    public IReadOnlyList<Sprite?> spr_icon { get; init; } = [];
    public IReadOnlyList<Color> txt_color { get; init; } = [];

    public int icon
    {
        set
        {
            // An index outside the list is ignored and the last icon stays: with three icons, 0 to
            // 2 apply, while -1 and 3 change nothing.
            if (value >= 0 && value < spr_icon.Count)
                Icon = spr_icon[value];
        }
    }

    public int txtColor
    {
        set
        {
            if (value >= 0 && value < txt_color.Count)
                CaptionLabel.Color = txt_color[value];
        }
    }

    public bool mask
    {
        get => img_mask.Active;
        set => img_mask.Active = value;
    }
}
