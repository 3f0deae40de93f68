namespace Quillbrook.Engine.Text;

/// <summary>Where lines sit between the sides of their box.</summary>
public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>Where text sits between the top and the bottom of its box.</summary>
public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}

/// <summary>The room that text has and how it may use it. A side of zero is unlimited.</summary>
public readonly record struct TextBox(float Width, float Height)
{
    /// <summary>The share of its size below which text is not shrunk.</summary>
    public const float SmallestScale = 0.5f;

    public TextAlign Align { get; init; }

    public bool Wraps { get; init; }

    public bool Shrinks { get; init; }

    /// <summary>Whether tags are shown as they are written, as they must be in anything that a player typed.</summary>
    public bool IsPlain { get; init; }

    /// <summary>Whether text that overflows even at its smallest is cut short between characters, and ends in an ellipsis.</summary>
    public bool Cuts { get; init; }

    // The slack lets text fit a box that was made from its own measure.
    internal float RoomAcross => Width > 0 ? Width + 0.5f : float.PositiveInfinity;

    internal float RoomDown => Height > 0 ? Height + 0.5f : float.PositiveInfinity;
}
