namespace Quillbrook.Game.Skills.Merges;

/// <summary>Writes a new dice into an empty cell. The special merge is the one that takes the creator itself away.</summary>
public sealed class CreatorEffect : SpecialMergeEffect
{
    public override void specialMergeOnTarget(bool special) =>
        Holder.boardManager.diceBoard.CreatorSpawnDice(Holder, destroyHolder: special);
}

/// <summary>Pays SP for each pip. The special merge is that of two souls, and pays for both.</summary>
public sealed class SoulSPEffect : SpecialMergeEffect
{
    public override void specialMergeOnTarget(bool special)
    {
        var board = Holder.boardManager;
        var gain = (int)((special ? 2 : 1) * Holder.TowerNum * effectValue[0]);
        board.SP += gain;
        board.textManager.Create(Holder, GameText.Type.SP, $"SP+{gain}", Holder.WorldPosition);
    }
}
