/*
 * Shows one event's banner with its cost, its timer, a "new" tag and a dot for unused tickets. The
 * timer's text comes from time updates, either broadcast while the banner is enabled or handed
 * over directly by the page. The tag and the dot come from the player's progress through
 * RefreshNotifIcon. A click marks the event as read and passes its id to the page.
 */
using Quillbrook.Game.Events.Model;
using Quillbrook.Game.Events.Points;
using Quillbrook.Game.Services.Events;

namespace Quillbrook.Game.Events.Lobby;

/// <summary>An event's banner in the list. The levels of one event share it.</summary>
public sealed class EventContainer : Button
{
    private const float Edge = 36;

    private readonly Tag img_read = new(Ramp.Red, Text("REWARD_NEW"), height: 52);
    private readonly NoticeDot notifIcon = new();
    private readonly Label txt_timer = new(TextStyle.Small.OfSize(30)) { Wraps = false };

    public EventContainer(GameEventConfig config, Action<int> eventsCallback)
        : base(ButtonStyle.Of(config.bannerBg ?? Surfaces.Dark))
    {
        (gameEventConfig, Size) = (config, new Vector2(Space.Content, 288));
        Clicked = () =>
        {
            // Runs in the background so that the event opens without waiting for the service. The
            // part before its first await has run by then, so the tag is already off when the
            // callback is called.
            EventRead().InBackground(nameof(EventRead));
            eventsCallback(config.id);
        };

        // Levels can differ in cost, so the banner shows that of the "normal" one, whichever level
        // it was built from. Ranked events, and groups without such a level, show their own.
        var normal = config.eventData.IsRanked ? null : Events.GetEventData(config.groupId, config.eventName, "normal");
        var title = new Label(TextStyle.Heading.OfSize(54), Events.GetEventBannerTitleName(config.id)) { Align = TextAlign.Left };
        var timer = new Pill(Surfaces.WellPill, 64) { Active = config.IsTimed };
        Face.With(
            title.Sized(500, 140).Dock(Anchors.TopLeft, config.bannerTitlePosition.X, config.bannerTitlePosition.Y),
            new Row(Space.Small)
            {
                new EntryCost((normal ?? config).DailyEntry),
                new Tag(Ramp.Orange, Text("TEXT_EVENT_HALF_PRICE"), height: 52) { Active = EventPoints.IsHalfPrice },
                timer.With(new Picture(Icons.Glyph("stopwatch"), 36), txt_timer),
            }.Dock(Anchors.BottomLeft, Edge, Edge + 4),
            img_read.Dock(Anchors.TopRight, -Edge, -20),
            notifIcon);
        RefreshNotifIcon();
    }

    public GameEventConfig gameEventConfig { get; }

    private static GameEventManager Events => GameEventManager.Instance;

    public void RefreshNotifIcon()
    {
        var play = Events.PlayOf(gameEventConfig.id);
        (img_read.Active, notifIcon.Active) = (!play.didRead, play.spellbookTicket > 0);
    }

    public void OnGameEventTimeUpdate(GameEventTimeUpdate update)
    {
        if (update.gameEventId != gameEventConfig.id)
            return;
        // The arms for a positive time come first, so the bare End and Start arms see just zero or
        // less. Start with 0 therefore switches the text from the countdown to the one for a
        // running event. Other types leave the text as it is.
        txt_timer.Text = update switch
        {
            { type: GameEventTimeUpdate.Start, time: > 0 } => EventText.Countdown(Text("TEXT_EVENT_PRE_START"), update.time),
            { type: GameEventTimeUpdate.End, time: > 0 } => EventText.Countdown(Text("TEXT_EVENT_REMAIN_TIME"), update.time),
            { type: GameEventTimeUpdate.End } => Text("TEXT_EVENT_END"),
            { type: GameEventTimeUpdate.Start } => EventText.UntilEnd(update.gameEventId),
            _ => txt_timer.Text,
        };
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager.StartListening(EventData.GAME_EVENT_TIME, OnGameEventTimeUpdate);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EventManager.StopListening(EventData.GAME_EVENT_TIME, OnGameEventTimeUpdate);
    }

    private async Task EventRead()
    {
        if (!img_read.Active)
            return;
        // Hidden before the await, so that a second click finds the tag off and sends nothing.
        img_read.Active = false;
        // The levels of an event share this banner, so they are marked as read together; otherwise
        // the rest of the group would still count as new.
        var variants = gameEventConfig.eventData.IsRanked ? [gameEventConfig] : Events.GetEventGroupConfigs(gameEventConfig);
        await GameEventService.ReadGameEvent(variants.Select(variant => variant.id));
        // Comes after the service call, so that the page's own notice is worked out once the
        // reading has been stored.
        PageManager.Instance?.CheckUnreadNotif();
    }
}
