/*
 * Lays out a co-op battle, in which two lanes meet at Junction and go on together to End. The
 * local player's side is added before the partner's, so it is board 0, which CoopGameManager
 * counts on when it works out the outcomes. That manager is created last, because its constructor
 * reads the boards' spawners, the common road, the counters, the wave panel and the result page
 * from this scene.
 */
namespace Quillbrook.Game.Battle.Coop;

/// <summary>Two boards side by side against one road, which a lane of equal length feeds from each of them.</summary>
public sealed class CoopScene : BattleScene
{
    private const int FirstSpawnerViewId = 4;
    private const float LaneLength = 598;
    private const float AlertLength = 300;

    private static readonly Vector2 Junction = Stage.FromTopLeft(86, 804);
    private static readonly Vector2 End = Stage.FromTopLeft(994, 804);

    /// <param name="bot">Who plays the other board; null for a person in the same room.</param>
    public CoopScene(IBoardBot? bot)
        : base(isOnline: bot is null)
    {
        // The player's lane climbs to the junction from below and the partner's comes down from
        // above, both over LaneLength, so neither side's enemies have a shorter way.
        Vector2[] ownRoad = [Junction - new Vector2(0, LaneLength), Junction, End];
        Vector2[] partnerRoad = [Junction + new Vector2(0, LaneLength), Junction, End];
        Skins = new SharedSkin(Boards) { IsOtherAPartner = true };
        Field.Add(new Parchment(ownRoad, partnerRoad));
        Counters = Field.Add(new CoopCounters().At(0, End.Y));
        CommonRoad = Field.Add(new CommonRoadManager());

        var own = new Road(ownRoad, isPaved: false);
        AddPartner(own, BattleLayout.OwnBoard, SideHuds.Own(lives: 0, countsEnemies: false), bot: null);
        AddPartner(
            new Road(partnerRoad, isPaved: false, endsWith: own),
            BattleLayout.RivalBoard,
            SideHuds.Other(Ramp.Teal, lives: 0, countsEnemies: false),
            bot);

        AddControls();
        WavePanel = Add(new WavePanel { ticketAnimator = Counters.Tickets }.At(0, End.Y));
        ResultPage = Add(new CoopResultPage());
        Add(new CoopGameManager(this));
    }

    public CommonRoadManager CommonRoad { get; }
    public CoopCounters Counters { get; }
    public WavePanel WavePanel { get; }
    public CoopResultPage ResultPage { get; }

    private void AddPartner(Road road, Vector2 center, GameUIPanel hud, IBoardBot? bot)
    {
        // Boards.Count is read before AddSide adds the board, so the first spawner gets view id 4
        // and the second 5.
        var spawner = new EnemyCoopSpawnManager(road, CommonRoad, FirstSpawnerViewId + Boards.Count);
        AddSide(new BattleSide(new DiceBoard(Palette.OwnBoard), center, spawner, hud, bot));
        // Centred half of AlertLength before End, so the box covers the last 300 units of the road
        // and stops at its end.
        var lastStretch = Rect.Around(End - new Vector2(AlertLength / 2, 0), new Vector2(AlertLength, BattleLayout.RoadWidth));
        Field.Add(new AlertArea(spawner, hud, lastStretch));
    }

    /// <summary>Each player sees both boards in their own skin.</summary>
    private sealed class SharedSkin(IReadOnlyList<GameBoardManager> boards) : GameSkinController(boards)
    {
        /// <summary>
        /// Passes the player's skin for both sides and drops the opponent's.
        /// </summary>
        public override void UpdateSkins(string player, string opponent) => base.UpdateSkins(player, player);
    }
}
