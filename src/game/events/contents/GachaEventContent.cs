/*
 * Fills the first tab with the event's rules and the second with its book, and keeps a dot on the
 * second tab while tickets are left. The book's panel gets RefreshNotifIcon as its callback, so
 * the dot is set again after a draw.
 */
using Quillbrook.Game.Events.Model;

namespace Quillbrook.Game.Events.Contents;

/// <summary>The page of an event whose wins earn draws of its book: its rules, and the book.</summary>
public sealed class GachaEventContent : EventContent
{
    private readonly NoticeDot rewardNotifIcon = new();

    public GachaEventContent(GameEventConfig config)
        : base(config, Text("TEXT_RULES"))
    {
        btn_tap.Buttons[1].Add(rewardNotifIcon);
        tapContent[0].Add(new EventRulesContentDetails(Events.GetEventRules(config.id)));
        // If no book matches the sub-event's name, the second tab has just its info button, and
        // gachaContentDetail stays null.
        if (ChestCatalogue.KindNamed(config.eventSubData.eventSubName) is { } spellBook)
            gachaContentDetail = tapContent[1].Add(new EventGachaContentDetails(config.eventData, spellBook, RefreshNotifIcon));
        else
            Log.Error("spellBook Not Found");
        tapContent[1].Add(InfoButton(Text("TEXT_EVENT_GACHA_INFO")));
        RefreshNotifIcon();
    }

    /// <summary>
    /// EventContent.For looks here before it asks whether an event is ranked, so a name in this
    /// list decides the page.
    /// </summary>
    public static IReadOnlyList<string> EventNames { get; } = ["New_Hero_Event", "RagnarokEvent", "BlizzardFest"];

    public EventGachaContentDetails? gachaContentDetail { get; }

    private void RefreshNotifIcon()
    {
        rewardNotifIcon.Active = Events.PlayOf(config.id).spellbookTicket > 0;
        PageManager.Instance?.CheckUnreadNotif();
    }
}
