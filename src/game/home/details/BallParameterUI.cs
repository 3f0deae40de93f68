/*
 * Draws one stat of a dice as a glyph, a title and a value with its gain beside it. The type is
 * fixed at construction; the owner uses it to work out a DiceStat and passes that to
 * updateContent. One row serves all views in turn, so an update without a gain also has to undo
 * the tint and the shine of the last one.
 */
using Quillbrook.Game.Application.Ui.Effects;

namespace Quillbrook.Game.Home.Details;

/// <summary>One row of the stat view. It lights up in the view's colour when it has a gain to show.</summary>
public sealed class BallParameterUI : Picture
{
    public const float RowHeight = 76;

    /// <summary>
    /// Indexed by the number of the ParameterType, so the order has to follow that enum, and a new
    /// type needs a glyph here or its row fails on construction. Both skills share one glyph.
    /// </summary>
    private static readonly string[] Glyphs = ["wax-seal", "broadsword", "stopwatch", "bullseye", "vortex", "vortex"];

    private readonly Label title = new(TextStyle.Caption) { Align = TextAlign.Left, Wraps = false };
    private readonly Label content = new(TextStyle.PaperValue.OfSize(32)) { Wraps = false };
    private readonly Label increaseContent = new(TextStyle.PaperValue.OfSize(28).In(Color.White)) { Wraps = false };
    private readonly ShineEffect shineEffect;

    public BallParameterUI(ParameterType type, float width)
        : base(Surfaces.PaperWell, width, RowHeight)
    {
        this.type = type;
        shineEffect = new ShineEffect(this, isStartAtCreation: false);
        this.With(
            new Picture(Icons.PaperGlyph(Glyphs[(int)type])).Place(12, 17, 44, 44),
            title.Place(66, 4, width - 74, 34),
            new Row(Space.Small) { Justify = Align.Start }.With(content, increaseContent).Place(66, 34, width - 74, 40));
        Clips.Add("changed").Scale(increaseContent, to: 1, 0.22f, Ease.OutBack, from: 0.4f);
    }

    public ParameterType type { get; }

    public void updateContent(DiceStat stat, Ramp ramp)
    {
        var hasGain = stat.Gain.Length > 0;
        (title.Text, content.Text) = (stat.Title, stat.Value);
        (increaseContent.Text, increaseContent.Color) = (stat.Gain, ramp.Dark);
        Color = hasGain ? ramp.Light.Lighter(0.6f) : Color.White;
        shineEffect.EnableShineEffect(hasGain, ramp.Light.WithAlpha(0.5f));
        if (hasGain)
            Clips.Play("changed");
    }
}
