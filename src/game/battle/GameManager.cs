/*
 * Holds the state that a battle's parts share, and drives them frame by frame. The constructor
 * takes the boards and panels from the scene and, for an online battle, hooks up the room's
 * notices and the recovery from disconnects. Board 0 belongs to the local player on each client,
 * so data from the other client has to be mirrored before use. Update then runs the per-frame
 * work: ping, banner and held room messages in any battle, heartbeat and wave agreement only
 * online and after StartGame.
 */
using Quillbrook.Game.Opponents.Rooms;
using Quillbrook.Platform.Rooms;

namespace Quillbrook.Game.Battle;

/// <summary>Runs one battle from set-up to result. By itself it plays PvP; the other modes' drivers derive from it.</summary>
public partial class GameManager : Node
{
    private const int ViewId = 1;

    /// <summary>
    /// Carries the heartbeat: the writing side sends true, and reading it sets connectMasterTimer
    /// back to 0.
    /// </summary>
    private readonly RoomView view;
    private readonly DisconnectsRecovery? recovery;

    /// <param name="scene">Its boards must be in place already.</param>
    public GameManager(BattleScene scene)
    {
        (boardManager, isMultplay) = ([.. scene.Boards], scene.IsOnline);
        (skinController, showArea, uiPanel) = (scene.Skins, scene.ShowArea, scene);
        Bullets = scene.Bullets;
        // One flag a board, so boardManager has to be filled first.
        bossWaveStarted = new bool[boardManager.Length];
        view = new RoomView(this, ViewId) { Serialize = OnSerializeState };
        ListenForPowerUps();
        if (!isMultplay)
            return;

        // The room handlers are virtual, so a derived driver's overrides are registered here,
        // before its own constructor body has run.
        ListenToRoom();
        recovery = Add(new DisconnectsRecovery());
    }

    public static GameManager? Instance => App.Current.Find<GameManager>();

    public GameMode gameMode { get; protected init; } = GameMode.PVP;
    public VsMode vsMode { get; protected set; }

    /// <summary>Whether two people play this battle in a room.</summary>
    public bool isMultplay { get; }

    /// <summary>The local player's board first, on every client.</summary>
    public GameBoardManager[] boardManager { get; }

    public DiceBoard playerDiceBoard => boardManager[0].diceBoard;
    public GameSkinController skinController { get; }
    public PlayerGameData playerGameData { get; protected set; } = new();
    /// <summary>
    /// Null until the other player's summary is known; until then SkinOf falls back to the default
    /// skin at level 1, and board 1 gets the local team's dice.
    /// </summary>
    public PlayerGameData? opponentGameData { get; protected set; }
    /// <summary>
    /// Set by StartGame. While it is false, the other player's leaving ends the battle instead of
    /// just being announced.
    /// </summary>
    public bool didStartGame { get; protected set; }
    public bool didFinishGame { get; protected set; }

    /// <summary>Finished, or abandoned for a lost connection: nothing may start the boards again.</summary>
    public bool IsOver => didFinishGame || didShowLostConn;

    /// <summary>The parent of the enemies' effects.</summary>
    protected Node showArea { get; }

    /// <summary>The parent of the driver's popups.</summary>
    protected Node uiPanel { get; }

    protected BulletSystem Bullets { get; }
    protected RoomClient Rooms { get; } = RoomClient.Instance;

    /// <summary>Whether this client rolls and decides: always offline, and online as the master.</summary>
    protected bool IsAuthority => !isMultplay || Rooms.IsMaster;

    public bool isPlayerGameBoardManager(GameBoardManager manager) => manager == boardManager[0];

    /// <summary>
    /// The last board is answered with the first, and any other with the last. With two boards they
    /// name each other; a single board would name itself.
    /// </summary>
    public virtual GameBoardManager getOpponentBoardManager(GameBoardManager board) =>
        board == boardManager[^1] ? boardManager[0] : boardManager[^1];

    /// <summary>
    /// Gives the first boss in the other board's list, or null while that board has none.
    /// </summary>
    public virtual Enemy? getOpponentBoss(GameBoardManager board)
    {
        var enemies = getOpponentBoardManager(board).spawnManager.enemyList;
        for (var i = 0; i < enemies.Count; i++)
        {
            if (enemies[i].type == EnemyType.Boss)
                return enemies[i];
        }
        return null;
    }

    public void addEnemyToOpponent(GameBoardManager board)
    {
        foreach (var other in boardManager)
        {
            if (other != board)
                other.spawnManager.spawnOpponentEnemy();
        }
    }

    public void addSuperSpeedyToOpponent(GameBoardManager board, float speed)
    {
        foreach (var other in boardManager)
        {
            if (other != board)
                other.spawnManager.spawnSupperSpeedyEnemy(speed);
        }
    }

    /// <summary>
    /// Does not stop a running board; StartGame and RestartBoards call StopBoardGame first.
    /// </summary>
    public void StartBoardGame() => ForEachBoard(board => board.startGame());

    public void StopBoardGame() => ForEachBoard(board => board.stopGame());

    private bool AnyEnemyIn(Rect box)
    {
        foreach (var board in boardManager)
        {
            if (board.spawnManager.HasEnemyIn(box))
                return true;
        }
        return false;
    }

    protected void ForEachBoard(Action<GameBoardManager> action) => Array.ForEach(boardManager, action);

    /// <summary>
    /// Paired with OnDisable, so that a disabled driver no longer answers a failed rejoin.
    /// </summary>
    protected override void OnEnable() => EventManager.StartListening(EventData.REJOIN_ROOM, OnRejoinRoom);

    protected override void OnDisable() => EventManager.StopListening(EventData.REJOIN_ROOM, OnRejoinRoom);

    protected override void Update()
    {
        ShowPing();
        TakeLaterSummary();
        // Lets go of the hold that OnRoomWave took on the last new wave, so the messages behind it
        // can come in. It stands above the early return because a wave can arrive before StartGame
        // has run.
        ReleaseNextWave();
        if (banner is { IsLive: true })
            banner.GiveWay(AnyEnemyIn(banner.NextBossBox));
        // Until the boards start, the master's silence is not counted, so a slow set-up does not
        // use up its limit.
        if (!isMultplay || !didStartGame)
            return;

        WatchHeartbeat();
        // Counts down only after Reach has set the timer on the master; a null timer stays null
        // when time is subtracted. From 2 seconds it runs to 0 and pushes the room on, or does so
        // at once if the other player has left.
        WaitForOpponent();
    }
}
