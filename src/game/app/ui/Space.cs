namespace Quillbrook.Game.Application.Ui;

/// <summary>The gaps between things.</summary>
public static class Space
{
    public const float Tiny = 8;
    public const float Small = 16;
    public const float Medium = 24;
    public const float Large = 32;
    public const float Huge = 48;

    /// <summary>What a screen keeps clear at its sides.</summary>
    public const float Margin = 32;

    /// <summary>The width left between the margins.</summary>
    public const float Content = Stage.Width - 2 * Margin;
}
