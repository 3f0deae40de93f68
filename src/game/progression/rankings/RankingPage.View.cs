/*
 * Builds the ranking page's controls once, in its constructor, and places them at fixed
 * coordinates. Several controls share a spot, and SetHeadingPart decides which of them is active.
 * The buttons and tabs only report a choice, through ChoosePeriod and ChooseMode, or open the
 * rewards.
 */
using Quillbrook.Game.Application.Ui.Effects;

namespace Quillbrook.Game.Progression.Rankings;

public sealed partial class RankingPage
{
    /// <summary>
    /// The heading row above starts at 428 and is 72 high, so it ends at 500 and leaves a gap of 8.
    /// </summary>
    private const float ListTop = 508;
    private const float LineHeight = 72;

    private static readonly Vector2 ListSize = new(Space.Content, 1196);

    /// <summary>
    /// Starts hidden along with the spinner; building the page shows neither.
    /// </summary>
    private readonly Node board = new() { Active = false };
    private readonly Spinner loadingIcon = new() { Active = false };
    private readonly Ribbon imgHeading = new("", width: 600, height: 120);
    private readonly Node objWeeklyHeading = new();
    private readonly Label lbWeek = new(TextStyle.Label) { Wraps = false };
    private readonly Label lbAllTimeHeading = new(TextStyle.DarkLabel, Text("TEXT_RANKING_ALL_TIME_HINT")) { Wraps = false };
    private readonly Picture timeIcon = new(Icons.Glyph("stopwatch"), 40);
    private readonly Label lbWeeklyEndTimer = new(TextStyle.DarkBody);
    private readonly Label lbNoRankingHints = new(TextStyle.DarkLabel) { Width = Space.Content - (2 * Space.Huge) };

    public RankingPage()
        : base(PageTag.Ranking)
    {
        modeTabs = new Tabs(ChooseMode, Text("TEXT_PVP_MODE"), Text("TEXT_PVE_MODE"));
        // Placed on the same spot as btnWeekly. SetHeadingPart shows one or the other, so the
        // button on view leads to the period not being shown.
        btnAllTime = Medallion(ButtonStyle.Offer, "crown", Text("TEXT_RANKING_ALL_TIME"), ShowAllTime);
        btnWeekly = Medallion(ButtonStyle.Event, "hourglass", Text("TEXT_RANKING_WEEKLY"), ShowThisWeek);
        btnRewardPrompt = Medallion(ButtonStyle.Confirm, "present", Text("TEXT_EVENT_REWARD"), OnRankingRewardPromptClick);
        btnPrevWeek = new Button(ButtonStyle.Neutral.Round, Icons.Back, () => ChoosePeriod(RankContentType.PVP_WEEKLY_LAST));
        // Shares its handler with btnWeekly: the way back to the current week is the same from
        // last week and from the all-time board.
        btnCurWeek = new Button(ButtonStyle.Neutral.Round, Icons.Next, ShowThisWeek);
        btnRankingRewardShortcut = new Button(ButtonStyle.Primary, Text("TEXT_RANKING_REWARD_READY"), OpenInbox)
        {
            Icon = Icons.Glyph("present"),
        };
        btnRankingRewardShortcut.Add(new NoticeDot { Active = true });
        _ = new ShineEffect(btnRewardPrompt.Background);
        _ = new ShineEffect(btnRankingRewardShortcut.Background);

        // The heading is centred on x = 540: the ribbon runs from 240 to 840, and the medallions'
        // outer edges at 72 and 1008 are equally far from it. Keep both sides in step when moving
        // one.
        this.With(loadingIcon, board.Fill().With(
            modeTabs.Place(Space.Margin, 176, Space.Content, Button.SmallHeight),
            imgHeading.Place(240, 286, 600, 120),
            btnAllTime.Place(72, 274, 108, 108),
            btnWeekly.Place(72, 274, 108, 108),
            btnRewardPrompt.Place(900, 274, 108, 108),
            new Row(Space.Medium) { PeriodLine(), btnRankingRewardShortcut.Sized(352, LineHeight) }
                .Place(Space.Margin, 428, Space.Content, LineHeight),
            pvpContainer.Place(Space.Margin, ListTop, ListSize.X, ListSize.Y),
            pveContainer.Place(Space.Margin, ListTop, ListSize.X, ListSize.Y),
            objNoRankingHints.At(0, -40).With(new Picture(Icons.Trophy, 240) { Grey = 1, Alpha = 0.45f }, lbNoRankingHints)));
    }

    /// <summary>
    /// Both lists exist from the start and take the same rectangle, with one active at a time. They
    /// differ in row height, so neither can serve the other's records.
    /// </summary>
    public RankListScrollViewContainer<PvpRankInfo> pvpContainer { get; } =
        new(ListSize, PvpRankingContent.RowHeight, () => new PvpRankingContent());

    public RankListScrollViewContainer<PveRankInfo> pveContainer { get; } =
        new(ListSize, PveRankingContent.RowHeight, () => new PveRankingContent());

    public Tabs modeTabs { get; }
    public Column objNoRankingHints { get; } = new(Space.Large);
    public Button btnAllTime { get; }
    public Button btnWeekly { get; }
    public Button btnPrevWeek { get; }
    public Button btnCurWeek { get; }
    public Button btnRewardPrompt { get; }
    public Button btnRankingRewardShortcut { get; }

    /// <summary>
    /// The caption is 180 wide on a button placed at 108, so it reaches past both sides; neighbours
    /// need that room.
    /// </summary>
    private static Button Medallion(ButtonStyle style, string glyph, string caption, Action clicked) =>
        new Button(style.Medallion, Icons.Glyph(glyph), clicked)
            .With(new Label(TextStyle.Small, caption) { Wraps = false }.Sized(180, 40).At(Anchors.Bottom, 0, -12));

    private static void OpenInbox() => PageManager.Current.homePage.ShowRankingRewardMail();

    /// <summary>
    /// The all-time hint and the weekly heading lie over each other. Within the weekly one the
    /// parts follow in steps: back from 0 to 72, the week from 76 to 244, next from 248 to 320,
    /// then the timer up to 624 of 640.
    /// </summary>
    private Picture PeriodLine() => new Picture(Surfaces.WellPill, 640, LineHeight).With(
        lbAllTimeHeading.Fill(new Insets(Space.Large, 0)),
        objWeeklyHeading.Fill().With(
            btnPrevWeek.Place(0, 0, LineHeight, LineHeight),
            lbWeek.Place(76, 0, 168, LineHeight),
            btnCurWeek.Place(248, 0, LineHeight, LineHeight),
            new Row(Space.Tiny) { timeIcon, lbWeeklyEndTimer }.Place(320, 0, 304, LineHeight)));

    private void ShowAllTime() => ChoosePeriod(RankContentType.PVP_AllTIME);

    private void ShowThisWeek() => ChoosePeriod(RankContentType.PVP_WEEKLY_NOW);
}
