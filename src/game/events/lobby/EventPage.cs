/*
 * Lists the events on offer as banners and opens one through the callback given to its row. init
 * asks the cloud for the events, builds the rows and, when that fails, arms a retry that returns
 * through PageRefresh and CatchUp. Opening an event sets GameEventManager.selectedEvent and plays
 * the fade-out of the banners; BackToSelect clears the selection and fades them in. The flags
 * inited and isLoading keep init from loading twice.
 */
using Quillbrook.Game.Events.Contents;
using Quillbrook.Game.Events.Model;
using Quillbrook.Game.Events.Points;
using Quillbrook.Game.Services.Events;

namespace Quillbrook.Game.Events.Lobby;

/// <summary>The event tab: the player's event points, and a banner for each event on offer.</summary>
public sealed partial class EventPage : Page
{
    private const float RetrySeconds = 30;

    private readonly List<EventContainer> rows = [];
    private readonly Column list = new(Space.Small) { Width = Stage.Size.X, Padding = new Insets(0, Space.Small) };
    private readonly Label txt_commingSoon = new(TextStyle.DarkLabel, Text("TEXT_EVENT_COMING_SOON")) { Height = 96 };
    private readonly Node eventSelect = new Node().Fill();
    private Routine? retry;
    private bool isLoading;

    public EventPage()
        : base(PageTag.Event)
    {
        this.With(refillClock, eventSelect.With(
            new ScrollView(list).Fill(BetweenBars with { Top = 352 }),
            Points.Place(Space.Margin, 176, Space.Content, Points.Height)));
        eventSelect.Clips.Add("enter").Fade(eventSelect, to: 1, 0.2f);
        eventSelect.Clips.Add("back").Fade(eventSelect, to: 0, 0.2f);
    }

    public EventPointPanel Points { get; } = new();

    public IReadOnlyList<EventContainer> eventContainers => rows;

    private static GameEventManager Events => GameEventManager.Instance;

    /// <summary>Never fails the scene's start: without an answer the list stays empty, and is asked for again.</summary>
    public override async Task init()
    {
        if (inited || isLoading)
            return;
        isLoading = true;
        await GameEventService.InitPlayerGameEventProfile();
        var refresh = Events.RefreshPlayerGameEvents();
        // A refresh that answers false, as on a refusal or an unknown mode, counts as not loaded,
        // and so leads to a retry.
        inited = await refresh.Succeeds("Listing the events") && await refresh;
        isLoading = false;
        // The page can be gone by the time the cloud answers; no rows, clock or retry are then set
        // up on it.
        if (IsDestroyed)
            return;

        ShowList();
        StartTimer();
        // PageRefresh may have led here before the earlier retry was due; stopping that one leaves
        // a single retry pending.
        retry?.Stop();
        retry = inited ? null : After(RetrySeconds, PageRefresh);
    }

    public override void enterPage()
    {
        base.enterPage();
        ShowBanners();
        PageRefresh();
    }

    public override void PageRefresh() => CatchUp().Forget();

    /// <summary>Opens an event's own page. An id that is not on offer opens nothing.</summary>
    public void SelectEvent(int eventId)
    {
        Events.SelectEventOrder(eventId);
        if (Events.selectedEvent is not { } config)
            return;

        // An event without a countdown opens as Idle, and its page gets no first reading.
        var countdown = gameEventTimeDict.GetValueOrDefault(eventId);
        config.eventState = countdown?.State ?? EventState.Idle;
        var content = PageManager.Current.Add(EventContent.For(config));
        var isEventActive = config.eventData.IsDateActive(WorldTime.serverTime);
        content.Init(isEventActive, () => EventEntry.EnterEventScene().Forget(), BackToSelect);
        if (countdown is not null)
            content.OnGameEventTimeUpdate(countdown.Reading);
        eventSelect.Clips.Play("back");
        InAppEventManager.LogClick($"banner_{config.eventName}_event_menu");
    }

    public void BackToSelect()
    {
        // Logged before the selection is cleared, since the event's name is read from it.
        InAppEventManager.LogClick($"exit_banner_{Events.selectedEvent?.eventName}_event_menu");
        Events.SelectEventOrder(-1);
        ShowBanners();

        // Opened by its shortcut, an event closes onto the lobby, and another deck may have been chosen meanwhile.
        PageManager.Current.homePage.PageRefresh();
    }

    private async Task CatchUp()
    {
        if (inited)
            return;
        await init();
        PageManager.Instance?.CheckUnreadNotif();
        PageManager.Instance?.homePage.UpdateEventShortcut();
    }

    private void ShowList()
    {
        if (inited)
        {
            // Unranked levels of one event share a key, so the first in the cloud's order stands
            // for them; ranked events keep their id in the key. Unranked ids 11, 12 and 13 of one
            // name and group give one banner, for 11; ranked ids 21 and 22 give two.
            var shown = Events.eventDatas
                .DistinctBy(each => (each.eventName, each.groupId, each.eventData.IsRanked ? each.id : 0));
            rows.AddRange(shown.Select(config => list.Add(new EventContainer(config, SelectEvent))));
        }
        list.Add(txt_commingSoon);
    }

    private void ShowBanners()
    {
        eventSelect.Clips.Play("enter");
        rows.ForEach(row => row.RefreshNotifIcon());
    }
}
