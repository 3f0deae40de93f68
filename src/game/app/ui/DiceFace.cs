using Quillbrook.Game.Application.Ui.Sprites;

namespace Quillbrook.Game.Application.Ui;

/// <summary>The faces of a dice, from its colour and the name of its emblem glyph. They are 128 wide unless sized.</summary>
public static class DiceFace
{
    public const int MostPips = 7;

    private const float Column = 31;
    private const float Middle = 10;

    private static readonly Vector2[] Centre = [new(0, Middle)];
    private static readonly Vector2[] Diagonal = [new(Column, Middle + 26), new(-Column, Middle - 26)];
    private static readonly Vector2[] Corners = [.. Diagonal, new(-Column, Middle + 26), new(Column, Middle - 26)];
    private static readonly Vector2[] Sides =
        [.. from y in new[] { 27, 0, -27 } from x in new[] { -Column, Column } select new Vector2(x, Middle + y)];

    private static readonly Vector2[][] Layouts =
        [[], Centre, Diagonal, [.. Diagonal, .. Centre], Corners, [.. Corners, .. Centre], Sides, [.. Sides, .. Centre]];

    public static Sprite Menu(Color color, string emblem) => new EmblemDiceSprite(color, emblem, Palette.Ivory);

    public static Sprite Menu(DiceData dice) => Menu(dice.color, dice.emblem);

    /// <summary>A dice that the player has yet to find.</summary>
    public static Sprite Unfound(string emblem) => new EmblemDiceSprite(Ramp.Grey.Dark, emblem, Palette.Mist);

    /// <summary>With no pips it shows only the seal, for a board that draws the pips itself.</summary>
    public static Sprite Battle(Color color, string emblem, int pips) => new PippedDiceSprite(color, emblem, pips);

    /// <summary>Where the pips are on a dice 128 wide, from its middle, y up.</summary>
    public static IReadOnlyList<Vector2> PipPlaces(int pips) => Layouts[Maths.Clamp(pips, 0, MostPips)];

    public static float PipRadius(int pips) => pips switch { 1 => 21, <= 5 => 14, _ => 12 };
}
