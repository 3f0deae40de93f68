namespace Quillbrook.Game.Skills.Merges;

/// <summary>Lets its dice merge with one of any kind. The cell does the merging; this only shows it.</summary>
public sealed class MergeEffect() : BuffSkillEffect(DiceBuffEffectType.MergeInteractive)
{
    public override void mergeEffect(Dice dice) => Place<SkillEffectObject>(dice.WorldPosition)?.StartEffect();
}

/// <summary>Turns its dice into the kind of the other.</summary>
public sealed class CloneEffect() : BuffSkillEffect(DiceBuffEffectType.MergeInteractive)
{
    public override void effectOnTarget(object? target)
    {
        if (target is not Dice other)
            return;

        Place<SkillEffectObject>(Holder.diceBoardCell.WorldPosition, "_buff")?.StartEffect();
        Holder.ChangeDice(other.KindId);
    }
}

/// <summary>Has its dice and the other trade places.</summary>
public sealed class RotationEffect() : BuffSkillEffect(DiceBuffEffectType.MergeInteractive)
{
    public override void effectOnTarget(object? target)
    {
        if (target is not Dice other)
            return;

        other.ShowAnimEffectWithRPC(Holder.KindId, id);
        Holder.ShowAnimEffectWithRPC(Holder.KindId, id);
        Holder.SwapDice(other);
    }
}

/// <summary>Gives the other dice a pip, at the price of its own.</summary>
public sealed class GrowthEffect() : BuffSkillEffect(DiceBuffEffectType.MergeInteractive)
{
    public override void effectOnTarget(object? target)
    {
        if (target is not Dice { IsInPlay: true } other)
            return;

        Place<SkillEffectObject>(other.WorldPosition, "_buff")?.StartEffect();
        other.UpgradeTower();
        Holder.DestroyDice();
    }
}
