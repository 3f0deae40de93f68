using Quillbrook.Platform.Rooms;

namespace Quillbrook.Game.Enemies.Spawning;

/// <summary>Runs one board's road. As it stands it plays PvP; the other modes derive from it.</summary>
public partial class EnemySpawnManager : Node
{
    // The two counters of enemies beside the banner.
    private readonly Rect[] counters = new Rect[2];
    private GameBoardManager? board;

    /// <param name="viewId">Its identity in a room: the same for board 0 on both clients, and another for board 1.</param>
    public EnemySpawnManager(Road road, int viewId)
    {
        Road = Add(road);
        road.Waypoints[^1].Add(new EndPoint(this));
        networkView = new RoomView(this, viewId)
            .On<EnemyType>(nameof(ShowEnemySpawnEffect), ShowEnemySpawnEffect, masterOnly: true);
    }

    public Road Road { get; }
    public Node[] movingTarget => Road.Waypoints;
    public Node targetArea => Road.EnemyArea;
    public SpawnManagerConfiguration config { get; } = new();
    public GameBoardManager boardManager => board ?? throw new InvalidOperationException("The road has no board yet.");
    public bool inited => board is not null;

    /// <summary>0 for the local player's board, 1 for the other.</summary>
    public int boardIndex { get; private set; }

    /// <summary>Whether enemies come and walk.</summary>
    public bool gameStart { get; protected set; }

    /// <summary>Whether this client decides what happens on the road: always offline, and online on the master.</summary>
    public bool IsAuthority => boardManager.IsAuthority;

    public GameManager Driver => boardManager.gameManager;

    protected bool IsOnline => boardManager.IsOnline;

    /// <summary>Whether the battle is on and the master is heard from.</summary>
    protected bool IsBattleRunning => inited && Driver is { isConnectingMaster: true, didFinishGame: false };

    protected RoomView networkView { get; }
    protected RoadList spawnEnemyList { get; } = new();

    public virtual void init(GameBoardManager board)
    {
        if (inited)
            return;
        var remote = RemoteDataManager.Instance;
        config.init(remote.remotePvpMonsterList, remote.remotePvpBossList);
        Bind(board, board.gameMode == GameMode.PVP ? EnemyRoster.PvpFolder : EnemyRoster.CoopFolder);
    }

    public virtual void pause() => gameStart = false;

    public virtual void resume() => gameStart = true;

    public void PlaySound(string path) => SoundManager.Instance.PlayBattleSfx(path, isPlayer: boardIndex == 0);

    /// <summary>The part of <see cref="init"/> that every mode shares.</summary>
    protected void Bind(GameBoardManager owner, string templateFolder)
    {
        (board, networkEnemyTemplatePath) = (owner, templateFolder);
        boardIndex = Driver.isPlayerGameBoardManager(owner) ? 0 : 1;
        owner.TrackCleared += Road.Sweep;
        Run(updateWaitingListForSpawning());
    }

    protected override void FixedUpdate()
    {
        if (gameStart && spawnEnemyList.Count > 0 && IsBattleRunning)
            updateEnemyMovement();
    }

    protected virtual void updateEnemyMovement()
    {
        spawnEnemyList.Step(Clock.FixedStep);
        var count = 0;
        foreach (var side in (ReadOnlySpan<GameBoardManager>)[boardManager, boardManager.opponent])
        {
            if (side.uiPanel?.enemyCountPanel is { } counter)
                counters[count++] = counter.WorldBounds;
        }
        var cells = boardManager.diceBoard.WorldBounds.Shrink(BattleLayout.BoardPadding);
        spawnEnemyList.StackIn(targetArea, boardManager.gameManager.banner?.Box, cells, counters.AsSpan(0, count), boardManager.textManager);
    }
}
