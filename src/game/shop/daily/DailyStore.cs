/*
 * Draws the daily store from state kept elsewhere: the line-up comes from ShopManager, the times
 * from the shop page. The page calls InitDailyContents when it fills, then UpdateTimer and
 * ShowRefreshWait once a second. A press on the button only runs the callback given to the
 * constructor.
 */
using Quillbrook.Game.Application.Ui.Effects;
using Quillbrook.Game.Shop.Model;
using Quillbrook.Game.Shop.Stores;

namespace Quillbrook.Game.Shop.Daily;

/// <summary>The day's line-up, with its countdown and the button that re-rolls it for an ad.</summary>
public sealed class DailyStore : ShopSection
{
    private readonly TimerPill refreshTimerText = new();
    private readonly ShineEffect readyShine;

    public DailyStore(Action refresh)
        : base(Text("DAILY_SHOP_TITLE"), Ramp.Red)
    {
        refreshBtn = new SelectBtn(ButtonStyle.Offer, "", refresh) { Icon = Sprite.Art("ad-play") }.Sized(300, 76);
        // Needs the button's background, so it follows the button.
        readyShine = new ShineEffect(refreshBtn.Background, waitTime: 3);
        Add(new Row(Space.Medium) { refreshTimerText, refreshBtn });
        dailyContents = AddShelves(6, () => new DailyStoreUIContent());
    }

    public SelectBtn refreshBtn { get; }

    public IReadOnlyList<DailyStoreUIContent> dailyContents { get; }

    public void InitDailyContents() =>
        Stock(dailyContents, ShopManager.Instance.dailyContentData, (card, entry, index) => card.SetContents(index, entry));

    public void UpdateTimer(string time) => refreshTimerText.ShowTurnOver(time);

    /// <summary>While it is locked, the refresh button counts down in place of its caption.</summary>
    public void ShowRefreshWait(int seconds)
    {
        // The page clamps its wait at 0, so 0 means ready: at 1 the button is locked and shows the
        // time, a tick later it is enabled, captioned and shining.
        var isReady = seconds <= 0;
        (refreshBtn.Interactable, refreshBtn.selected) = (isReady, !isReady);
        refreshBtn.Caption = isReady ? Text("BTN_REFRESH_DAILY_STORE") : TimeUtils.format(seconds);
        readyShine.EnableShineEffect(isReady);
    }
}
