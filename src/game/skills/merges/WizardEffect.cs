namespace Quillbrook.Game.Skills.Merges;

/// <summary>Conjures an imp: a tough one for a rival's road, or a weak one that pays for each road of a team.</summary>
public sealed class WizardEffect : SkillEffect
{
    private const float TeamHpShare = 0.5f;
    private const int TeamSpPerPip = 4;

    public override void effectOnTarget(object? target)
    {
        if (target is not OpponentTarget(var other, var cells))
            return;

        var (own, kind, pips, animation) = (Holder.boardManager, Holder.KindId, Holder.TowerNum, id + "_anim");
        if (own.gameMode == GameMode.PVP)
        {
            other.spawnManager.spawnWizzardEnemy(effectValue[0] * pips, 0);
        }
        else
        {
            other.spawnManager.spawnWizzardEnemy(TeamHpShare, pips * TeamSpPerPip);
            own.spawnManager.spawnWizzardEnemy(TeamHpShare, pips * TeamSpPerPip);
            Holder.ShowAnimEffectInStartPointWithRPC(kind, animation, isOpposite: false);
        }

        Holder.ShowAnimEffectInStartPointWithRPC(kind, animation, isOpposite: true);
        if (cells is [var cell])
            own.diceBoard.GetDiceCell(cell)?.currDice?.ShowAnimEffectWithRPC(kind, animation);
    }
}
