using Quillbrook.Platform.Rooms;
using Quillbrook.Protocol.Rooms;

namespace Quillbrook.Game.Battle.Pieces;

public sealed partial class Dice
{
    /// <summary>Counts one combo more on its board.</summary>
    public void ComboSkill() => networkView.Call(nameof(ComboSkillAction), Everybody);

    /// <summary>Sends a "wizard" or "darkangel" skill across to the other board.</summary>
    public void UseDiceSkill(string skillName)
    {
        int[]? cells = skillName switch
        {
            "wizard" => [diceCellIndex],
            "darkangel" => boardManager.opponent.diceBoard.GetRandomDiceExistCellIndex((TowerNum + 1) / 2),
            _ => null,
        };
        if (cells is not null)
            networkView.Call(nameof(UseDiceSkillAction), RoomTarget.All, skillName, cells);
    }

    /// <summary>Plays one of a kind's display objects on this dice's cell, on both clients.</summary>
    public void ShowAnimEffectWithRPC(int diceId, string skillId)
    {
        if (boardManager.IsAuthority)
            networkView.Call(nameof(ShowAnimEffect), Everybody, diceId, skillId);
    }

    /// <summary>The same at the start of its own road, or of the other one.</summary>
    public void ShowAnimEffectInStartPointWithRPC(int diceId, string skillId, bool isOpposite)
    {
        if (boardManager.IsAuthority)
            networkView.Call(nameof(ShowAnimEffectInStartPoint), Everybody, diceId, skillId, isOpposite);
    }

    private void ComboSkillAction() => boardManager.comboManager.addCombo();

    // Word of a merge lets through what that merge sends across: one skill from the dice merged away, which comes before
    // the word, and at most two from the dice that absorbed it, after. Any other word of a skill across is held on its dice
    // until word comes that the dice was merged away, so that a game cannot send the other board a skill without a merge.
    private const int SkillsAcrossAMerge = 2;

    private (string Skill, int[] Cells)? heldSkillAcross;

    private bool IsPeersWord => networkView.IsShared && !networkView.Sender.IsLocal;

    private void OnMergedAway(string skillId)
    {
        if (IsInPlay && !IsReplaying && IsPeersWord)
        {
            if (heldSkillAcross is var (skill, cells))
                UseDiceSkillAction(skill, cells);
            boardManager.skillsAcrossLeft = SkillsAcrossAMerge;
            boardManager.creatorSpawnLeft = skillId == "creator" && SkillId != "creator";
        }
        heldSkillAcross = null;
        MergeDestroy(skillId);
    }

    private void OnSkillAcross(string skillName, int[] cells)
    {
        CheckCells(cells);
        if (!IsPeersWord)
        {
            UseDiceSkillAction(skillName, cells);
        }
        else if (boardManager.skillsAcrossLeft > 0)
        {
            boardManager.skillsAcrossLeft--;
            UseDiceSkillAction(skillName, cells);
        }
        else if (IsInPlay)
        {
            heldSkillAcross = (skillName, cells);
        }
    }

    private void UseDiceSkillAction(string skillName, int[] cells)
    {
        CheckCells(cells);
        if (skillName is "wizard" or "darkangel")
            diceSkill?.useSkllEffect(new OpponentTarget(boardManager.opponent, cells));
    }

    private void ShowAnimEffect(int diceId, string skillId) => ShowDisplay(diceId, skillId, diceBoardCell);

    private void ShowAnimEffectInStartPoint(int diceId, string skillId, bool isOpposite) =>
        ShowDisplay(diceId, skillId, (isOpposite ? boardManager.opponent : boardManager).spawnManager.movingTarget[0]);

    // A merge shows one of these on a dice or at the start of a road, and each plays for a moment. A board that shows one
    // of an id for each of its cells already shows more than any merges do, and further ones are passed over.
    private void ShowDisplay(int diceId, string objectId, Node at)
    {
        var effects = boardManager.diceEffectManager;
        if (IsReplaying
            || effects.ShownCount(objectId) >= DiceBoard.BOARD_SIZE
            || effects.GetEffect(diceId, objectId) is not { } display)
            return;

        display.ShowOnTarget(null, at.WorldPosition);
        display.StartEffect();
    }

    private void InitializeDiceSkillsAndEffects()
    {
        var skill = diceSkill = Data.getDiceSkill();
        (skill.holder, dragEnable, hasStartedTimer) = (this, true, false);
        if (!isDragging)
            Position = currPos;

        if (skill.type is SkillAttackType.SingleBuff or SkillAttackType.AreaBuff)
            skill.useSkllEffect(SkillId == "time" ? boardManager.opponent : Board);
        else if (skill.type == SkillAttackType.TimerInstall)
            InstallRandomSKill();

        if (SkillId == "orbital")
            skill.UpdateSkills(diceBoardCell);
        else if (SkillId == "kingThor")
            AddSpawnFinishAction(() => StartIfStillHeld(skill));
    }

    private void StartIfStillHeld(DiceSkill skill)
    {
        if (skill == diceSkill)
            skill.Init();
    }

    private void GiveBackSkill()
    {
        if (diceSkill is not { } skill)
            return;

        Data.removeSkill(skill);
        skill.RemoveSkill();
        diceSkill = null;
    }

    private void CheckCells(int[] cells)
    {
        if (cells.Length > MostPips || !cells.All(cell => Board.GetDiceCell(cell) is not null))
            throw new RoomFormatException("A skill reaches at most one dice a pip, on cells of the board.");
    }
}
