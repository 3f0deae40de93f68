using Quillbrook.Game.Skills.Installs;
using Quillbrook.Platform.Rooms;

namespace Quillbrook.Game.Battle.Boards;

/// <summary>One side of a battle: its SP, lives, deck, dice board and road.</summary>
public partial class GameBoardManager : Node
{
    private const int FirstViewId = 2;
    private const float ShakeSeconds = 0.5f;
    private const float ShakeStrength = 5;

    /// <param name="tag">0 for the local player, 1 for the other player or the bot.</param>
    public GameBoardManager(int tag, DiceBoard diceBoard, EnemySpawnManager spawnManager, GameTextManager textManager)
    {
        (this.tag, this.spawnManager, this.textManager) = (tag, spawnManager, textManager);
        Size = diceBoard.Size;
        this.diceBoard = Add(diceBoard);
        diceBoard.BlocksPointer = tag == 0;
        installObjectArea = Add(new Node { Layer = Layers.Enemy - 1 });
        diceEffectManager = Add(new DiceEffectManager());
        gameBoardShakeControl = new ObjectShake(diceBoard);
        networkView = Listen(new RoomView(this, FirstViewId + tag));
    }

    /// <summary>Raised every frame, for effects that watch the board.</summary>
    public event Action? Ticked;

    /// <summary>Raised when a boss sweeps this side's road clean.</summary>
    public event Action? TrackCleared;

    public int tag { get; private set; }
    public GameMode gameMode { get; private set; }
    public bool paused { get; private set; } = true;

    public DiceBoard diceBoard { get; }
    public EnemySpawnManager spawnManager { get; }
    public GameTextManager textManager { get; }
    public DiceEffectManager diceEffectManager { get; }
    public ObjectShake gameBoardShakeControl { get; }
    public GameUIPanel? uiPanel { get; set; }
    public BattleCamera? battleCamera { get; set; }

    /// <summary>Who plays this board, when it is not a person.</summary>
    public IBoardBot? Bot { get; set; }

    /// <summary>The parent of what skills lay on the road.</summary>
    public Node installObjectArea { get; }

    public List<InstallObject> installObjects { get; } = [];

    // What one road holds of one kind of install; the rest are passed over. Mines wait for as long as no enemy walks over
    // them, and the longest battles have some six hundred and fifty on a road at once; traps, webs and walls go after a
    // time, and those battles have at most some thirty-five of a kind. A road that holds about three times as many already
    // holds far more than any board lays. Nor does a dice have more than twice its most pips on their way at once (walls
    // go up one a pip at a time, and mines one by one), so that a road fills over a minute rather than in a moment.
    public const int MostMines = 2_000;
    public const int MostLastingInstalls = 100;
    public const int MostThrownByADice = 2 * Dice.MostPips;

    /// <summary>How many installs of the kind with this skill stand on the road.</summary>
    public int InstallsOf(string skillId) => installObjects.Count(install => install.id == skillId);

    /// <summary>Whether a dice may lay one more install on the road now.</summary>
    public bool HasRoomForInstall(Dice dice)
    {
        var (ofKind, thrown) = (0, 0);
        foreach (var install in installObjects)
        {
            ofKind += install.id == dice.SkillId ? 1 : 0;
            thrown += install is ThrownObject { IsArmed: false } && install.effect?.holder == dice ? 1 : 0;
        }
        return ofKind < (dice.SkillId == "landmine" ? MostMines : MostLastingInstalls) && thrown < MostThrownByADice;
    }

    /// <summary>Effects on the player rather than on a dice.</summary>
    public List<SkillEffect> skillEffectToPlayer { get; } = [];

    // The other client's messages can arrive before this board is set up.
    public GameManager gameManager
    {
        get => field ??= GameManager.Instance ?? throw new InvalidOperationException("A board needs a battle around it.");
        private set;
    }

    /// <summary>The other board; in a battle of one board, this one.</summary>
    public GameBoardManager opponent => field ??= gameManager.boardManager.FirstOrDefault(board => board != this) ?? this;

    public IBattleCoach? Coach => gameManager.Coach;
    public bool isTutorial => Coach is not null;

    public bool isPlayerSide() => tag == 0;

    public void startGame()
    {
        spawnManager.startSpawn();
        Play();
    }

    /// <summary>Resumes a rejoined battle in its boss fight.</summary>
    public void startGameBoss()
    {
        spawnManager.startBoss(skipWarning: false);
        Play();
    }

    public void stopGame()
    {
        paused = true;
        spawnManager.stopSpawn();
        diceBoard.StopGame();
    }

    public void endGame()
    {
        stopGame();
        spawnManager.stopAllEnemy();
        diceEffectManager.Stop();
    }

    public void pause()
    {
        paused = true;
        spawnManager.pause();
        diceBoard.StopGame();
        diceEffectManager.Pause();
    }

    public void resume()
    {
        paused = false;
        spawnManager.resume();
        diceBoard.StartGame();
        diceEffectManager.Resume();
    }

    public void addEnemyToOpponent() => gameManager.addEnemyToOpponent(this);

    public void ShakeGameBoard()
    {
        battleCamera?.EnableCameraShake(false);
        gameBoardShakeControl.StartShake(ShakeSeconds, ShakeStrength);
    }

    public void LionAttack(IEnumerable<int> cells) => diceBoard.LionChainLockAttack(cells);

    public void DemonClearTrack() => TrackCleared?.Invoke();

    protected override void Update() => Ticked?.Invoke();

    private void Play()
    {
        diceBoard.StartGame();
        paused = false;
        Bot?.StartUpdate();
    }
}
