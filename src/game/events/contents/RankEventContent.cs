/*
 * Lays out a ranked event in two tabs, with the standing and the best times in the first and the
 * rewards in the second. The constructor builds the frame and the reward rows from the config; the
 * ranking comes later, when Init starts LoadingTopPlayers. That asks first for the player's own
 * record, rank and percentage, and then for the top list. A spinner and a notice share the list's
 * area until the outcome is known.
 */
using Quillbrook.Game.Events.Model;
using Quillbrook.Game.Progression.Rankings;
using Quillbrook.Game.Services.Events;

namespace Quillbrook.Game.Events.Contents;

/// <summary>The page of a ranked event: the ten best times, the player's standing, and what each place earns.</summary>
public sealed class RankEventContent : EventContent
{
    private const int TopCount = 10;
    private const float HeadHeight = 48;
    private const float ListHeight = 484;

    private readonly Column topRankContainer = new(4) { Width = EventRankContainer.RowWidth };
    private readonly Label txt_bestRecord = new(TextStyle.PaperLabel.OfSize(34)) { Wraps = false };
    private readonly Label notice = new(TextStyle.Body.In(Palette.Faded));
    private readonly Spinner loading = new();
    private readonly EventRankTriangle eventRankTriangle = new();

    public RankEventContent(GameEventConfig config)
        : base(config, Text("TEXT_EVENT_TOP_RANK"))
    {
        // The list is set against the right edge, and the pyramid takes the width that remains on
        // its left.
        var listLeft = TabSize.X - EventRankContainer.RowWidth;
        tapContent[0].With(
            eventRankTriangle.Place(0, HeadHeight, listLeft - Space.Small, ListHeight),
            Head(Text("TEXT_RANK"), listLeft, 110),
            Head(Text("TEXT_PLAYER"), listLeft + 110, 400),
            Head(Text("TEXT_RECORD"), TabSize.X - 210, 210),
            new ScrollView(topRankContainer).Place(listLeft, HeadHeight, EventRankContainer.RowWidth, ListHeight),
            new Node().Place(listLeft, HeadHeight, EventRankContainer.RowWidth, ListHeight)
                .With(loading, notice.Fill(Space.Huge)),
            new Pill(Surfaces.PaperPill) { txt_bestRecord }.Place(Space.Small, 546, TabSize.X - Space.Large, 60));

        var rewardRows = config.rewards
            .Select((row, index) => new EventRankRewardContainer(TabSize.X, index, config.rewards.PlacesText(row), row.rewards));
        tapContent[1].With(
            Head(Text("TEXT_RANK"), 0, EventRankRewardContainer.RankWidth),
            Head(Text("TEXT_EVENT_REWARD"), EventRankRewardContainer.RankWidth, TabSize.X - EventRankRewardContainer.RankWidth),
            new ScrollView(new Column(0) { Width = TabSize.X }.With(rewardRows)).Fill(new Insets(0, 72, 0, 0)),
            InfoButton(Text("TEXT_EVENT_REWARD_INFO")));
    }

    protected override string FirstTabName => "top_player";

    /// <summary>
    /// A call starts a load that adds its rows without removing earlier ones, so Init is meant to
    /// run once for a page.
    /// </summary>
    public override void Init(bool isEventActive, Action enterCallback, Action returnCallback)
    {
        base.Init(isEventActive, enterCallback, returnCallback);
        LoadingTopPlayers().Forget();
    }

    /// <summary>
    /// Unlike the base rule, this lets a player with no points into an event that costs nothing: 0
    /// points against a cost of 0 passes here and fails there.
    /// </summary>
    protected override bool CanPay(int points, int cost) => points >= cost;

    private static Label Head(string text, float left, float width) =>
        new Label(TextStyle.Caption, text).Place(left, 0, width, HeadHeight);

    private async Task LoadingTopPlayers()
    {
        // The top list is asked for only if the standing succeeded, so one failure ends the load.
        var isLoaded = await ShowStanding().Succeeds(nameof(ShowStanding)) && await ShowTop().Succeeds(nameof(ShowTop));
        loading.Active = false;
        // An empty list has two meanings, told apart by isLoaded: nobody has a record yet, or the
        // load failed. If rows are there, no notice is needed.
        if (topRankContainer.Children.Count == 0)
            notice.Text = isLoaded ? Text("TEXT_EVENT_NO_RECORDS") : Text("TEXT_LOST_CONNECTION");
    }

    private async Task ShowStanding()
    {
        // A player without a record sees the clock at zero, and neither a rank nor the marker,
        // which starts hidden.
        var own = await GameEventService.GetPlayerGameEvent(config.id);
        txt_bestRecord.Text = $"{Text("TEXT_BEST_RECORD")} {EventText.Clock(own?.gameResult ?? 0)}";
        if (own is null)
            return;
        // The sort order must match the one in ShowTop, or the rank would disagree with the list.
        // The record's text is already set by now, so it stays if this call fails.
        var rank = await GameEventService.GetPlayerGameEventRank(config.id, own.gameResult, isAsc: false);
        txt_bestRecord.Text += $"     {Text("TEXT_RANK")} {rank}";
        eventRankTriangle.SetRankingArea(await GameEventService.GetPlayerRankingPercent(config.id, rank));
    }

    private async Task ShowTop()
    {
        // A place is the position in the answer, so index 0 becomes rank 1, and equal times get
        // successive ranks.
        var top = await GameEventService.GetTopPlayerList(config.id, isAsc: false, TopCount);
        if (!IsDestroyed)
            topRankContainer.With(top.Select((result, index) => new EventRankContainer(index + 1, result)));
    }
}
