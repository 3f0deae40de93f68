/*
 * Shows how far a mode's tickets go towards the cost of opening its book. The constructor picks
 * cost, ticket and cover by mode and registers the cover's two clips; after that the Tickets
 * setter drives the meter, rays, dot, shine and clip together, so they agree on whether the book
 * is ready.
 */
using Quillbrook.Game.Application.Ui.Effects;
using Quillbrook.Game.Shop.Model;

namespace Quillbrook.Game.Home.Lobby;

/// <summary>A spell book that fills with the tickets of one mode, and stirs once it can be opened.</summary>
public sealed class TicketBook : Button
{
    public const int PvpCost = 10;
    public const int CoopCost = 40;

    private readonly Rays rays = new(300) { Active = false };
    private readonly ProgressBar meter;
    private readonly ShineEffect shine;
    private readonly NoticeDot dot = new();

    public TicketBook(bool isPvp, string title, Action clicked)
        : base(ButtonStyle.Of(Surfaces.Dark), "", clicked)
    {
        (Cost, Ticket) = isPvp ? (PvpCost, Sprite.Art("ticket-pvp")) : (CoopCost, Sprite.Art("ticket-coop"));
        Cover = new Picture(BookCovers.Of(isPvp ? "Pvp" : "Coop"), 176).At(Anchors.Left, 108, 6);
        meter = new ProgressBar(Ramp.Gold) { Icon = Ticket }.Place(204, 108, 262, 52);
        RateUpTag = new Tag(Ramp.Orange, Text("TEXT_BOOK_RATE_UP")) { Active = false }.At(Anchors.Top, 80, -4);
        Face.With(
            rays.At(Anchors.Left, 108),
            Cover,
            new Label(TextStyle.Label, title) { Wraps = false }.Place(196, 34, 272, 60),
            meter,
            RateUpTag,
            dot);
        shine = new ShineEffect(Cover, isStartAtCreation: false);
        // Turns the cover upright again, since "enabled" may be replaced in the middle of a tilt.
        Cover.Clips.Add("idol").Rotate(Cover, to: 0, 0.1f);
        Cover.Clips.Add("enabled")
            .Rotate(Cover, to: 7, 0.1f, Ease.OutQuad).Then().Rotate(Cover, to: -6, 0.14f, Ease.InOutSine)
            .Then().Rotate(Cover, to: 0, 0.3f, Ease.OutBack).Wait(1.6f).Then().Loop();
    }

    public int Cost { get; }
    public Sprite Ticket { get; }
    public Picture Cover { get; }
    public Tag RateUpTag { get; }
    public bool IsReady => Tickets >= Cost;

    public int Tickets
    {
        get;
        set
        {
            // Stored first because IsReady, read by the lines below, compares Tickets with Cost.
            // For a PvP book, 7 gives a meter value of 0.7, "7/10" and gold; 10 gives green and
            // the stirring cover. The value is not capped: 25 gives 2.5 and "25/10".
            field = value;
            (meter.Value, meter.Caption, meter.Ramp) = ((float)value / Cost, $"{value}/{Cost}", IsReady ? Ramp.Green : Ramp.Gold);
            shine.EnableShineEffect(rays.Active = dot.Active = IsReady);
            Cover.Clips.Play(IsReady ? "enabled" : "idol");
        }
    }
}
