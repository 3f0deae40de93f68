namespace Quillbrook.Game.Application.Ui;

/// <summary>The radii of rounded corners.</summary>
public static class Corner
{
    public const float Panel = 32;
    public const float Card = 24;
    public const float Inset = 16;

    /// <summary>As round as the box allows.</summary>
    public const float Pill = 999;
}
