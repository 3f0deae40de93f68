/*
 * Builds the lobby's buttons, ticket books, timers and shortcuts and lays them out on the page.
 * The constructor stores the bars it is given, then creates each control with a click that leads
 * to one of the page's methods, and Compose finally adds them to the page. The offers and the
 * event shortcut start hidden, until the refresh and update methods find them available. Those
 * methods work on the controls created here, so the layout itself is built only once.
 */
using Quillbrook.Game.Battle.Results;
using Quillbrook.Game.Progression.Trophies;

namespace Quillbrook.Game.Home.Lobby;

public sealed partial class HomePage
{
    /// <summary>
    /// Two halves with a Medium gap between them fill the content width: HalfWidth + Medium +
    /// HalfWidth equals Space.Content.
    /// </summary>
    private const float HalfWidth = (Space.Content - Space.Medium) / 2;
    /// <summary>
    /// The right half starts one half and one gap after the margin.
    /// </summary>
    private const float RightHalf = Space.Margin + HalfWidth + Space.Medium;

    private static readonly TextStyle TimerText = TextStyle.DarkCaption;

    private readonly Column leftShortcuts = new(48) { Width = Shortcut.Side };
    private readonly Column rightShortcuts = new(48) { Width = Shortcut.Side };
    private readonly ConceWinLogo logo_conceWin = new() { Zoom = 0.66f, Active = false };
    private readonly Label pvpRefreshTimerText = new(TimerText) { Wraps = false };
    /// <summary>
    /// Starts hidden, since the countdown to the refill shows only while the play count differs
    /// from the maximum.
    /// </summary>
    private readonly Label pveResetTimerText = new(TimerText) { Wraps = false, Active = false };

    public HomePage(MenuBar menubar, HomeTopUIManager topBar, BlockPanel blockPanel)
        : base(PageTag.Home)
    {
        (this.menubar, this.topBar, this.blockPanel) = (menubar, topBar, blockPanel);
        btnArena = new ArenaButton(() => OpenRankArenaPanel());
        roadController = new TrophyRoadController(OpenTrophyPanel);
        btnQuest = new(Ramp.Orange, Icons.Glyph("scroll-unfurled"), TextAt("HOME_PAGE_BTN_TITLE", 0), () => OpenQuestPanel());
        btnDailyBonus = new(Ramp.Green, Icons.Glyph("wax-seal"), TextAt("HOME_PAGE_BTN_TITLE", 1), () => OpenDailyBonusPanel());
        btnNewbieLogin = new(Ramp.Pink, Icons.Glyph("present"), Text("TEXT_NEWBIEW_TITLE"), () => OpenNewbieLoginPanel());
        // Starts without a title; SetSpecialLoginBonusBtnIcon fills it in from the current bonus.
        btnSpecialLoginBonus = new(Ramp.Plum, Icons.Glyph("round-star"), "", () => OpenSpecialLoginBonusPanel());
        btnSkin = new(Ramp.Teal, Icons.Glyph("quill-ink"), Text("TEXT_SKIN"), () => OpenSkinPanel());
        btnPremium = new(Ramp.Blue, Icons.Glyph("crown"), TextAt("HOME_PAGE_BTN_TITLE", 2), OpenPremiumPanel);
        // Stays hidden and untitled until UpdateEventShortcut finds a featured event.
        btnEventShortcut = new(Ramp.Violet, Icons.Glyph("moon"), "", OpenEventShort) { Active = false };

        pvpBook = new(isPvp: true, TextAt("HOME_PAGE_BTN_TITLE", 3), () => OpenTickBookPreview(isPvp: true));
        pveBook = new(isPvp: false, TextAt("HOME_PAGE_BTN_TITLE", 4), () => OpenTickBookPreview(isPvp: false));
        btnPvp = new(
            ButtonStyle.Pvp, Sprite.Art("quills"), Text("TEXT_PVP_MODE"), Text("TEXT_PVP_MOTTO"), () => LoadToPVPScene());
        btnCoop = new(
            ButtonStyle.Coop, Sprite.Art("mode-coop"), Text("TEXT_PVE_MODE"), Text("TEXT_PVE_MOTTO"), () => LoadToCoopScene());

        // The lambda drops the bool, as an Action returns nothing; the battle-mode panel is given
        // the same methods directly.
        pvpRewardedAdBtn = Offer(ButtonStyle.Offer, Text("TEXT_AD_BONUS"), () => pvpBonusRewardedAdBtnOnClick());
        pveBonusAdBtn = Offer(ButtonStyle.Offer, Text("TEXT_AD_BONUS"), () => pveMatchBonusBtnOnClick());
        pveRewardedAdBtn = Offer(ButtonStyle.Offer, "+1", () => pveMatchRewardedAdBtnOnClick());
        // Priced with the same constant that the purchase checks and takes, so the tag and the
        // charge agree.
        pveStoneRewardBtn = new Button(ButtonStyle.Buy, "+1", RecoverPvePopUp) { Height = 64, Active = false }
            .Priced(Icons.Gem, RefillGems);
        // Comes last, since Compose reads the properties set above, which are null until then.
        Compose();
    }

    public ArenaButton btnArena { get; }
    public TrophyRoadController roadController { get; }
    public Shortcut btnQuest { get; }
    public Shortcut btnDailyBonus { get; }
    public Shortcut btnNewbieLogin { get; }
    public Shortcut btnSpecialLoginBonus { get; }
    public Shortcut btnSkin { get; }
    public Shortcut btnPremium { get; }
    public Shortcut btnEventShortcut { get; }
    public TicketBook pvpBook { get; }
    public TicketBook pveBook { get; }
    public PlayButton btnPvp { get; }
    public PlayButton btnCoop { get; }
    public Button pvpRewardedAdBtn { get; }
    public Button pveBonusAdBtn { get; }
    public Button pveRewardedAdBtn { get; }
    public Button pveStoneRewardBtn { get; }

    /// <summary>The top of the right column of shortcuts, which is the settings menu's.</summary>
    public Node SettingsSlot { get; } = new Node().Sized(Shortcut.Side);

    /// <summary>
    /// Offers start inactive so that none shows before the refresh methods have checked it.
    /// </summary>
    private static Button Offer(ButtonStyle style, string caption, Action clicked) =>
        new(style, caption, clicked) { Icon = Sprite.Art("ad-play"), Height = 64, Active = false };

    /// <summary>
    /// Packs the offers towards the right end of their half. The row runs from 1406 to 1470 and so
    /// overlaps the top 34 of the play button, which starts at 1436; moving either one changes that
    /// overlap.
    /// </summary>
    private static Row OffersOn(float left, params Node[] offers) =>
        new Row(Space.Tiny) { Justify = Align.End }.With(offers).Place(left, 1406, HalfWidth - Space.Small, 64);

    private void Compose()
    {
        leftShortcuts.With(btnQuest, btnDailyBonus, btnNewbieLogin, btnSpecialLoginBonus);
        rightShortcuts.With(SettingsSlot, btnSkin, btnPremium, btnEventShortcut);
        if (Config.enable_quest_rewards_bonus)
            btnQuest.Add(new Tag(Ramp.Pink, Text("TEXT_QUEST_BONUS_TAG"), height: 40).At(Anchors.TopLeft, 30, -6));
        // Place counts down from the top: a ticket book at 1196 with height 200 ends at 1396,
        // which leaves 10 before the offers at 1406.
        this.With(
            btnArena.Dock(Anchors.Top, 0, -170),
            new DeskCandle().Place(36, 846, 120, 120),
            new Picture(Sprite.Art("desk-inkwell")).Place(924, 846, 120, 120),
            roadController.Place(200, 858, 680, 88),
            leftShortcuts.Dock(Anchors.TopLeft, 36, -178),
            rightShortcuts.Dock(Anchors.TopRight, -36, -178),
            pvpBook.Place(Space.Margin, 1196, HalfWidth, 200),
            pveBook.Place(RightHalf, 1196, HalfWidth, 200),
            btnPvp.Place(Space.Margin, 1436, HalfWidth, 224),
            btnCoop.Place(RightHalf, 1436, HalfWidth, 224),
            logo_conceWin.At(Anchors.TopLeft, Space.Margin + HalfWidth / 2, -1654),
            OffersOn(Space.Margin, pvpRewardedAdBtn),
            OffersOn(RightHalf, pveBonusAdBtn, pveRewardedAdBtn, pveStoneRewardBtn),
            pvpRefreshTimerText.Place(Space.Margin, 1684, HalfWidth, 36),
            pveResetTimerText.Place(RightHalf, 1684, HalfWidth, 36),
            teamPanel.Place(Space.Margin, 962, Space.Content, 214));
    }
}
