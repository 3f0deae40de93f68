/*
 * Builds the frame that event pages share, while a derived page fills the two tab panels. The
 * constructor puts the whole tree together and registers three clips: one to enter, one to leave
 * and one to switch tabs. The panels lie on top of each other, and the switch clip drives
 * CrossFade, which reads the selected tab to decide which panel shows and takes the pointer.
 */
using Quillbrook.Game.Application.Ui.Effects;
using Quillbrook.Game.Events.Model;
using Quillbrook.Game.Events.Points;
using Quillbrook.Game.Home.Decks;

namespace Quillbrook.Game.Events.Contents;

public abstract partial class EventContent
{
    /// <summary>The room inside a tab.</summary>
    public static readonly Vector2 TabSize = new(944, 612);

    private const float transformTime = 0.15f;
    private const float Travel = 160;

    private readonly Label txt_eventTimer = new(TextStyle.Small.OfSize(30)) { Wraps = false };
    private readonly Label txt_end = new(TextStyle.Heading.In(Palette.Mist));
    private readonly CurrencyPill playCount;

    protected EventContent(GameEventConfig config, string firstTab)
    {
        (this.config, ReceivesPointer, ClipsChildren) = (config, true, true);
        // The top inset keeps the page clear of the home screen's top bar.
        this.Fill(new Insets(0, HomeTopUIManager.BarHeight, 0, 0));
        btn_tap = new Tabs(SwitchEventContent, firstTab, Text("TEXT_EVENT_REWARD"));
        playCount = new CurrencyPill(EventPoints.Icon, OpenRefillPanel, width: 230);
        // The half-price state is read once, here, so the rainbow does not follow a change while
        // the page stays open.
        btn_enter.PriceLabel.Add(new RainbowTextColor { Active = EventPoints.IsHalfPrice });
        var body = new Node().Fill();
        var timer = new Pill(Surfaces.WellPill) { Active = config.IsTimed };

        // btn_enter and txt_end take the same rectangle, so code that shows one has to hide the
        // other or they overlap.
        this.With(
            new Desk(lampAt: 0.12f, lamp: 0.22f),
            new Picture(config.gameBg).Dock(Anchors.Top, config.uiLayoutPosition.X, config.uiLayoutPosition.Y),
            timer.With(new Picture(Icons.Glyph("stopwatch"), 36), txt_eventTimer)
                .Dock(Anchors.TopLeft, Space.Margin, -Space.Margin),
            playCount.Dock(Anchors.TopRight, -Space.Margin, -Space.Margin),
            body.With(
                new Ribbon(Events.GetEventTitle(config.id), width: 820, height: 124).Place(130, 352, 820, 124),
                new Label(TextStyle.DarkBody, Events.GetEventDescription(config.id)).Place(72, 474, 936, 88),
                btn_tap.Place(Space.Margin, 572, Space.Content, Button.SmallHeight),
                new Picture(Surfaces.Paper).Place(Space.Margin, 664, Space.Content, 684).With(tapContent),
                TeamPanel().Place(Space.Margin, 1366, Space.Content, 214),
                btn_back.Place(Space.Margin, 1606, 300, 128),
                btn_enter.Place(356, 1606, 692, 128),
                txt_end.Place(356, 1606, 692, 128)));

        Clips.Add("enter").Fade(this, to: 1, 0.14f, from: 0).Tween(y => body.Y = y, -Travel, 0, 0.26f, Ease.OutCubic);
        // Destroy waits for the fade to end; called earlier, it would cut the animation off.
        Clips.Add("back").Fade(this, to: 0, 0.14f, Ease.InQuad).Then(Destroy);
        Clips.Add("switch").Tween(CrossFade, 0, 1, transformTime);
    }

    public Tabs btn_tap { get; }
    public Button btn_enter { get; } = new(ButtonStyle.Primary, Text("TEXT_CHALLENGE"));
    public Button btn_back { get; } = new(ButtonStyle.Quiet, Text("BTN_BACK"));

    Button IPageWithBack.BackButton => btn_back;
    public Button? btn_recharge => playCount.Plus;

    /// <summary>What the two tabs show.</summary>
    protected IReadOnlyList<Node> tapContent { get; } =
        [new Node { Size = TabSize }.At(0, 4), new Node { Size = TabSize, Alpha = 0, BlocksPointer = false }.At(0, 4)];

    /// <summary>A button for the corner of a tab, which tells how its rewards are earned.</summary>
    protected Button InfoButton(string message) => new Button(ButtonStyle.Neutral.Round, Icons.Info, () =>
    {
        ErrorMessageUI.Show(message);
        InAppEventManager.LogClick($"reward_info_{config.eventName}_event_menu");
    }).Sized(64).Dock(Anchors.TopRight, -Space.Tiny);

    private Node TeamPanel()
    {
        // An event with a fixed team shows that team; otherwise the player's own team panel is
        // made, which needs the current page's menu bar.
        if (config.fixedTeam)
            return new FixedTeamPanel(config);
        var own = new HomeTeamPanel();
        own.Init(PageManager.Current.menuBar, ClearContents);
        return own;
    }

    /// <summary>
    /// The pill stands in as the panel's anchor when it has no plus button.
    /// </summary>
    private void OpenRefillPanel() => new EventPointRefillPanel((Node?)btn_recharge ?? playCount).Open();

    private void CrossFade(float progress)
    {
        foreach (var (index, content) in tapContent.Index())
        {
            var isOpen = index == btn_tap.Selected;
            // Max and Min let alpha move only towards its goal. At progress 0.3 a panel opening
            // from 0 reaches 0.3 and one closing from 1 drops to 0.7, while a panel already fully
            // open stays at 1 instead of flashing when the clip restarts.
            content.Alpha = isOpen ? Math.Max(content.Alpha, progress) : Math.Min(content.Alpha, 1 - progress);
            // The pointer changes hands at the clip's first step, not at its end, so the fading
            // panel cannot catch clicks meant for the one opening over the same place.
            content.BlocksPointer = isOpen;
        }
    }
}
