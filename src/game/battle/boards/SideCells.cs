namespace Quillbrook.Game.Battle.Boards;

/// <summary>A place beside the board to drop a dice on, priced at half the cost of the next summon.</summary>
public abstract class SideCell : Picture, IDropHandler
{
    protected SideCell(DiceBoard diceBoard, string glyph)
        : base(Surfaces.Well, 112)
    {
        (this.diceBoard, ReceivesPointer, Layer) = (diceBoard, true, Layers.GameBoard - 1);
        Add(new Picture(Sprite.Glyph(glyph, Palette.Mist), 60).At(0, 10));
        var price = Add(new Label(TextStyle.Small).At(Anchors.Bottom, y: 16));
        price.SetNumber(diceBoard.HalfCost);
        diceBoard.CostChanged += _ => price.SetNumber(diceBoard.HalfCost);
    }

    public DiceBoard diceBoard { get; }

    public void OnDrop(Node dragged)
    {
        if (dragged is Dice { IsInPlay: true, dragEnable: true } dice)
            Take(dice);
    }

    protected abstract void Take(Dice dice);
}

/// <summary>Parks one dice off the board. A click on the dice buys it back.</summary>
public sealed class DiceBufferCell(DiceBoard diceBoard) : SideCell(diceBoard, "hourglass")
{
    public Dice? currDice { get; private set; }

    public void EmptyCell() => currDice = null;

    protected override void Take(Dice dice)
    {
        if (currDice is { IsInPlay: true })
            return;

        currDice = dice;
        dice.SetBuffer(this);
    }
}

/// <summary>Removes the dice that is dropped on it.</summary>
public sealed class DiceRemoveCell(DiceBoard diceBoard) : SideCell(diceBoard, "flamer")
{
    protected override void Take(Dice dice)
    {
        if (diceBoard.UseSP(diceBoard.HalfCost))
            dice.DestroyDice();
    }
}
