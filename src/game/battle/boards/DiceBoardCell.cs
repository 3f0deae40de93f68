namespace Quillbrook.Game.Battle.Boards;

/// <summary>One place on a board. It holds a dice and the buffs that act on it, and decides what a drop does.</summary>
public class DiceBoardCell : Picture, IDropHandler
{
    private readonly DiceBoard board;

    public DiceBoardCell(DiceBoard board, int id, Sprite hollow)
        : base(hollow, BattleLayout.Cell)
    {
        (this.board, this.id, ReceivesPointer) = (board, id, true);
        var (row, column) = Math.DivRem(id, DiceBoard.BOARD_COLS);
        Position = new Vector2(column - DiceBoard.BOARD_COLS / 2, DiceBoard.BOARD_ROWS / 2 - row) * BattleLayout.Cell;
    }

    public int id { get; }
    public Dice? currDice { get; set; }

    /// <summary>They belong to the cell, so whichever dice stands here comes under them.</summary>
    public List<BuffSkillEffect> skillEffects { get; } = [];

    /// <summary>Whether this client is the one to roll for the buffs.</summary>
    public bool shouldTriggerBuffEffect => board.boardManager.IsAuthority;

    /// <summary>The first buff that this skill has laid here.</summary>
    public BuffSkillEffect? Buff(string skillId)
    {
        foreach (var buff in skillEffects)
        {
            if (buff.id == skillId)
                return buff;
        }
        return null;
    }

    public void ChangeCellSkin(Sprite? sprite) => Sprite = sprite;

    public void RemoveAllSkillEffects() => skillEffects.Clear();

    public void OnDrop(Node dragged)
    {
        if (dragged is Dice { dragEnable: true } dice)
            checkMerge(dice);
    }

    /// <summary>Merges a dice into the one that stands here, or lets a buff act between the two, if the rules allow it.</summary>
    public virtual void checkMerge(Dice droppedDice)
    {
        if (currDice is not { IsInPlay: true } dice || !droppedDice.IsInPlay || dice == droppedDice)
            return;
        if (dice.TowerNum != droppedDice.TowerNum)
            return;

        if (dice.KindId == droppedDice.KindId && dice.SkillId != "growth")
            MergeAlike(dice, droppedDice);
        else if (droppedDice.diceBoardCell.skillEffects.Exists(ActsOnMerge))
            UseBuffOfDropped(dice, droppedDice);
        else if (skillEffects.Find(buff => ActsOnMerge(buff) && buff.id != "growth") is { } buff && MayAct(buff, dice))
            buff.effectOnTarget(droppedDice);
    }

    internal static bool ActsOnMerge(BuffSkillEffect buff) => buff.buffType == DiceBuffEffectType.MergeInteractive;

    // These two leave the pips as they are, so they work on the largest dice too.
    private static bool MayAct(BuffSkillEffect buff, Dice dice) => buff.id is "clone" or "rotation" || !dice.HasMostPips;

    private static void UseBuffOfDropped(Dice dice, Dice dropped)
    {
        var own = dropped.diceBoardCell.skillEffects.Find(buff => ActsOnMerge(buff) && buff.id == dropped.SkillId);
        if (own is null || !MayAct(own, dice))
            return;

        if (own.id == "joker")
        {
            own.mergeEffect(dice);
            dice.Merge(dropped);
        }
        else
        {
            own.effectOnTarget(dice);
        }
    }

    private void MergeAlike(Dice dice, Dice dropped)
    {
        if (dice.HasMostPips)
            return;

        dice.Merge(dropped);
        board.boardManager.Coach?.SetMergedDice(dice);
        board.boardManager.Coach?.FinishCountToStep("merge");
    }
}
