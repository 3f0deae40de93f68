namespace Quillbrook.Game.Application.Ui.Effects;

/// <summary>Runs the label that it is added to through the pastel colours of the rainbow.</summary>
public sealed class RainbowTextColor : Node
{
    /// <summary>Each colour of a label is a bake, so the wheel has few enough for them all to stay cached.</summary>
    private const int Hues = 24;

    /// <summary>Turns of the colour wheel a second.</summary>
    public float colorSpeed { get; init; } = 0.3f;

    protected override void Update()
    {
        var hue = MathF.Floor((float)(App.Clock.Time * colorSpeed % 1) * Hues) / Hues;
        (Parent as Label)?.Color = new Color(Channel(hue), Channel(hue + 2f / 3), Channel(hue + 1f / 3));
    }

    private static float Channel(float hue) => 0.5f + 0.5f * Maths.Clamp01(Math.Abs(hue % 1 * 6 - 3) - 1);
}
