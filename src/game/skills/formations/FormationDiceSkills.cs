namespace Quillbrook.Game.Skills.Formations;

/// <summary>Enters its dice in the board's combo.</summary>
public sealed class ComboSkill : DirectBuffDiceSkill
{
    protected override void Prepare(BuffSkillEffect buff, DiceBoardCell cell) => Board.comboManager.addEffect((ComboEffect)buff);
}

/// <summary>Counts its dice towards the board's galaxy formation.</summary>
public sealed class GalaxySkill : DirectBuffDiceSkill
{
    protected override void Prepare(BuffSkillEffect buff, DiceBoardCell cell) =>
        Board.galaxyEffectManager.addEffect((GalaxyEffect)buff);
}

/// <summary>Meshes its dice with the gears around it.</summary>
public sealed class GearDiceSkill : DirectBuffDiceSkill
{
    protected override void Prepare(BuffSkillEffect buff, DiceBoardCell cell) =>
        Board.gearEffectManager.addEffect((GearEffect)buff);
}

/// <summary>Lays a time effect over the other board. It keeps the numbers that it had when its dice was placed.</summary>
public sealed class OpponentDiceEffectSkill : DiceSkill
{
    private TimeEffect? debuff;

    public override void useSkllEffect(object? target)
    {
        if (target is GameBoardManager)
            Board.timeEffectManager.AddEffect(debuff = TakeEffect<TimeEffect>());
    }

    public override void RemoveSkill()
    {
        debuff?.removeEffect();
        debuff = null;
        base.RemoveSkill();
    }
}
