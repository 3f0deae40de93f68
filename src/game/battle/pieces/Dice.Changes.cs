using Quillbrook.Platform.Rooms;

namespace Quillbrook.Game.Battle.Pieces;

// Changes of kind and of pips travel by way of the server, so that both clients apply them in the same order.
public sealed partial class Dice
{
    private const RoomTarget Everybody = RoomTarget.AllViaServerBuffered;

    /// <summary>Rolls its kind anew.</summary>
    public void RandomDice() => Reroll(Board.GetRandomDiceDataIndex());

    public void RandomDice(int id) => Reroll(Board.GetRandomDiceDataIndex(id));

    /// <summary>Turns it into another kind of its deck.</summary>
    public void ChangeDice(int targetDiceId)
    {
        ShowMergeEffectWithRPC();
        networkView.Call(nameof(ChangeDiceById), Everybody, targetDiceId);
    }

    /// <summary>The two dice exchange their kinds and stay where they are.</summary>
    public void SwapDice(Dice targetDice) => networkView.Call(nameof(SwapByCellId), Everybody, targetDice.diceBoardCell.id);

    /// <summary>Flashes it on both clients.</summary>
    public void ShowMergeEffectWithRPC() => networkView.Call(nameof(ShowMergeEffect), Everybody);

    public void UpgradeTower()
    {
        if (!HasMostPips)
            UpgradeTower(++TowerNum);
    }

    public void UpgradeTower(int towerNum) => networkView.Call(nameof(UpdateTowerNum), Everybody, towerNum, true);

    /// <summary>Takes a pip. A dice that loses its last one is destroyed.</summary>
    public void DowngradeTower()
    {
        if (TowerNum > 0)
            DowngradeTower(--TowerNum);
    }

    public void DowngradeTower(int towerNum)
    {
        if (towerNum < 1)
            DestroyDice();
        else
            networkView.Call(nameof(UpdateTowerNum), Everybody, towerNum, false);
    }

    /// <summary>Sets its pips, one at the least. A count above the most is ignored.</summary>
    public void UpdateTowerNum(int towerNum, bool isUpgrade = true)
    {
        if (isGone || towerNum > MostPips)
            return;

        towerNum = Math.Max(towerNum, 1);
        TowerNum = towerNum;
        StopAttack();
        towerSet.Init();
        SetStarsDisplay(towerNum);
        boardManager.RecordMergeDice(towerNum);

        // It is the end of a clip that starts a grown dice again, so one must be running.
        if (isUpgrade)
            ShowMergeEffect();
        isAnimationStoped = !isUpgrade;
        StartAttack();
    }

    public void RandomDiceAction(int diceDataIndex)
    {
        if (boardManager.HasSlot(diceDataIndex))
            SwapToTargetCell(boardManager.diceDatas[diceDataIndex]);
    }

    public void ChangeDiceById(int id) => RandomDiceAction(boardManager.SlotOfKind(id));

    public void SwapByCellId(int targetCellId)
    {
        if (isGone || Board.GetDiceCell(targetCellId)?.currDice is not { } other)
            return;

        var taken = other.Data;
        other.SwapToTargetCell(Data);
        SwapToTargetCell(taken);
    }

    /// <summary>Makes it a dice of this slot, on this client. Its pips, its cell and a boss's lock stay.</summary>
    public void SwapToTargetCell(BattleDiceData data)
    {
        if (isGone)
            return;

        GiveBackSkill();
        Data = data;
        skin.Reset();
        SetStarsDisplay(TowerNum);
        towerSet.Init();
        InitializeDiceSkillsAndEffects();
    }

    private void Reroll(int drawnSlot)
    {
        ShowMergeEffectWithRPC();
        networkView.Call(nameof(RandomDiceAction), Everybody, UserData.SPAWN_FIRST_DICE_TAG.IsOn ? 0 : drawnSlot);
    }
}
