/*
 * Sells another set of lucky draws from within a finished reveal. OfferOneMore adds the button and
 * the gem count once, while the panel is set up; ShowHeader reveals the count when the last cell
 * has shown. A purchase refills the reward list and sends the same panel through its book opening
 * again.
 */
using Quillbrook.Game.Application.Ui.Effects;

namespace Quillbrook.Game.Shop.Reveal;

public sealed partial class SpellBookRewardPanel
{
    /// <summary>The player's gems, shown only where more draws are for sale.</summary>
    private CurrencyPill? headerPanel;

    private static int Gems => LocalDataManager.Instance.playerData.gem;

    private static int? OneMorePrice =>
        RemoteDataManager.Instance.remoteChestShopBoxList.Find(row => row.type == nameof(SpellBookType.LuckyExtra))?.cost;

    private void OfferOneMore()
    {
        // With no price row there is no button, and headerPanel stays null, which the other
        // methods allow for.
        if (OneMorePrice is not { } price)
            return;
        var oneMoreBtn = new Button(ButtonStyle.Primary, Text("REWARD_ONE_MORE"), () => OneMoreSpellBook(price));
        confirmPanel.Add(oneMoreBtn.Priced(Icons.Gem, price).Sized(540, quitBtn.Height));
        _ = new ShineEffect(oneMoreBtn.Background, waitTime: 1.2f, speed: 1.5f);
        (quitBtn.Style, quitBtn.Width) = (ButtonStyle.Neutral, 380);
        headerPanel = bg.Add(new CurrencyPill(Icons.Gem, GoToGemStore).Dock(Anchors.TopRight, -Space.Margin, -Space.Large));
    }

    private void ShowHeader()
    {
        headerPanel?.Amount.Value = Gems;
        headerPanel?.Active = true;
    }

    private void GoToGemStore()
    {
        ClosePanel();
        PageManager.Instance?.menuBar.RollToGemStore();
    }

    private void OneMoreSpellBook(int price)
    {
        // No rewards means no purchase: the finished reveal stays as it is.
        if (LuckyDraws.Buy(ChestCatalogue.LuckySetSize, price, bookFirst: true) is not { } rewards)
            return;
        // GenerateStones emptied this list, so only the new draws are shown.
        listOfReward.AddRange(rewards);
        ResetResult();
        Idol();
    }
}
