/*
 * Implements the inbox and news openers: each opens a new panel over the current page and passes
 * it null.
 */
using Quillbrook.Game.Social.Inbox;
using Quillbrook.Game.Social.News;

namespace Quillbrook.Game.Home.Lobby;

public sealed partial class HomePage
{
    partial void OpenInbox() => new MailBox().Open(PageManager.Current).init(null);

    partial void OpenNews() => new NotificationPanel().Open(PageManager.Current).init(null);
}
