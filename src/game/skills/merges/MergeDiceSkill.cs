namespace Quillbrook.Game.Skills.Merges;

/// <summary>Applies a momentary effect when its dice takes part in a merge.</summary>
public sealed class MergeDiceSkill : DiceSkill
{
    public override void useMergeSkillEffect(bool special)
    {
        var effect = TakeEffect<SpecialMergeEffect>();
        effect.specialMergeOnTarget(special);
        effect.removeEffect();
    }

    public override void AssignVisual(Dice dice)
    {
        var display = dice.boardManager.diceEffectManager.GetEffect(KindOn(dice.boardManager), id);
        display?.ShowOnTarget(null, dice.WorldPosition);
        display?.StartEffect();
    }

    // The dice that brought the new one about may be gone already, so the deck is asked.
    private int KindOn(GameBoardManager board) => board.diceDatas.First(slot => slot.skillId == id).diceData.id;
}
