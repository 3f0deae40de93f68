/*
 * Opens the road as a popup over the home page. The constructor pairs the two tracks into rows,
 * jumps to the player's place and holds scrolling until the opening clip is over. The home page is
 * refreshed on closing, when rewards may have been collected.
 */
using Quillbrook.Game.Application.Ui.Lists;
using Quillbrook.Game.Home.Lobby;
using Quillbrook.Game.Shop.Rewards;

namespace Quillbrook.Game.Progression.Trophies;

/// <summary>The whole trophy road, a row a level, with the rewards of both tracks.</summary>
public sealed class TrophyPanel : UIPopupPanel
{
    private const float ListHeight = 1330;

    public TrophyPanel(HomePage page)
        : base(width: 980)
    {
        (Title, Ribbon.Ramp) = (Text("TEXT_TROPHY"), Ramp.Orange);
        (Frame.Surface, Frame.Spacing) = (Surfaces.Dark, Space.Small);
        AddCloseButton();
        Ribbon.Add(new Particles(Glitter.Twinkle(Ribbon.Size, rate: 3))).Play();
        Closed += page.PageRefresh;

        container = new(new(InnerWidth, ListHeight), TrophyContentObject.RowHeight, 0, () => new TrophyContentObject());
        Frame.With(
            new Node().Sized(InnerWidth, 60).With(Enum.GetValues<TrophyType>().Select(TrackHeader)),
            new Picture(Surfaces.Well, InnerWidth, ListHeight + Space.Small).With(container));

        var road = TrophyManager.Instance;
        // Pairs the tracks by position, which works because TrophyManager builds both from the
        // same rows in the same order.
        container.UpdateScrollViewContent([.. road.listOfNormalTrophy.Zip(road.listOfVipTrophy)]);
        // Has to follow the filling of the list, whose rows it looks up.
        JumpToTarget();
        container.scrollView.CanScroll = false;
        Clips["show"].Then(() => container.scrollView.CanScroll = true);
        InAppEventManager.LogClick("trophy_road_battle_menu");
    }

    public GeneralListScrollViewContainer<(TrophyContent Normal, TrophyContent Vip)> container { get; }

    public override void ClosePanel()
    {
        // A second call while the panel is already closing is not logged again.
        if (!IsClosing)
            InAppEventManager.LogClick("exit_trophy_road_battle_menu");
        base.ClosePanel();
    }

    /// <summary>
    /// Takes its width and column from the card and row classes, so a header stays above its track
    /// when those change.
    /// </summary>
    private static Tag TrackHeader(TrophyType track) =>
        new Tag(track == TrophyType.VIP ? Ramp.Violet : Ramp.Teal, TextAt("TROPHY_TRACK_TITLE", (int)track), height: 60)
        {
            Width = TrophyReward.CardWidth,
        }.At(TrophyContentObject.ColumnOf(track), 0);

    /// <summary>Brings the last level that was reached to the top.</summary>
    private void JumpToTarget()
    {
        var road = TrophyManager.Instance;
        // Relies on points rising along the road. With entries at 100 and 200 and 150 trophies,
        // the entry at 100 goes to the top, one before currentTrophyContent.
        var reached = Array.FindLastIndex(road.listOfNormalTrophy, entry => entry.point <= road.currentTrophyValue);
        container.JumpToPosition(container.PositionOfRow(reached));
    }
}
