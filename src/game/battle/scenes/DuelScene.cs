namespace Quillbrook.Game.Battle.Scenes;

/// <summary>Two boards that face each other across the wave banner, each with its own road and three lives.</summary>
public abstract class DuelScene : BattleScene
{
    private const int FirstSpawnerViewId = 4;
    private const float AlertLength = 150;

    /// <param name="bot">Who plays the other board; null for a person in the same room.</param>
    /// <param name="ownBoard">A board with rules of its own for the local player.</param>
    protected DuelScene(IBoardBot? bot, DiceBoard? ownBoard = null, bool canGiveUp = true)
        : base(isOnline: bot is null)
    {
        var (ownHud, otherHud) = (SideHuds.Own(GameManager.StartingLives), SideHuds.Other(Ramp.Red, GameManager.StartingLives));
        AddDuelist(ownBoard ?? new(Palette.OwnBoard), BattleLayout.OwnBoard, BattleLayout.OwnRoad, ownHud, bot: null);
        AddDuelist(new(Palette.RivalBoard), BattleLayout.RivalBoard, BattleLayout.RivalRoad, otherHud, bot);
        Banner = Add(new WaveBanner { Active = false });
        Controls = AddControls(canGiveUp);
        Controls.timeLeftText = Banner.timeLeftText;
        ResultPage = Add(new PvpResultPage());
    }

    public WaveBanner Banner { get; }
    public UIManager Controls { get; }
    public PvpResultPage ResultPage { get; }

    private void AddDuelist(DiceBoard board, Vector2 center, Vector2[] road, GameUIPanel hud, IBoardBot? bot)
    {
        var spawner = new EnemySpawnManager(new Road(road), FirstSpawnerViewId + Boards.Count);
        AddSide(new BattleSide(board, center, spawner, hud, bot));
        var lastStretch = Maths.MoveTowards(road[^1], road[^2], AlertLength / 2);
        Field.Add(new AlertArea(spawner, hud, Rect.Around(lastStretch, new Vector2(BattleLayout.RoadWidth, AlertLength))));
    }
}
