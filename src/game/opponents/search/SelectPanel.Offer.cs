/*
 * Puts one optional ad offer under the mode page. The show and hide calls go through Offer, which
 * stores caption, tag and action together and then lets ResizePanel settle the button and the
 * frame height.
 */
namespace Quillbrook.Game.Opponents.Search;

// The lobby decides which ad, if any, is on offer.
public sealed partial class SelectPanel
{
    private readonly Picture adTag = new(null, 88);
    private readonly Button btnAdReward;
    private Func<bool>? adRewardAction;

    public void ShowPvpAdRewardsBonus(Func<bool> action) => Offer(Text("BTN_PVP_AD_REWARDS"), Sprite.Art("bonus-flame"), action);

    public void ShowCoopAdRewardsBonus(Func<bool> action) =>
        Offer(Text("BTN_COOP_AD_REWARDS"), Sprite.Art("bonus-flame"), action);

    public void ShowCoopAdRefillTicket(Func<bool> action) =>
        Offer(Text("BTN_COOP_AD_REFILL_TICKET"), Sprite.Art("mode-coop"), action);

    public void HideAdRewardButton() => Offer("", tag: null, action: null);

    private void Offer(string caption, Sprite? tag, Func<bool>? action)
    {
        (btnAdReward.Caption, adTag.Sprite, adRewardAction) = (caption, tag, action);
        ResizePanel();
    }

    private void ResizePanel()
    {
        // Needs both an action and the mode page, so TurnTo calls this too: the offer vanishes on
        // other pages and returns with the mode page.
        btnAdReward.Active = adRewardAction is not null && currentPage == modeSelectPage;
        Frame.Size = btnAdReward.Active ? AdBtnPanelSize : OriginPanelSize;
    }
}
