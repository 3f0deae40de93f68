namespace Quillbrook.Game.Skills.Buffs;

/// <summary>Keeps a buff on its dice's cell that is applied to the enemy of every hit, never to the cell.</summary>
public sealed class HawkeyeDiceSkill : DirectBuffDiceSkill
{
    protected override void Prepare(BuffSkillEffect buff, DiceBoardCell cell) { }
}
