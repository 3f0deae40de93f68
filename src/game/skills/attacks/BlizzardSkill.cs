/*
 * Each time the timer of PeriodicSkill runs out, every listed enemy gets an effect of its own,
 * then one squall plays over the board, tied to no effect.
 */
namespace Quillbrook.Game.Skills.Attacks;

/// <summary>Every period, applies its effect to every enemy on the road.</summary>
public sealed class BlizzardSkill : PeriodicSkill
{
    private const float SharePerPip = 0.5f;
    private const float StormBelowBoardTop = 150;

    protected override void OnPeriod()
    {
        Use(Holder);
        var top = Board.WorldPosition + new Vector2(0, BattleLayout.BoardSize.Y / 2);
        var storm = TakeObject<SkillEffectObject>();
        storm?.ShowOnTarget(null, top - new Vector2(0, StormBelowBoardTop));
        storm?.StartEffect();
    }

    protected override void Use(Dice dice)
    {
        foreach (var enemy in Board.spawnManager.enemyList)
        {
            var effect = TakeEffect();
            // With a value of 10, a basicEffect of 4 and 3 pips this gives 10 + 4 * 2 * 0.5 = 14.
            effect.effectValue[0] = skillValues[0].ForPips(Holder.TowerNum, SharePerPip);
            effect.effectOnTarget(enemy);
        }
    }
}
