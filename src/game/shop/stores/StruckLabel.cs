namespace Quillbrook.Game.Shop.Stores;

/// <summary>A former price or amount, crossed out in red.</summary>
public sealed class StruckLabel : Row
{
    private readonly Label label = new(TextStyle.Small.OfSize(30)) { Wraps = false };

    public StruckLabel() =>
        this.With(label, new Node { Rotation = 5 }.Fill().With(new Shape(Ramp.Red.Base) { Radius = 2 }.Fill(new Insets(-4, 16))));

    public string Caption
    {
        get => label.Text;
        set => (label.Text, Active) = (value, value.Length > 0);
    }
}
