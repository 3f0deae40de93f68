namespace Quillbrook.Game.Battle.Controls;

/// <summary>One fact in the dice details. It is lit when a power-up improves it.</summary>
public sealed class DetailLine : Picture
{
    public static readonly Vector2 Measures = new(428, 72);

    private static readonly Color powerUpColor = Ramp.Green.Light;

    private readonly Label title = new(TextStyle.Small.OfSize(32)) { Align = TextAlign.Left, Wraps = false };
    private readonly Picture arrow = new(Icons.Upgrade, 40);

    public DetailLine(string glyph)
        : base(Surfaces.Well, Measures.X, Measures.Y)
    {
        ShineColor = powerUpColor.WithAlpha(0.5f);
        this.With(new Picture(Sprite.Glyph(glyph, Palette.Mist)).Place(18, 14, 44, 44), title.Place(76, 0, 292, 72), arrow.Place(372, 16, 40, 40));
        Clips.Add("shine").Tween(sweep => Shine = sweep, 0, 1, 0.7f).Wait(0.9f).Loop();
    }

    public void Show(string text, bool isLit = false)
    {
        (title.Text, title.Color, arrow.Active, Shine) = (text, isLit ? powerUpColor : Color.White, isLit, 0);
        if (isLit)
            Clips.Play("shine");
        else
            Clips.Stop();
    }
}
