namespace Quillbrook.Engine.Text;

/// <summary>The two weights of the Latin typeface. Japanese and Chinese have one each.</summary>
public enum FontWeight
{
    SemiBold,
    Bold,
}

/// <summary>How text looks. <paramref name="Size"/> is in design units, and the other measures are in ems.</summary>
public sealed record TextStyle(float Size, Color Color)
{
    public FontWeight Weight { get; init; } = FontWeight.Bold;

    /// <summary>The colour of the outline and its drop, or null for neither.</summary>
    public Color? Outline { get; init; }

    /// <summary>The width of the stroke, half of which is hidden by the letter.</summary>
    public float OutlineWidth { get; init; } = 0.19f;

    /// <summary>How much lower the outline is repeated.</summary>
    public float Drop { get; init; } = 0.07f;

    /// <summary>Extra room after each character.</summary>
    public float Tracking { get; init; }

    public float LineHeight { get; init; } = 1.25f;
}
