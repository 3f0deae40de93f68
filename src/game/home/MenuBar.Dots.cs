/*
 * Decides which notice dots of the menu bar are lit. Each dot is worked out afresh from the
 * current data instead of being toggled, so these calls can be repeated freely. Nothing here
 * listens for changes: whoever alters dice, mail, events or passes has to call the matching
 * method, or RefreshNotifIcons.
 */
using Quillbrook.Game.Events.Model;
using Quillbrook.Game.Services.Mail;

namespace Quillbrook.Game.Home;

public sealed partial class MenuBar
{
    private static bool IsPassRewardWaiting =>
        LocalDataManager.Instance.IapPremiumPassDatas.Any(pass => pass.AnyRewardAvailableToCollect());

    /// <summary>Each discount of the shop, with the preference that is 1 once the player has seen it.</summary>
    private static (bool IsOn, string Record)[] Discounts =>
    [
        (RemoteDataManager.Instance.gameConfigNode.enable_coin_discount, UserData.DOUBLE_COIN_SHOP_NOTIFICATION_RECORD),
        (RemoteDataManager.Instance.gameConfigNode.enable_gem_discount, UserData.DOUBLE_GEM_SHOP_NOTIFICATION_RECORD),
    ];

    public static bool CheckAnyDiceAvailableToClassUp() => DiceManager.Instance.AllDice.Any(CanClassUp);

    public static bool CheckDiceAvailableToClassUp(int diceId) => CanClassUp(DiceManager.Instance.GetDiceData(diceId));

    /// <summary>
    /// Valid for the five tab pages only; PremiumShop and NONE have no button and would be out of
    /// range.
    /// </summary>
    public NoticeDot DotOf(PageTag tag) => menuButtons[(int)tag].Dot;

    public void RefreshNotifIcons()
    {
        SetShopNotifIcon();
        SetBallPageNotificationIcon();
        SetRankingNotifIcon();
        SetEventNotifIcon();
    }

    public void SetShopNotifIcon()
    {
        // This has to run at least once while a discount is off. Its record then falls from 1 to
        // 0, and the dot can light when the discount returns.
        ClearDisabledDoubleCoinOrGemNotificationRecord();
        // A waiting pass reward lights both the pass tab and the shop button; an unseen discount
        // lights the shop button alone.
        premiumPassShopNotification.Active = IsPassRewardWaiting;
        DotOf(PageTag.Shop).Active = IsPassRewardWaiting || CheckDoubleGemOrCoinDiscountsAvailable();
    }

    public void SetBallPageNotificationIcon() => DotOf(PageTag.Ball).Active = CheckAnyDiceAvailableToClassUp();

    public void SetRankingNotifIcon() => DotOf(PageTag.Ranking).Active = MailManager.Instance.HasWaitingRankingReward;

    /// <summary>The event dot counts the book tickets waiting in the events, and each event not yet seen.</summary>
    public void SetEventNotifIcon()
    {
        var plays = GameEventManager.Instance.playerGameEventPlayList;
        // A read event with 3 tickets and an unread one with none give 3 + 1 = 4, so the dot
        // lights.
        var notifCount = plays.Sum(play => play.spellbookTicket + (play.didRead ? 0 : 1));
        Log.Info($"notifCount: {notifCount}");
        DotOf(PageTag.Event).Active = notifCount > 0;
    }

    public void SetDoubleCoinOrGemNotificationRecordAndHideNotification()
    {
        // Discounts that are off keep their record, so they can still be announced later. The shop
        // dot is then worked out again and stays lit if a pass reward is waiting.
        foreach (var discount in Discounts.Where(discount => discount.IsOn))
            App.Preferences.Set(discount.Record, 1);
        SetShopNotifIcon();
    }

    /// <summary>
    /// The pattern is false for null, so a missing die counts as not ready.
    /// </summary>
    private static bool CanClassUp(DiceData? dice) => dice is { didUnlock: true, isClassUpAvailable: true };

    private bool CheckDoubleGemOrCoinDiscountsAvailable() =>
        Discounts.Any(discount => discount.IsOn && App.Preferences.GetInt(discount.Record) == 0);

    // A discount that ends and comes back is news again.
    private void ClearDisabledDoubleCoinOrGemNotificationRecord()
    {
        foreach (var discount in Discounts.Where(discount => !discount.IsOn && App.Preferences.GetInt(discount.Record) != 0))
            App.Preferences.Set(discount.Record, 0);
    }
}
