namespace Quillbrook.Game.Application;

/// <summary>The game's constants.</summary>
public static class GameConfig
{
    /// <summary>Seconds of a battle round.</summary>
    public const int TOTAL_ROUND_TIME = 120;
}
