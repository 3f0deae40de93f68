/*
 * Ties the lobby's event shortcut to the event that the remote shortcuts name: it is shown and
 * titled while that event is found, and a click selects it on the event page.
 */
using Quillbrook.Game.Events.Model;

namespace Quillbrook.Game.Home.Lobby;

public sealed partial class HomePage
{
    /// <summary>The event that the remote configuration features in the lobby, while it is on offer.</summary>
    private static GameEventConfig? FeaturedEvent =>
        RemoteDataManager.Instance.remoteHomepageShortcuts.Find(row => row.type == "event") is { } shortcut
            ? Array.Find(GameEventManager.Instance.eventDatas, config => config.eventName == shortcut.itemId)
            : null;

    public void UpdateEventShortcut()
    {
        btnEventShortcut.Active = FeaturedEvent is not null;
        if (FeaturedEvent is { } featured)
            btnEventShortcut.Title = GameEventManager.Instance.GetEventTitle(featured.id);
    }

    /// <summary>
    /// Looks the event up again at the click; with none, it passes -1.
    /// </summary>
    private static void OpenEventShort() => PageManager.Current.eventPage.SelectEvent(FeaturedEvent?.id ?? -1);
}
