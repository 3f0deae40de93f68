using Quillbrook.Game.Shop.Model;
using Quillbrook.Game.Shop.Previews;

namespace Quillbrook.Game.Progression;

/// <summary>The steps of collecting a gift. The claim is stored first, so that one which fails can give nothing.</summary>
public static class RewardClaims
{
    /// <summary>Waits for a claim behind the spinner, and tells the player if it was not stored, unless it is to fail quietly.</summary>
    public static async Task<bool> Store(Func<Task<bool>> claim, bool quiet = false)
    {
        var request = ConnectionLoadingUI.While(claim);
        if (await request.Succeeds("Claiming a reward") && await request)
            return true;
        if (!quiet)
            ErrorMessageUI.Show(Text("TEXT_CLAIM_FAILED"));
        return false;
    }

    /// <summary>Gives one reward and opens its reveal. Returns the dice that came of it.</summary>
    public static List<SpellBookReward> Grant(GameRewardData reward)
    {
        if (reward.type == GameRewardData.Chest)
            return OpenBook(reward.itemId);
        var rolled = Save([reward]);
        PageManager.Instance?.ShowRewarded(rolled.Lines());
        return rolled.Dice;
    }

    /// <summary>Rolls rewards and gives them, with no reveal.</summary>
    public static RolledRewards Save(IEnumerable<GameRewardData> rewards)
    {
        var rolled = SpellBookManager.Instance.RollRewards(rewards, BookCounting.OnePerEntry);
        SpellBookManager.Instance.SaveRewards(rolled);
        return rolled;
    }

    /// <summary>Opens the reveal of rolled rewards: with the last book's opening when books were among them.</summary>
    public static void Reveal(RolledRewards rolled, Action? onClose = null)
    {
        if (rolled.Books is [.., var lastBook])
            PageManager.Instance?.ShowRewardWithOpenSpellBookAnimation(rolled.Lines(), lastBook.ToString(), onClose);
        else
            PageManager.Instance?.ShowRewarded(rolled.Lines(), onClose);
    }

    /// <summary>Shows what a book holds. Its button opens nothing: that is for <paramref name="claim"/> to do.</summary>
    public static void PreviewBook(string id, bool canClaim, Action claim, Action? dismissed = null)
    {
        if (ChestCatalogue.KindNamed(id) is null)
            new SpecialSpellBookPreivew().Open(PageManager.Current).Init(id, canClaim, claim, dismissed, isClientOpenBook: false);
        else
            PageManager.Current.ShowSpellBookPreviewByItemId(id, canClaim, claim, dismissed);
    }

    /// <summary>Reports a collect button with the balances, and with what it gave if that is worth listing.</summary>
    public static void LogCollected(string button, List<SpellBookReward> lines)
    {
        if (lines.Count > 0)
            BookOpening.Log("button_click", "button", button, lines);
        else
            InAppEventManager.LogClick(button, "balance");
    }

    private static List<SpellBookReward> OpenBook(string id)
    {
        var dice = ChestCatalogue.KindNamed(id) is { } kind
            ? BookOpening.Open(kind)
            : BookOpening.Grant(SpellBookManager.Instance.GetSpecialChest(id, iap: false), id);
        BookOpening.LogOpened(id, dice);
        return dice;
    }
}
