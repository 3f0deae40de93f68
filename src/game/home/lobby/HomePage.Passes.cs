/*
 * Opens a premium pass's login panel by the pass's id, handing on the callback that continues the
 * arrival queue.
 */
using Quillbrook.Game.Shop.Passes;

namespace Quillbrook.Game.Home.Lobby;

public sealed partial class HomePage
{
    private void OpenIapPremiumPassLoginPanel(RemoteIapPassData passData, Action closePanelCallback) =>
        new PremiumPassLoginPanel().Open(PageManager.Current).Init(passData.id, this, closePanelCallback);
}
