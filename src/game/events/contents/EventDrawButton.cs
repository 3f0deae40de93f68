/*
 * Puts a ticket count on a draw button and leaves the state to the owner, who calls Show once the
 * button is built and again when the tickets or the offer change.
 */
using Quillbrook.Game.Application.Ui.Effects;

namespace Quillbrook.Game.Events.Contents;

/// <summary>A draw of an event's book, with the tickets held for it. It shines while it can be made.</summary>
public sealed class EventDrawButton : Button
{
    public static readonly Sprite Ticket = Sprite.Art("event-ticket");

    private readonly Label tickets = new(TextStyle.Label.OfSize(34));
    private readonly ShineEffect shine;

    public EventDrawButton(ButtonStyle style, string caption, Action clicked)
        : base(style, caption, clicked)
    {
        (Size, shine) = (new Vector2(400, 136), new ShineEffect(Background));
        Add(new Pill(Surfaces.WellPill, 56) { new Picture(Ticket, 60), tickets }.At(Anchors.Top, 0, Space.Tiny));
        Clips.Add("ready").Scale(this, to: 1.04f, 0.9f, Ease.ThereAndBack, from: 1).Then().Loop();
    }

    /// <summary>
    /// A draw takes one ticket, so two held read 2/1, and none read 0/1 with the zero in red.
    /// Whether the button works is the caller's decision, not drawn from `held`.
    /// </summary>
    public void Show(int held, bool isUsable)
    {
        tickets.Text = held > 0 ? $"{held}/1" : $"<color=red>{held}</color>/1";
        (Interactable, Zoom) = (isUsable, 1);
        shine.EnableShineEffect(isUsable);
        if (isUsable)
            Clips.Play("ready");
        else
            Clips.Stop();
    }
}
