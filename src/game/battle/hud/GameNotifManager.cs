namespace Quillbrook.Game.Battle.Hud;

/// <summary>Shows short notices across the middle of the battle, one after another.</summary>
public sealed class GameNotifManager : Node
{
    private const float ReadingSeconds = 2;

    private readonly Queue<string> messageQueue = [];
    private readonly Label messageTxt = new(TextStyle.Label);
    private bool isShowing;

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

    /// <summary>Queues a notice, unless the same one is showing or waiting: the other player's game can repeat one at will.</summary>
    public void Show(string message)
    {
        if ((isShowing && messageTxt.Text == message) || messageQueue.Contains(message))
            return;

        messageQueue.Enqueue(message);
        if (!isShowing)
            OnFinish();
    }

    private void OnFinish()
    {
        isShowing = messageQueue.Count > 0;
        if (!isShowing)
            return;

        messageTxt.Text = messageQueue.Dequeue();
        Clips.Play("show");
    }
}
