/*
 * Ties a deck slot's button to one dice and one board. The init method binds them, listens for
 * changes in the board's tower numbers and draws the first state, while Reset ends the listening.
 * After that the owner calls UpdateUI when the level changes and EnableUpgrade when the SP does,
 * and both lead to ShowState. A click goes out as a request online, or straight to the board
 * offline; a hold opens the details panel until it is released.
 */
namespace Quillbrook.Game.Battle.Controls;

/// <summary>A deck slot's card: a click buys a power-up, a hold shows the details.</summary>
public sealed partial class DiceUpgradeButton : Node
{
    private GameBoardManager? gameBoardManager;

    /// <summary>Whether it is the small kind that shows the other player's deck.</summary>
    public bool side { get; }

    public BattleDiceData? dice { get; private set; }
    public int diceTag { get; private set; }

    /// <summary>Whether the SP would pay for a power-up now.</summary>
    public bool enableUpgrade { get; private set; }

    public int diceTowerNumCount { get; private set; }
    public bool isMaxTowerNumDice { get; private set; }

    public void init(int tag, BattleDiceData dice, GameBoardManager gameBoardManager)
    {
        // Leaves the previous board before the field is overwritten. Otherwise a second init would
        // leave the old board calling this button, or subscribe it twice to the same one.
        Reset();
        (diceTag, this.dice, this.gameBoardManager, Visible) = (tag, dice, gameBoardManager, true);
        Dice.SetStaticSkin(icon, dice.diceData);
        gameBoardManager.diceTowerNumUpdateEvent += OnTowerNumChange;
        // The event tells only of later changes, so the present count is read once by hand.
        OnTowerNumChange();
        UpdateUI();
    }

    /// <summary>Lets go of its board.</summary>
    public void Reset()
    {
        gameBoardManager?.diceTowerNumUpdateEvent -= OnTowerNumChange;
        gameBoardManager = null;
    }

    public void EnableUpgrade(bool enable)
    {
        // An unchanged value costs nothing, so this may be called as often as the SP changes.
        if (enable == enableUpgrade)
            return;

        enableUpgrade = enable;
        ShowState();
    }

    public void ShowUpgradeSFX()
    {
        Clips.Play(UpgradeClip);
        // The clip plays in either case, but the sound is left out after Reset and while the
        // sender is marked as replayed.
        if (gameBoardManager is { networkView.Sender.IsReplayed: false } board)
            SoundManager.Instance.PlayBattleSfx(Sfx.PowerUp, board.isPlayerSide());
    }

    public void UpdateUI()
    {
        if (dice is null)
            return;

        // battleLevel counts from 0, so a battleLevel of 2 reads "Lv 3". The maxed badge drops the
        // "Lv".
        levelText.Text = !dice.isDiceMaxlevel() ? $"Lv <size=35>{dice.battleLevel + 1}</size>"
            : side ? "<size=35>Max</size>"
            : "Lv <size=35>Max</size>";
        ShowState();
    }

    private void OnButtonClick()
    {
        // The button still takes clicks while masked, so the refusal happens here. A board without
        // dice refuses as well.
        if (!enableUpgrade || gameBoardManager is not { } board || board.diceBoard.GetDiceList().Count == 0)
            return;

        if (board.IsOnline)
            board.gameManager.RequestPowerUp(diceTag);
        else
            board.upgradeDice(diceTag);
    }

    private void OnButtonPress()
    {
        if (dice is null || DiceInGameDetailsPanel.Instance is not { } details)
            return;

        details.SetDiceDetails(dice.diceData);
        details.ShowPanel();
    }

    private static void OnButtonPressUp() => DiceInGameDetailsPanel.Instance?.HidePanel();

    private void OnTowerNumChange()
    {
        if (dice is null || gameBoardManager is not { } board)
            return;

        isMaxTowerNumDice = board.maxTowerNumDiceIds.Contains(dice.diceData.id);
        // A kind that is missing from the dictionary counts as 0.
        diceTowerNumCount = board.diceIdsTotalTowerNum.GetValueOrDefault(dice.diceData.id);
        textDiceCounter.SetNumber(diceTowerNumCount);
        // Zero is tested first, so a count of 0 stays grey even if the kind is listed among those
        // with most.
        textDiceCounter.Color = diceTowerNumCount == 0 ? Ramp.Grey.Light : isMaxTowerNumDice ? Ramp.Gold.Base : Color.White;
    }
}
