/*
 * Switches the menu between open and closed and creates the panels behind its entries. The
 * button's click handler is swapped between OpenMenu and CloseMenu, so the one button does both.
 * CreatePanel picks a factory by entry number, opens the panel and passes it this menu, which the
 * panel's base init closes. Opening and closing both refresh the unread marks from the
 * notification and mail managers.
 */
using Quillbrook.Game.Services.Mail;
using Quillbrook.Game.Social.Contact;
using Quillbrook.Game.Social.History;
using Quillbrook.Game.Social.Inbox;
using Quillbrook.Game.Social.News;
using Quillbrook.Game.Social.Options;
using Quillbrook.Game.Social.Tips;

namespace Quillbrook.Game.Social.Settings;

/// <summary>The lobby's settings button, and the list of panels that it unfolds, with marks for unread news and waiting mail.</summary>
public sealed partial class SettingMenu : Node
{
    public const int News = 0;
    public const int BattleHistory = 1;
    public const int Inbox = 2;
    public const int ContactUs = 3;
    public const int Tips = 4;
    public const int Option = 5;

    private static readonly string[] EntryNames =
        ["news_setting", "battle_history_setting", "inbox_setting", "contact_us_setting", "tips_setting", "option_setting"];

    /// <summary>
    /// Factories, so that each opening gets a new panel. The position is the entry number: a
    /// further entry needs its constant, event name, glyph, title text and factory all at the same
    /// index.
    /// </summary>
    private static readonly Func<SettingPanel>[] Panels =
    [
        () => new NotificationPanel(), () => new BattleHistoryPanel(), () => new MailBox(),
        () => new ContactUsPanel(), () => new FAQPanel(), () => new OptionPanel(),
    ];

    /// <summary>
    /// Kept for the life of this node, so the "setting" click is logged once for each menu built,
    /// however often it is opened.
    /// </summary>
    private bool loggedFirstOpening;

    public bool IsOpen => settingMenu.Active;

    public void OpenMenu()
    {
        CheckUnread();
        (settingMenu.Active, btn.Layer) = (true, Layers.Popup + 1);
        // The button now sits one layer above the overlay, which leaves it in reach to close the
        // menu.
        btn.Clicked = CloseMenu;
        if (!loggedFirstOpening)
            InAppEventManager.LogClick("setting");
        loggedFirstOpening = true;
    }

    public void CloseMenu()
    {
        CheckUnread();
        (settingMenu.Active, btn.Layer) = (false, null);
        btn.Clicked = OpenMenu;
    }

    /// <summary>Opens entry <paramref name="number"/>'s panel over the home scene.</summary>
    public SettingPanel CreatePanel(int number)
    {
        var panel = Panels[number]().Open(PageManager.Current);
        panel.init(this);
        InAppEventManager.LogClick(EntryNames[number]);
        return panel;
    }

    public void CheckUnread()
    {
        entryBadges[News].Active = CheckNotifictaionRead();
        entryBadges[Inbox].Active = CheckMailRead();
        unreadMarker.Active = entryBadges[News].Active || entryBadges[Inbox].Active;
    }

    /// <summary>
    /// True means that there is unread news, so the result can go straight to a badge's Active.
    /// CheckMailRead works the same way, being true while mail waits.
    /// </summary>
    public static bool CheckNotifictaionRead() => NotificationManager.Instance.HasUnread;

    public static bool CheckMailRead() => MailManager.Instance.HasWaitingMail;
}
