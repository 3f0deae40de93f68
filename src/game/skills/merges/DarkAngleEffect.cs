namespace Quillbrook.Game.Skills.Merges;

/// <summary>Sends ravens to dice on the other board. Each takes a pip from a rival, or brings one to a partner.</summary>
public sealed class DarkAngleEffect : SkillEffect
{
    public override void effectOnTarget(object? target)
    {
        if (target is not OpponentTarget(var other, var cells))
            return;

        foreach (var cell in cells)
        {
            if (other.diceBoard.GetDiceCell(cell)?.currDice is { } dice)
                effectOnDice(dice);
        }
    }

    private void effectOnDice(Dice targetDice)
    {
        if (Place<DarkAngelObject>(targetDice.diceBoardCell.WorldPosition) is not { } omen)
            return;

        var ball = Place<SkillEffectObject>(Holder.WorldPosition, "_ball");
        omen.Await(ball, targetDice, Holder.KindId, upgrade: Holder.boardManager.gameMode != GameMode.PVP);
        ball?.StartEffect();
        omen.StartEffect();
    }
}
