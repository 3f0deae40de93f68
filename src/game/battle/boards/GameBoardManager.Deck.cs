namespace Quillbrook.Game.Battle.Boards;

public partial class GameBoardManager
{
    private readonly List<BattleDiceData> slots = [];

    /// <summary>The deck's slots, in order.</summary>
    public IReadOnlyList<BattleDiceData> diceDatas => slots;

    public IReadOnlyList<DiceData> playerDiceDatas { get; private set; } = [];

    /// <summary>Button i belongs to slot i.</summary>
    public IReadOnlyList<DiceUpgradeButton> diceUpgradeButtons { get; set; } = [];

    public bool HasSlot(int diceTag) => diceTag >= 0 && diceTag < slots.Count;

    /// <summary>The index of the first slot that holds this kind, or -1.</summary>
    public int SlotOfKind(int diceId) => slots.FindIndex(slot => slot.diceData.id == diceId);

    public int GetDiceUpgradeButtonIndex(DiceUpgradeButton button) => diceUpgradeButtons.ToList().IndexOf(button);

    /// <summary>Buys a power-up in an offline battle. Online they go through the driver.</summary>
    public void upgradeDice(int diceTag)
    {
        if (!IsOnline)
            upgradeDiceAction(diceTag, skipSp: false);
    }

    /// <summary>Returns false when the slot is at its top level or the SP is short.</summary>
    /// <param name="skipSp">The master has checked it and taken the SP already.</param>
    public bool upgradeDiceAction(int diceTag, bool skipSp)
    {
        var slot = slots[diceTag];
        if (!skipSp)
        {
            if (!slot.IsAffordable(SP))
                return false;
            SP -= slot.spRequired;
        }

        ButtonOf(diceTag)?.ShowUpgradeSFX();
        slot.upgradeDice();
        diceBoard.upgradeDice(slot);
        ButtonOf(diceTag)?.UpdateUI();
        RefreshControls();
        Coach?.FinishCountToStep("upgrade");
        return true;
    }

    /// <summary>Forgets the power-ups and merges, which the replay of a rejoined battle brings back.</summary>
    public void ResetAllDice()
    {
        mergeDiceCounter.Clear();
        comboManager.Reset();
        BuildSlots();
    }

    private void BuildSlots()
    {
        slots.Clear();
        foreach (var (i, dice) in playerDiceDatas.Index())
        {
            slots.Add(new BattleDiceData(dice, i == 0 ? DiceTeamPosition.Leader : DiceTeamPosition.Memeber, i));
            ButtonOf(i)?.init(i, slots[i], this);
        }
        diceEffectManager.InitEffects(playerDiceDatas);
        RefreshControls();
    }

    private DiceUpgradeButton? ButtonOf(int diceTag) => diceTag < diceUpgradeButtons.Count ? diceUpgradeButtons[diceTag] : null;
}
