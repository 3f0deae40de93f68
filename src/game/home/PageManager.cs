using Quillbrook.Game.Events.Lobby;
using Quillbrook.Game.Home.Collection;
using Quillbrook.Game.Home.Lobby;
using Quillbrook.Game.Opponents.Rooms;
using Quillbrook.Game.Progression.Rankings;
using Quillbrook.Game.Shop;
using Quillbrook.Game.Shop.Passes;
using Quillbrook.Game.Social.Reminders;
using Quillbrook.Game.Social.Settings;

namespace Quillbrook.Game.Home;

/// <summary>The Home scene: it holds the pages and the bars, switches between the pages and hosts their popups.</summary>
public sealed partial class PageManager : Scene
{
    /// <summary>Logged when the player reaches the lobby, by which the start is timed.</summary>
    public const string EnteredLine = "Entered the lobby";

    private const float MusicFadeSeconds = 1;
    private const float DeskFadeSeconds = 0.15f;

    private readonly Desk img_bg = new();

    // The theme's sunburst is the lobby's; lists and cards read better on a plain desk.
    private readonly Desk plainDesk = new(lampAt: 0.12f, lamp: 0.22f) { Alpha = 0 };
    private readonly Node pageHolder = new Node().Fill();
    private readonly Page?[] pageSlots = new Page?[(int)PageTag.NONE];

    public PageManager()
    {
        this.With(img_bg, plainDesk, pageHolder, menuBar, topBar, blockPanel, new NetworkLobbyManager());

        ballPage = AddPage(new BallPage(blockPanel));
        shopPage = AddPage(new ShopPage());
        premiumPassShopPage = AddPage(new PremiumPassShopPage());
        homePage = AddPage(new HomePage(menuBar, topBar, blockPanel));
        homePage.SettingsSlot.Add(settingMenu);
        rankingPage = AddPage(new RankingPage());
        eventPage = AddPage(new EventPage());

        Add(new HomePageUIManager(homePage));
        Add(new ReminderBanner());
    }

    public static PageManager? Instance => App.Current.Find<PageManager>();

    /// <summary>The scene, for code that runs nowhere else.</summary>
    public static PageManager Current => App.Current.Find<PageManager>() ?? throw new InvalidOperationException("Not at home.");

    /// <summary>By <see cref="PageTag"/>.</summary>
    public IReadOnlyList<Page?> pages => pageSlots;

    public PageTag pageTag { get; private set; } = PageTag.NONE;

    /// <summary>True while a page is on its way out.</summary>
    public bool transitionRunning { get; set; }

    public MenuBar menuBar { get; } = new();

    /// <summary>The lobby's settings button and the panels that it opens.</summary>
    public SettingMenu settingMenu { get; } = new();

    public HomeTopUIManager topBar { get; } = new();

    public BlockPanel blockPanel { get; } = new();

    public BallPage ballPage { get; }

    public HomePage homePage { get; }

    public RankingPage rankingPage { get; }

    public EventPage eventPage { get; }

    public Page? CurrentPage => pages.ElementAtOrDefault((int)pageTag);

    /// <summary>1 when the last switch went to a tab on the right, -1 to one on the left, else 0.</summary>
    internal int Heading { get; private set; }

    /// <summary>The current page leaves, then the new one enters. Of two selections under way the later wins.</summary>
    public void SelectNewPage(PageTag pageTag) => Run(Switch(pageTag));

    public void SelectHomePage()
    {
        menuBar.ClickButton(PageTag.Home);
        SoundManager.Instance.SwitchBgm(Bgm.Lobby, MusicFadeSeconds);
        InAppEventManager.Log("enter_homepage");
        Log.Info(EnteredLine);
    }

    /// <summary>Brings every unread mark and tab dot up to date.</summary>
    public void CheckUnreadNotif()
    {
        menuBar.RefreshNotifIcons();
        settingMenu.CheckUnread();
    }

    // Under the plain desk, once it has faded in, the theme's would cost a full-screen copy and show nothing.
    protected override void LateUpdate() => img_bg.Visible = plainDesk.Alpha < 1;

    // The pass shop lies between the main shop and the dice.
    private static float PlaceOf(PageTag tag) => tag == PageTag.PremiumShop ? 0.5f : (int)tag;

    private T AddPage<T>(T page) where T : Page
    {
        pageSlots[(int)page.pageTag] = page;
        return pageHolder.Add(page);
    }

    private IEnumerable<Wait> Switch(PageTag next)
    {
        Heading = pageTag == PageTag.NONE ? 0 : Math.Sign(PlaceOf(next) - PlaceOf(pageTag));
        if (CurrentPage is { } leaving)
        {
            leaving.exitPage();
            transitionRunning = true;
        }
        pageTag = next;
        Clips.Add("desk").Fade(plainDesk, to: next == PageTag.Home ? 0 : 1, DeskFadeSeconds);
        Clips.Play("desk");
        while (transitionRunning)
            yield return Wait.EndOfFrame;
        CurrentPage?.enterPage();
    }
}
