using Quillbrook.Platform.Rooms;

namespace Quillbrook.Game.Battle.Pieces;

public sealed partial class Dice
{
    private bool isMergedAway;

    /// <summary>The cell of its latest merge.</summary>
    public int diceCellIndex { get; private set; }

    /// <summary>Both clients see a merge, but only the owner's sends its skills across.</summary>
    private bool IsDecidedHere => !boardManager.IsOnline || boardManager.isPlayerSide();

    /// <summary>Absorbs another dice: this one keeps its cell, gains a pip and takes a random kind of the deck.</summary>
    public void Merge(Dice otherDice)
    {
        if (!IsInPlay || !otherDice.IsInPlay)
            return;

        diceCellIndex = diceBoardCell.id;
        StopAttack();
        otherDice.currPos = currPos;
        otherDice.MergeDestroy(SkillId);
        otherDice.networkView.Call(nameof(MergeDestroy), RoomTarget.OthersBuffered, SkillId);

        TriggerSkillOfAbsorbed(otherDice);
        if (otherDice.SkillId != SkillId)
            TriggerOwnMergeSkill();

        if (otherDice.SkillId == "combo" && diceBoardCell.Buff("combo") is not null)
            RandomDice(KindId);
        else
            RandomDice();
        UpgradeTower();
        FinishDrag();
    }

    /// <summary>The end of the absorbed dice.</summary>
    /// <param name="skillId">The skill of the dice that absorbed it.</param>
    public void MergeDestroy(string skillId)
    {
        if (!IsInPlay)
            return;

        isMergedAway = true;
        if (diceSkill is { type: SkillAttackType.MergeEffect } skill && !IsReplaying)
            UseMergeSkill(skill, special: SkillId == "creator" || SkillId == skillId);

        // A creator stays until the spawn that it asked for takes it away.
        if (SkillId != "creator" || diceSkill?.type != SkillAttackType.MergeEffect)
            DestroyDiceAction();
    }

    private void TriggerSkillOfAbsorbed(Dice absorbed)
    {
        if (absorbed.SkillId == "combo" || diceBoardCell.Buff("combo") is not null)
            ComboSkill();
        else if (absorbed.SkillId is "soul" or "creator")
            ShowAnimEffectWithRPC(absorbed.KindId, absorbed.SkillId);
        else if ((absorbed.SkillId == "wizard" || diceBoardCell.Buff("wizard") is not null) && IsDecidedHere)
            UseDiceSkill("wizard");
    }

    private void TriggerOwnMergeSkill()
    {
        if (diceSkill is not { type: SkillAttackType.MergeEffect } skill)
            return;

        UseMergeSkill(skill, special: false);
        if (SkillId is "soul" or "creator")
            ShowAnimEffectWithRPC(KindId, SkillId);
        else if (SkillId == "wizard" && IsDecidedHere)
            UseDiceSkill(SkillId);
    }

    // A dropped dice is still in the player's hand, and has no target of its own there.
    private Node CometAim() => boardManager.spawnManager.getTargetEnemy(this) ?? boardManager.spawnManager.movingTarget[0];

    private void UseMergeSkill(DiceSkill skill, bool special)
    {
        if (SkillId is "soul" or "creator")
            skill.useMergeSkillEffect(special);
        else if (SkillId == "nuclear")
            skill.useSkllEffect(CometAim());
        else if (SkillId == "darkangel" && IsDecidedHere)
            UseDiceSkill(SkillId);
    }
}
