using Quillbrook.Game.Opponents.Rooms;

namespace Quillbrook.Game.Battle.Scenes;

/// <summary>What every battle stands on. A mode's scene adds its sides, then the player's controls, then its driver.</summary>
public abstract class BattleScene : Scene
{
    private readonly List<GameBoardManager> boards = [];

    // Under the field, so that it shakes with the roads that lie on it.
    private readonly Desk ground;

    protected BattleScene(bool isOnline)
    {
        IsOnline = isOnline;
        Skins = new GameSkinController(boards);
        Field = Add(new BattleCamera());
        ground = Field.Add(new Desk(lampAt: 0.42f, lamp: 0.42f));
        ShowArea = Field.Add(new Node { Layer = Layers.SkillEffect });
        Bullets = Field.Add(new BulletSystem());
        if (isOnline)
            Field.Add(new NetworkObjectPool(EnemyRoster.PooledSets));
        Add(new GameNotifManager { Position = BattleLayout.Banner });
    }

    public bool IsOnline { get; }

    /// <summary>In the order in which they were added: the local player's first.</summary>
    public IReadOnlyList<GameBoardManager> Boards => boards;

    public GameSkinController Skins { get; protected init; }

    public BulletSystem Bullets { get; }

    /// <summary>The parent of the enemies' effects.</summary>
    public Node ShowArea { get; }

    /// <summary>The parent of roads and boards, at the stage's origin.</summary>
    protected BattleCamera Field { get; }

    protected override void Start()
    {
        foreach (var road in Field.Descendants<Parchment>())
            ground.Lay(road);
    }

    /// <summary>Puts a still picture on the desk, under all the field, where it is painted into the desk's own bake.</summary>
    protected void LayOnDesk(Picture flat)
    {
        Field.Add(flat).SiblingIndex = ground.SiblingIndex + 1;
        ground.Lay(flat);
    }

    /// <summary>Puts a board, its road and its display on the field.</summary>
    protected GameBoardManager AddSide(BattleSide side)
    {
        var index = boards.Count;
        var powerUps = new PowerUpRow(index == 0 ? BattleLayout.OwnPowerUps : BattleLayout.RivalPowerUps, side: index > 0);
        var board = new GameBoardManager(index, side.Board, side.Spawner, Field.Add(new GameTextManager()))
        {
            Position = side.Center,
            uiPanel = side.Hud,
            battleCamera = Field,
            diceUpgradeButtons = powerUps.Buttons,
            Bot = side.Bot,
        };
        Field.With(side.Spawner, board);
        this.With(side.Hud, powerUps);
        if (side.Bot is Node thinker)
            board.Add(thinker);
        boards.Add(board);
        return board;
    }

    /// <summary>Adds the desk's edge with the summon button, and the dice details.</summary>
    /// <param name="canGiveUp">False leaves out the white flag.</param>
    protected UIManager AddControls(bool canGiveUp = true)
    {
        var own = boards[0];
        Add(new Picture(Surfaces.BottomBand).Place(0, 1596, Stage.Width, 324)).SiblingIndex = Field.SiblingIndex + 1;
        var controls = Add(new UIManager(own) { pingText = Add(new Label(TextStyle.DarkCaption).Place(730, 1598, 190, 32)) });
        own.uiPanel?.MaskSummon = masked => controls.spawnDiceButton.IsMasked = masked;
        if (canGiveUp)
        {
            var flag = new Button(ButtonStyle.Neutral, Icons.Glyph("flying-flag"), () => own.gameManager.GiveUpGame(own));
            Add(flag.Named("GiveUp").Place(942, 1616, 116, 88));
        }
        Add(new DiceInGameDetailsPanel());
        return controls;
    }
}

/// <summary>The parts of one side of a battle.</summary>
/// <param name="Center">The middle of the board, on the stage.</param>
public sealed record BattleSide(
    DiceBoard Board, Vector2 Center, EnemySpawnManager Spawner, GameUIPanel Hud, IBoardBot? Bot = null);
