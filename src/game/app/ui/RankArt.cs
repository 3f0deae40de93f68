namespace Quillbrook.Game.Application.Ui;

/// <summary>The pictures of the ranks and of their arenas.</summary>
public static class RankArt
{
    public const int Ranks = 20;
    public const int Arenas = 7;

    /// <summary>Square, 160 by nature.</summary>
    public static Sprite Emblem(int level) => Sprite.Art($"rank-{Maths.Clamp(level, 1, Ranks)}");

    /// <summary>The pop-up book of an arena group. Square, 640 by nature.</summary>
    public static Sprite Arena(int group) => Sprite.Art($"arena-{Maths.Clamp(group, 1, Arenas)}");
}
