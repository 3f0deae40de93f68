/*
 * Polls the reminder manager in a coroutine that begins with the node, and shows due reminders on
 * one reused card. Show fills the card and plays its clip; the loop waits for the clip to end,
 * removes the reminder, hides the card and looks again after a pause. A click stops the clip,
 * which also releases the loop, and has the manager follow the link.
 */
using Quillbrook.Platform.Reminders;

namespace Quillbrook.Game.Social.Reminders;

/// <summary>Slides the reminders that are due in from the top, one at a time. A click follows the link.</summary>
public sealed class ReminderBanner : Node
{
    private const float ShownSeconds = 5;
    private const float SlideSeconds = 0.3f;
    private const float PollSeconds = 1;

    private static readonly Vector2 OutOfSight = new(0, 140);
    private static readonly Vector2 InSight = new(0, -116);

    private readonly LocalNotificationManager manager = LocalNotificationManager.Instance;
    private readonly Label title = new(TextStyle.PaperLabel) { Align = TextAlign.Left, Wraps = false };
    private readonly Label body = new(TextStyle.Body) { Align = TextAlign.Left };

    public ReminderBanner()
    {
        (Size, Layer) = (Stage.Size, Layers.Message);
        Card = Add(new Button(ButtonStyle.Of(Surfaces.Slip)) { Active = false }.Sized(Space.Content, 184).At(Anchors.Top));
        Card.Face.With(
            new Picture(Sprite.Art("desk-inkwell")).Place(28, 24, 124, 124),
            title.Place(176, 20, 800, 56),
            body.Place(176, 74, 800, 84));
        // The clip takes 0.3 + 5 + 0.3 = 5.6 seconds. The loop waits on the clip and not on a
        // timer of its own, so a change to these times needs no change there.
        Clips.Add("show").Move(Card, InSight, SlideSeconds, Ease.OutBack, from: OutOfSight).Wait(ShownSeconds)
            .Move(Card, OutOfSight, SlideSeconds, Ease.InQuad);
    }

    public Button Card { get; }

    protected override void Start() => Run(ShowDueReminders());

    private IEnumerable<Wait> ShowDueReminders()
    {
        while (true)
        {
            if (manager.Due is { } reminder)
            {
                Show(reminder);
                yield return Wait.Until(() => !Clips.IsPlaying);
                // Only now, so that one which the end of the launch cuts short comes again in the lobby.
                manager.RemoveNotif(reminder.Id);
                Card.Active = false;
            }
            // The pause follows a shown reminder as well, so two that are due together come about
            // a second apart.
            yield return Wait.Seconds(PollSeconds);
        }
    }

    private void Show(Reminder reminder)
    {
        (title.Text, body.Text, Card.Active) = (reminder.Title, reminder.Body, true);
        // Replaced for each reminder, so that a click follows the one on show and not an earlier
        // one.
        Card.Clicked = () =>
        {
            // Without this the loop would hold the card until the clip ran out, even though the
            // reminder had been followed.
            Clips.Stop();
            manager.Follow(reminder);
        };
        Clips.Play("show");
    }
}
