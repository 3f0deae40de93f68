using Quillbrook.Game.Application;
using Quillbrook.Game.Application.Overlays;
using Quillbrook.Game.Home;
using Quillbrook.Game.Home.Lobby;
using Quillbrook.Game.Progression;
using Quillbrook.Game.Progression.Logins;
using Quillbrook.Game.Shop.Previews;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Kit;

public sealed partial class Client
{
    public PageManager Home =>
        App.Find<PageManager>() ?? throw new InvalidOperationException($"'{SceneName}' is not the Home scene.");

    public HomePage Lobby => Home.homePage;

    /// <summary>A new client whose guest stands in the lobby, with no popup open.</summary>
    public static Client AtHome(ClientOptions? options = null, DocMap? fields = null) => SignedIn(options, fields).GoHome();

    /// <summary>Loads the Home scene and waits for the lobby. The day's login popups stay shut unless asked for.</summary>
    public Client GoHome(bool loginPopups = false)
    {
        LoadScene(SceneNames.Home);
        Lobby.showLoginPopup = !loginPopups;
        return WaitForHome();
    }

    /// <summary>Moves the world's clock on by whole days, and enters the Home scene anew.</summary>
    public Client ComeBackAfter(int days, bool loginPopups = false)
    {
        Settle();
        World.Time.Advance(TimeSpan.FromDays(days));
        return GoHome(loginPopups);
    }

    /// <summary>Claims what the calendars that opened on arrival hold for today, and closes them, so that none opens again today.</summary>
    public void ClaimTodaysGifts()
    {
        RunFor(1);
        while (App.Find<LoginBonusPanel>() is { } calendar)
        {
            var today = calendar.Descendants<LoginDay>().FirstOrDefault(day => day.Status == RewardStatus.Unlocked);
            if (today is not null)
            {
                Click(today.btn);
                if (today.IsBook)
                    Click(WaitFor<BookPreview>().payBtn);
                CollectReveal();
            }
            Click(calendar.CloseButton ?? App.Root);
            WaitUntil(() => calendar.IsDestroyed);
            RunFor(1);
        }
    }

    /// <summary>Waits until the Home scene has started and its first page takes the pointer.</summary>
    public Client WaitForHome()
    {
        WaitForScene(SceneNames.Home);
        WaitForPage();
        WaitUntil(() => App.Find<LoadingPage>() is not { IsShown: true });
        Settle();
        return this;
    }

    /// <summary>Clicks its way to a page, and waits until that takes the pointer.</summary>
    public void OpenPage(PageTag tag)
    {
        if (Home.pageTag == tag)
            return;
        if (tag == PageTag.PremiumShop)
            OpenPage(PageTag.Shop);
        var bar = Home.menuBar;
        var isAmongShops = Home.pageTag is PageTag.Shop or PageTag.PremiumShop && tag is PageTag.Shop or PageTag.PremiumShop;
        Click(isAmongShops ? bar.btnShopPageTabs[tag == PageTag.Shop ? 0 : 1] : bar.menuButtons[(int)tag]);
        WaitForPage();
    }

    private void WaitForPage() => WaitUntil(() =>
        Home is { pageTag: not PageTag.NONE, transitionRunning: false, CurrentPage: null or { Interactable: true } }
        && Home.menuBar.menuButtons.Any(button => button.Interactable));
}
