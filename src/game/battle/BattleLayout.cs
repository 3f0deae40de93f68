namespace Quillbrook.Game.Battle;

/// <summary>Where things stand in a battle of two boards. Points and boxes are on the stage: origin in the middle, y up.</summary>
public static class BattleLayout
{
    public const float Cell = 144;
    public const float BoardPadding = 16;
    public const float DiceSide = 128;
    public const float RoadWidth = 112;
    public const float RoadBend = 76;
    public const float EnemySide = 104;
    public const float BossSide = 236;

    private const float LeftLane = 86;
    private const float RightLane = 994;

    public static Vector2 BoardSize => new(752, 464);

    /// <summary>The middle of the local player's board.</summary>
    public static Vector2 OwnBoard => Stage.FromTopLeft(540, 1012 + BoardSize.Y / 2);

    public static Vector2 RivalBoard => Stage.FromTopLeft(540, 132 + BoardSize.Y / 2);

    /// <summary>The corners of the local player's road, from the inkwell to the candle.</summary>
    public static Vector2[] OwnRoad => Road(ends: 1402, across: 936);

    public static Vector2[] RivalRoad => Road(ends: 200, across: 672);

    public static Vector2 Banner => Stage.FromTopLeft(540, 800);
    public static Rect SummonButton => Box(366, 1504, 348, 192);

    /// <summary>The row of the local player's five power-up cards.</summary>
    public static Rect OwnPowerUps => Box(22, 1724, 1036, 180);

    /// <summary>The row that shows the other player's deck and its levels.</summary>
    public static Rect RivalPowerUps => Box(364, 16, 428, 104);

    /// <summary>A box as a mock-up measures it: from the top left corner of the screen, y down.</summary>
    public static Rect Box(float left, float top, float width, float height) =>
        Rect.Around(Stage.FromTopLeft(left + width / 2, top + height / 2), new Vector2(width, height));

    private static Vector2[] Road(float ends, float across) =>
    [
        Stage.FromTopLeft(LeftLane, ends), Stage.FromTopLeft(LeftLane, across),
        Stage.FromTopLeft(RightLane, across), Stage.FromTopLeft(RightLane, ends),
    ];
}
