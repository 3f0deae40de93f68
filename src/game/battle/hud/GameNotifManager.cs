namespace Quillbrook.Game.Battle.Hud;

/// <summary>Shows short notices across the middle of the battle, one after another.</summary>
public sealed class GameNotifManager : Node
{
    private const float ReadingSeconds = 2;

    /// <summary>Far more than a battle has to tell at once: a leave, a return and a give-up.</summary>
    private const int MostWaiting = 8;

    private readonly Queue<string> messageQueue = [];
    private readonly Label messageTxt = new(TextStyle.Label);
    private bool isShowing;

    // The notice queued last, while it is showing or waiting.
    private string? lastQueued;

    public GameNotifManager()
    {
        (Layer, BlocksPointer) = (Layers.Flying, false);
        var notification = Add(new Picture(Surfaces.Pill(Ramp.Plum), 920, 104) { Alpha = 0 });
        notification.Add(messageTxt.Fill(new Insets(Space.Huge, Space.Tiny)));
        Clips.Add("show")
            .Fade(notification, 1, 0.15f, from: 0).Scale(notification, 1, 0.24f, Ease.OutBack, from: 0.8f)
            .Wait(ReadingSeconds).Fade(notification, 0, 0.25f).Then(OnFinish);
    }

    public static GameNotifManager? Instance => App.Current.Find<GameNotifManager>();

    /// <summary>
    /// Queues a notice, unless it repeats the last one queued: the other player's game can tell one again at will, while a
    /// notice that only comes back after another one is news.
    /// </summary>
    public void Show(string message)
    {
        if (message == lastQueued)
            return;

        // Of a long line of news only the latest matters; the oldest waiting word is stale once it is this far behind.
        if (messageQueue.Count == MostWaiting)
            messageQueue.Dequeue();
        messageQueue.Enqueue(message);
        lastQueued = message;
        if (!isShowing)
            OnFinish();
    }

    private void OnFinish()
    {
        isShowing = messageQueue.Count > 0;
        if (!isShowing)
        {
            lastQueued = null;
            return;
        }

        messageTxt.Text = messageQueue.Dequeue();
        Clips.Play("show");
    }
}
