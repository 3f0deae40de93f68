using Quillbrook.Game.Events.Model;
using Quillbrook.Game.Events.Points;

namespace Quillbrook.Game.Events.Contents;

/// <summary>What the pages of all events share: artwork, countdown, two tabs, the deck, and the way in and out.</summary>
public abstract partial class EventContent : Node, IPageWithBack
{
    private const int HighestEventDiceId = 48;

    private readonly PageTag openedOver = PageManager.Current.pageTag;

    public GameEventConfig config { get; }

    /// <summary>Whether the event can be entered now.</summary>
    public bool isEventActive { get; private set; }

    protected static GameEventManager Events => GameEventManager.Instance;

    /// <summary>How the first tab is named in reports.</summary>
    protected virtual string FirstTabName => "difficulty";

    private static int RequiredPoints => Events.selectedEvent?.DailyEntry ?? int.MaxValue;

    /// <summary>The page that suits an event.</summary>
    public static EventContent For(GameEventConfig config) =>
        GachaEventContent.EventNames.Contains(config.eventName) ? new GachaEventContent(config)
        : config.eventData.IsRanked ? new RankEventContent(config)
        : new DifficultyEventContent(config);

    public virtual void Init(bool isEventActive, Action enterCallback, Action returnCallback)
    {
        this.isEventActive = isEventActive;
        btn_enter.Clicked = () => CheckEnterScene(enterCallback);
        btn_back.Clicked = () =>
        {
            returnCallback();
            ClearContents();
        };
        UpdatePlayCount();
        SwitchEventContent(0);
        Clips.Play("enter");
    }

    public void OnGameEventTimeUpdate(GameEventTimeUpdate update)
    {
        if (update.type == GameEventTimeUpdate.Points)
            UpdatePlayCount();
        if (update.gameEventId != config.id || !config.IsTimed)
            return;

        var isStart = update.type == GameEventTimeUpdate.Start;
        var isOpen = isStart ? update.time == 0 || isEventActive : update.time > 0;
        if (isOpen != isEventActive)
        {
            isEventActive = isOpen;
            UpdatePlayCount();
        }
        if (update.time <= 0)
        {
            if (isStart)
                txt_eventTimer.Text = EventText.UntilEnd(config.id);
            return;
        }
        // Before the start the clock counts down to it, as the event's row in the list does.
        txt_eventTimer.Text = EventText.Countdown(Text(isStart ? "TEXT_EVENT_PRE_START" : "TEXT_EVENT_REMAIN_TIME"), update.time);
        if (isStart)
            txt_end.Text = Text("TEXT_EVENT_BEGIN_SOON");
    }

    public void SwitchEventContent(int index)
    {
        btn_tap.Selected = index;
        Clips.Play("switch");
        InAppEventManager.LogClick($"{(index == 0 ? FirstTabName : "reward")}_{config.eventName}_event_menu");
    }

    public void ClearContents()
    {
        if (!Interactable)
            return;
        Interactable = false;
        Clips.Play("back");
    }

    protected virtual bool CanPay(int points, int cost) => points != 0 && points >= cost;

    protected void UpdatePlayCount()
    {
        if (Events.selectedEvent is not null)
            btn_enter.Priced(EventPoints.Icon, RequiredPoints);
        playCount.Amount.Value = EventPoints.Balance;
        btn_recharge?.Active = !EventPoints.IsFull;
        btn_enter.Interactable = isEventActive && CanPay(EventPoints.Balance, RequiredPoints);
        (btn_enter.Active, txt_end.Active) = (isEventActive, !isEventActive);
        if (!isEventActive)
            txt_end.Text = txt_eventTimer.Text = Text("TEXT_EVENT_END");
    }

    protected override void OnEnable() => EventManager.StartListening(EventData.GAME_EVENT_TIME, OnGameEventTimeUpdate);

    protected override void OnDisable() => EventManager.StopListening(EventData.GAME_EVENT_TIME, OnGameEventTimeUpdate);

    // The deck's edit button and the top bar both lead to other tabs, which this page would hide.
    protected override void Update()
    {
        if (PageManager.Current.pageTag != openedOver)
            ClearContents();
    }

    private void CheckEnterScene(Action enterCallback)
    {
        if (config.fixedTeam || IsTeamPlayable())
            enterCallback();
        else
            ErrorMessageUI.Show(Text("TEXT_TEAM_ERROR"));
    }

    // Event battles are played only with the first kinds of dice, those that their modes were made for.
    private static bool IsTeamPlayable() =>
        DiceManager.Instance.GetDiceTeamMember(DiceManager.Instance.teamTag).All(id => id is > 0 and <= HighestEventDiceId);
}
