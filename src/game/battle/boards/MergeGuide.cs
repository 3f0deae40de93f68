/*
 * Draws an overlay on the board's cells for as long as Selected is set. Draw asks Marks about each
 * cell, then puts a pulsing ring on those where the dragged dice could merge and a shade on the
 * others. It changes nothing on the board, and with Selected null it draws nothing.
 */
using Quillbrook.Game.Application.Ui.Sprites;

namespace Quillbrook.Game.Battle.Boards;

/// <summary>While a dice is dragged, rings the dice that can take it and shades the rest.</summary>
public sealed class MergeGuide(IReadOnlyList<DiceBoardCell> cells) : Node
{
    private const float PulsesPerSecond = 1.6f;

    private static readonly Vector2 MaskSize = new(BattleLayout.Cell - 6);
    private static readonly Vector2 RingSize = new(BattleLayout.DiceSide);
    private static readonly Color Shade = Palette.Night.WithAlpha(0.62f);
    private static readonly Sprite Ring = new RingSprite(Ramp.Gold.Light, Corner.Panel - 2, Width: 8, Distance: 5);

    /// <summary>The cell of the dragged dice; null when there is none.</summary>
    public DiceBoardCell? Selected { get; set; }

    /// <summary>
    /// Both dice need the same TowerNum, and then either the same kind or, on the dragged dice's
    /// cell, a buff that acts on merging other than "evolution". Empty cells and the dragged dice's
    /// own cell fail, so they are shaded.
    /// </summary>
    public bool Marks(DiceBoardCell cell) =>
        Selected?.currDice is { } dragged && cell != Selected && cell.currDice is { } dice && dice.TowerNum == dragged.TowerNum
        && (dice.KindId == dragged.KindId
            || Selected.skillEffects.Exists(static buff => DiceBoardCell.ActsOnMerge(buff) && buff.id != "evolution"));

    protected override void Draw(Canvas canvas)
    {
        if (Selected is null)
            return;

        // The opacity swings between 0.6 and 1.0, since the sine runs from -1 to 1.
        var pulse = 0.8f + 0.2f * MathF.Sin((float)App.Clock.RealTime * PulsesPerSecond * MathF.Tau);
        for (var i = 0; i < cells.Count; i++)
        {
            var cell = cells[i];
            if (Marks(cell))
                canvas.Draw(Ring, Rect.Around(cell.Position, RingSize), Color.White.WithAlpha(pulse));
            else
                canvas.FillRect(Rect.Around(cell.Position, MaskSize), Shade, Corner.Card + 4);
        }
    }
}
