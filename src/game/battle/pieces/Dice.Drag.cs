namespace Quillbrook.Game.Battle.Pieces;

public sealed partial class Dice : IDragHandler, IClickHandler
{
    /// <summary>Units a second.</summary>
    private const float ROLLBACK_SPEED = 2600;
    private const float LiftedZoom = 1.12f;
    private const float LostDragSeconds = 1;

    private Routine? dragWatch;
    private DiceBufferCell? buffer;

    /// <summary>Where on the board it slides back to.</summary>
    public Vector2 currPos { get; private set; }

    public bool dragEnable { get; set; }
    public bool isDragging { get; private set; }
    public bool isBackedPosition { get; private set; } = true;
    public bool isBuffering => buffer is not null;

    bool IDragHandler.OnBeginDrag(Pointer pointer)
    {
        if (!dragEnable || isBuffering || !IsInPlay)
            return false;

        isDragging = true;
        SetUpLayer(true);
        BringToFront();
        Board.DisableOtherDice();
        Board.EnableMergeDices(diceBoardCell, true);
        dragWatch?.Stop();
        dragWatch = Run(WatchDrag());
        return true;
    }

    void IDragHandler.OnDrag(Pointer pointer)
    {
        if (isDragging && dragEnable)
            WorldPosition += pointer.Delta;
    }

    void IDragHandler.OnEndDrag(Pointer pointer)
    {
        if (!dragEnable)
            return;

        dragWatch?.Stop();
        FinishDrag();
    }

    void IClickHandler.OnClick(Pointer pointer)
    {
        if (isBuffering)
            ReleaseBuffer();
        else
            Board.ReportClick(diceBoardCell);
    }

    /// <summary>Lets go of it, so that it slides home. The drag of another dice goes on.</summary>
    public void FinishDrag()
    {
        if (isDragging)
        {
            Board.EnableAllDice();
            Board.EnableMergeDices(diceBoardCell, false);
        }
        (isDragging, isBackedPosition, Zoom) = (false, false, 1);
    }

    /// <summary>Lifts it above everything else in the battle, or puts it back among the dice.</summary>
    public void SetUpLayer(bool enable) => (Layer, Zoom) = (enable ? Layers.Top : null, enable ? LiftedZoom : 1);

    /// <summary>Parks it beside the board, which frees its cell.</summary>
    public void SetBuffer(DiceBufferCell bufferCell)
    {
        buffer = bufferCell;
        Position = currPos = Board.diceLayer.ToLocal(bufferCell.WorldPosition);
        StopAttack();
        LeaveCell();
        FinishDrag();
    }

    /// <summary>Buys a parked dice back onto a random empty cell.</summary>
    public void ReleaseBuffer()
    {
        if (buffer is null || Board.isFullBoard() || !Board.UseSP(Board.HalfCost) || Board.SpawnBufferDice(this) is not { } cell)
            return;

        buffer.EmptyCell();
        (buffer, diceBoardCell, currPos) = (null, cell, cell.Position);
        StartAttack();
    }

    protected override void Update()
    {
        if (isDragging || isBackedPosition)
            return;

        Position = Maths.MoveTowards(Position, currPos, ROLLBACK_SPEED * DeltaTime);
        isBackedPosition = Position == currPos;
        if (isBackedPosition)
            SetUpLayer(false);
    }

    // A dice that a boss locks in the player's hand never hears the end of its drag.
    private IEnumerable<Wait> WatchDrag()
    {
        while (App.Input.IsPointerDown && isDragging)
            yield return Wait.FixedStep;
        yield return Wait.Seconds(LostDragSeconds);
        if (isDragging)
            FinishDrag();
    }
}
