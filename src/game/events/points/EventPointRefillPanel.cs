/*
 * Offers a full refill of event points through two buttons. The ad path shows a video, then
 * stores; the gem path asks for confirmation, checks the gems, stores, then charges. Both test
 * IsStillNeeded first, write through Fill, and end in Finish, which announces the new balance and
 * closes the popup. A failed write leaves the popup open for another try.
 */
using Quillbrook.Game.Application.Ads;
using Quillbrook.Game.Progression.Quests;
using Quillbrook.Game.Services.Events;

namespace Quillbrook.Game.Events.Points;

/// <summary>Fills the event points to their cap, for an ad or for gems.</summary>
public sealed class EventPointRefillPanel : UIPopupPanel
{
    private const string QuestType = "RefillEventPoint";

    /// <summary>
    /// Read once, so that the button, the question and the charge use the same price while the
    /// popup is open.
    /// </summary>
    private readonly int requiredGem = RemoteDataManager.Instance.gameConfigNode.game_event_refill_entry_gem;

    /// <param name="opener">The button that it opens beside.</param>
    public EventPointRefillPanel(Node opener)
        : base(width: 800)
    {
        Title = Text("TEXT_EVENT_REFILL_EVENT_POINT");
        AddCloseButton(LogExit);
        AdButton = new Button(ButtonStyle.Confirm, Text("TEXT_FREE"), () => RechargetPlayCountByVideo().Forget())
        {
            Icon = Sprite.Art("ad-play"),
        };
        GemButton = new Button(ButtonStyle.Buy, "", AskRechargetPlayCount).Priced(Icons.Gem, requiredGem);
        // The gain is worked out once, at opening: a balance of 12 under a cap of 30 reads +18,
        // and stays so if the clock adds points meanwhile.
        Frame.With(
            new Row(Space.Small)
            {
                new Picture(EventPoints.Icon, 132),
                new Label(TextStyle.PaperHeading.OfSize(64), $"+{EventPoints.Cap - EventPoints.Balance}"),
            },
            new Row(Space.Medium) { AdButton.Sized(330, Button.DefaultHeight), GemButton.Sized(330, Button.DefaultHeight) });
        (Frame.Pivot, Frame.Position) = (Anchors.TopRight, opener.WorldPosition + new Vector2(25));
    }

    public Button AdButton { get; }
    public Button GemButton { get; }

    private static void LogExit() => InAppEventManager.LogClick("exit_refill_event_point_event_menu");

    /// <summary>
    /// False means that the write failed and that Store has already told the player, so callers
    /// just stop.
    /// </summary>
    private static Task<bool> Fill() =>
        EventPoints.Store(() => GameEventService.UpdateGameEventPoint(EventPoints.Cap, withDate: false));

    private async Task RechargetPlayCountByVideo()
    {
        InAppEventManager.LogClick("video_ad_refill_event_point_event_menu");
        if (!IsStillNeeded())
            return;
        // Blocks a second ad while this one runs. The button is released below even when the
        // points could not be stored.
        AdButton.Interactable = false;
        await AdsManager.Instance.WatchFor(AdPlacements.EventEntry, async () =>
        {
            // The quest counts the video before the write, so it is reported even when Fill fails.
            QuestManager.Instance.UnlockQuest("WatchVideo", QuestType);
            if (await Fill())
                Finish("ad");
        });
        AdButton.Interactable = true;
    }

    private void AskRechargetPlayCount()
    {
        InAppEventManager.LogClick("gem_refill_event_point_event_menu");
        if (!IsStillNeeded())
            return;
        PageManager.Current.topBar.ShowTextMessage(
            Text("TEXT_EVENT_RECHARGE_POPUP", requiredGem), () => PayToRechargetPlayCount().Forget(), LogExit);
    }

    // The gems go only once the points are stored, so that a failed refill costs nothing.
    private async Task PayToRechargetPlayCount()
    {
        if (!IsStillNeeded())
            return;
        // Compared on confirming rather than on opening, since the gems may have changed while the
        // question stood open.
        if (LocalDataManager.Instance.playerData.gem < requiredGem)
        {
            ErrorMessageUI.Show(Text("TEXT_NOT_ENOUGH_GEM"));
            return;
        }
        if (!await Fill())
            return;

        LocalDataManager.Instance.UseGem(requiredGem);
        EventManager.TriggerEvent(EventData.BALANCE_CHANGED);
        // At a price of 0 no SpendGem is reported, but UseGem still counts the refill.
        List<QuestUnlockData> spent = requiredGem > 0 ? [new("SpendGem", "", requiredGem, ProgressType.add)] : [];
        QuestManager.Instance.UnlockQuests([.. spent, new QuestUnlockData("UseGem", QuestType)]).Forget();
        Finish("gem");
    }

    // The clock may have filled the bar while the popup or its question stood open: then there is nothing to pay for.
    private bool IsStillNeeded()
    {
        if (!EventPoints.IsFull)
            return true;
        ClosePanel();
        return false;
    }

    private void Finish(string type)
    {
        InAppEventManager.LogClick("confirm_refill_event_point_event_menu", "balance", "event_point");
        InAppEventManager.Log("refill_event_point", "type", type);
        EventPoints.Announce();
        ClosePanel();
    }
}
