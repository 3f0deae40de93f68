using Quillbrook.Game.Home.Details;
using Quillbrook.Game.Shop.Rewards;

namespace Quillbrook.Game.Home;

public sealed partial class HomeTopUIManager
{
    /// <param name="message">What the button says when there is no price.</param>
    public SingleRewardConfirmMsgUI ShowSingleDiceRewardConfirmMsgPopup(
        int diceId, int copies, int coinPrice, int gemPrice, string message, Action? confirm, Action? back = null)
    {
        var popup = new SingleRewardConfirmMsgUI().Open();
        popup.Init(diceId, copies, 0, 0, confirm, back);
        popup.SetPrice(coinPrice, gemPrice, message);
        return popup;
    }

    /// <inheritdoc cref="ShowSingleDiceRewardConfirmMsgPopup"/>
    public SingleRewardConfirmMsgUI ShowSingleCurrencyRewardConfirmMsgPopup(
        int coins, int gems, int coinPrice, int gemPrice, string message, Action? confirm, Action? back = null)
    {
        var popup = new SingleRewardConfirmMsgUI().Open();
        popup.Init(-1, 0, coins, gems, confirm, back);
        popup.SetPrice(coinPrice, gemPrice, message);
        return popup;
    }

    /// <summary>The details of a dice that is on offer, without the class-up button.</summary>
    public void ShowDiceDetails(int diceId) => StoneDetailPanel.Show("arena", diceId, enableUpgrade: false);
}
