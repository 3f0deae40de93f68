/*
 * Lays a slanted line over a caption and hides the whole row when the caption is empty.
 */
namespace Quillbrook.Game.Shop.Stores;

/// <summary>A former price or amount, crossed out in red.</summary>
public sealed class StruckLabel : Row
{
    private readonly Label label = new(TextStyle.Small.OfSize(32)) { Wraps = false };
    private readonly Shape stroke = new(Ramp.Red.Base) { Rotation = 6, IgnoresLayout = true };

    public StruckLabel() => this.With(label, stroke);

    public string Caption
    {
        get => label.Text;
        set
        {
            (label.Text, Active) = (value, value.Length > 0);
            // Measured after the text is set, so the line fits the new caption.
            stroke.Sized(label.DesiredSize().X + Space.Tiny, 3);
        }
    }
}
