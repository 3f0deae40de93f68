/*
 * Shows the SP figure beside an icon that carries the particles. Show only sets the figure and
 * Sparkle only plays the effect, so a gain needs both calls, while spending needs just the first.
 */
namespace Quillbrook.Game.Battle.Hud;

/// <summary>The SP that a board has to spend. It swells and sparkles at a gain.</summary>
public sealed class SpCounter : Picture
{
    private static readonly ParticleStyle Sparkles = new(Icons.Sparkle)
    {
        Burst = 4,
        Lifetime = (0.25f, 0.45f),
        Speed = (90, 200),
        Spread = 360,
        Size = (18, 32),
        Colors = [Ramp.Blue.Light, Palette.Ivory],
    };

    private readonly Particles gainSPEffect = new(Sparkles);

    public SpCounter()
        : base(Surfaces.WellPill)
    {
        var icon = new Picture(Icons.Sp, 104).At(Anchors.Left, 24, 4);
        this.With(spText.Fill(new Insets(76, 0, 16, 0)), icon.With(gainSPEffect));
        // Both scales start from 1 and not from the present size, so a gain during a running clip
        // does not pile one swelling on another.
        Clips.Add("enlarge")
            .Scale(icon, 1.18f, 0.2f, Ease.ThereAndBack, from: 1)
            .Scale(spText, 1.12f, 0.2f, Ease.ThereAndBack, from: 1);
    }

    public Label spText { get; } = new(TextStyle.Heading.OfSize(54).In(Ramp.Blue.Light.Lighter(0.55f)), "0") { Wraps = false };

    public void Show(int sp) => spText.SetNumber(sp, grouped: true);

    public void Sparkle()
    {
        gainSPEffect.Play();
        Clips.Play("enlarge");
    }
}
