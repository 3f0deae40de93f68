namespace Quillbrook.Game.Battle.Controls;

/// <summary>The local player's summon button, and the way to the HUD's labels that the rest of the battle writes to.</summary>
public sealed partial class UIManager : Node
{
    private readonly GameBoardManager board;

    public UIManager(GameBoardManager board)
    {
        this.board = board;
        var box = BattleLayout.SummonButton;
        spawnDiceButton = Add(new SummonButton(board.diceBoard, spawnDiceButton_OnClick)
        {
            Position = box.Center,
            Size = box.Size,
            Layer = Layers.Hud,
        });
        bufferDeck = Add(new DiceBufferCell(board.diceBoard) { Position = Stage.FromTopLeft(86, 1120), Active = false });
        removeDeck = Add(new DiceRemoveCell(board.diceBoard) { Position = Stage.FromTopLeft(994, 1120), Active = false });
    }

    public static UIManager? Instance => App.Current.Find<UIManager>();

    public SummonButton spawnDiceButton { get; }

    // Tools for trying decks, which the battle's debug panel switches on. The other client of an online battle does not see them.
    public DiceBufferCell bufferDeck { get; }
    public DiceRemoveCell removeDeck { get; }

    public Label? timeLeftText { get; set; }
    public Label? pingText { get; set; }
    public Node? debugPanel { get; set; }

    /// <summary>The button that opens <see cref="debugPanel"/>.</summary>
    public Pressable? settingButton { get; set; }

    protected override void Start() => settingButton?.Clicked += () => debugPanel?.Active = true;

    private void spawnDiceButton_OnClick()
    {
        if (board.IsReady)
            board.RequestSpawn();
    }
}
