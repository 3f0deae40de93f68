/*
 * Builds the pass panel and fills it from the current pass: banner, calendar, timer and purchase
 * button. SetUpPanel does the filling and needs pass to be set; it runs when the panel opens and
 * again at each refresh, reusing the cells it already has. Subclasses vary the calendar through
 * the number of columns, DaysShown, SetTitle and SetTimer.
 */
namespace Quillbrook.Game.Shop.Passes;

public partial class PremiumPassLoginPanel
{
    /// <summary>Three rows show whole; of a longer calendar the fourth peeps in.</summary>
    private const float TallestCalendar = 940;

    private readonly Picture imgBannerBackground = new();
    private readonly Picture imgBannerLogo = new();
    private readonly Tag textDuration = new(Ramp.Orange, "", 56);
    private readonly Label textDescription = new(TextStyle.Label.OfSize(32)) { Align = TextAlign.Left };
    private readonly PassTimer timerGroup = new();
    private readonly Grid dailyRewardsContainer;
    private readonly ScrollView calendar;

    public PremiumPassLoginPanel()
        : this(columns: 5)
    {
    }

    protected PremiumPassLoginPanel(int columns)
        : base(width: 1016)
    {
        (Frame.Surface, Frame.Spacing, Title) = (Surfaces.Dark, Space.Medium, "");
        Frame.Padding = Frame.Padding with { Left = 44, Right = 44 };
        dailyRewardsContainer = new Grid(columns, PremiumPassLoginContent.CellSize, new Vector2(Space.Tiny, 12))
        {
            CentersLastRow = true,
            Padding = new Insets(0, Space.Small),
        };
        calendar = new ScrollView(dailyRewardsContainer) { Width = InnerWidth };
        btnPurchasePremiumPass = new Button(ButtonStyle.Confirm, "", () => TakeUp().Forget()) { Width = 460 };
        imgBannerBackground.Sized(InnerWidth, 260).With(
            imgBannerLogo.Place(20, 14, 320, 232),
            textDuration.Dock(Anchors.TopLeft, 360, -26),
            textDescription.Place(360, 92, InnerWidth - 390, 148));
        Frame.With(imgBannerBackground, calendar, timerGroup, btnPurchasePremiumPass);
    }

    public Button btnPurchasePremiumPass { get; }

    /// <summary>Day 1 first.</summary>
    public List<PremiumPassLoginContent> premiumPassLoginContents { get; } = [];

    protected virtual int DaysShown => pass.maxDay;

    protected virtual void SetTitle()
    {
        (Title, textDuration.Caption) = (pass.Name, pass.Duration);
        textDuration.Active = pass.Duration != "";
    }

    protected virtual void SetTimer() => timerGroup.SetTimer(pass);

    /// <summary>
    /// The base SetTitle and SetTimer switch these two on again when there is something to show, so
    /// a subclass has to call this after them or override them. SetUpPanel runs SetTimer last.
    /// </summary>
    protected void HideDuration() => textDuration.Active = timerGroup.Active = false;

    private void SetUpPanel()
    {
        SetTitle();
        (imgBannerBackground.Sprite, imgBannerLogo.Sprite) = (Surfaces.Showcase(pass.Ground), pass.Banner);
        textDescription.Text = Text(pass.desc);
        SetRewardContents();
        SetPurchaseButton();
        SetTimer();
    }

    private void SetRewardContents()
    {
        // Starts after the cells already there: with 7 cells and 7 days, a refresh begins at day 8
        // and adds none.
        for (var day = premiumPassLoginContents.Count + 1; day <= DaysShown; day++)
            premiumPassLoginContents.Add(dailyRewardsContainer.Add(new PremiumPassLoginContent(day, Collect)));
        premiumPassLoginContents.ForEach(cell => cell.Init(pass));
        // Measured once the cells are filled. Three rows with their gaps take 3 x (260 + 12) =
        // 816, so at 940 a fourth row shows by at most 124, less the padding above; a shorter
        // calendar keeps its own height.
        calendar.Height = Math.Min(dailyRewardsContainer.DesiredSize(InnerWidth).Y, TallestCalendar);

        void Collect(int day) => CollectDailyReward(day).Forget();
    }

    private void ScrollToToday()
    {
        // An offer that is not running has no active day, so no cell matches and the calendar
        // stays where it is. RefreshPanel leaves this step out, so collecting a day does not move
        // the view.
        if (premiumPassLoginContents.Find(cell => cell.day == pass.Running?.activeDay) is { } today)
            calendar.Offset = calendar.OffsetOf(today);
    }
}
