/*
 * Shows the event points as a bar against their cap, with a countdown and two buttons, one for an
 * explanation and one for a refill. Nothing here polls: the figures change when Show is called
 * with the RefillClock, which supplies the seconds, while EventPoints supplies balance and cap.
 * The buttons open their own popups and log the click.
 */
namespace Quillbrook.Game.Events.Points;

/// <summary>The head of the event page: the points, their cap, and the time until the next one.</summary>
public sealed class EventPointPanel : Picture
{
    private readonly ProgressBar slider_eventPoint = new(Ramp.Violet, 560, 56) { Icon = EventPoints.Icon };
    private readonly Label txt_pointRechargeTimer = new(TextStyle.DarkBody) { Wraps = false };

    public EventPointPanel()
        : base(Surfaces.Dark, Space.Content, 168)
    {
        RefillTimer = new Row(Space.Tiny) { new Picture(Icons.Glyph("stopwatch"), 36), txt_pointRechargeTimer };
        btn_question = new Button(ButtonStyle.Neutral.Round, Icons.Question, OpenQuestionPanel);
        btn_add = new Button(ButtonStyle.Confirm, Icons.Plus, OpenRefillPanel);
        this.With(
            btn_question.Place(36, 40, 84, 84),
            new Label(TextStyle.Section.OfSize(34), Text("TEXT_EVENT_POINT")) { Align = TextAlign.Left }.Place(152, 20, 420, 48),
            RefillTimer.Dock(Anchors.TopRight, -148, -26),
            slider_eventPoint.Place(152, 78, 720, 56),
            btn_add.Place(892, 40, 88, 88));
    }

    public Button btn_question { get; }
    public Button btn_add { get; }

    /// <summary>The time until the next point. A full bar waits for nothing, and shows no clock.</summary>
    public Row RefillTimer { get; }

    /// <summary>"2h5m" from an hour up, else "59m07s".</summary>
    public static string CountdownText(int seconds) => TimeSpan.FromSeconds(seconds) is var left && left.Hours > 0
        ? $"{left.Hours}{Text("TEXT_HOUR")}{left.Minutes}{Text("TEXT_MINUTE")}"
        : $"{left.Minutes:00}{Text("TEXT_MINUTE")}{left.Seconds:00}{Text("TEXT_SECOND")}";

    public void Show(RefillClock clock)
    {
        slider_eventPoint.Show(EventPoints.Balance, EventPoints.Cap);
        // The bar can be short of its cap while the clock stands at zero, as when RefillClock
        // waits to retry a failed write. The row then stays visible and reads zero minutes and
        // seconds.
        txt_pointRechargeTimer.Text = CountdownText(clock.IsCounting ? clock.refillTime : 0);
        (RefillTimer.Active, btn_add.Active) = (!EventPoints.IsFull, !EventPoints.IsFull);
    }

    private static void OpenQuestionPanel()
    {
        new EventPointQuestionPanel().Open();
        InAppEventManager.LogClick("event_point_info_event_menu");
    }

    private void OpenRefillPanel()
    {
        // The button itself is passed on, since the popup takes its position from it.
        new EventPointRefillPanel(btn_add).Open();
        InAppEventManager.LogClick("refill_event_point_event_menu");
    }
}
