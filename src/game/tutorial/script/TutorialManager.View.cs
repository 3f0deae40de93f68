/*
 * Builds the lesson's screen and gives the steps access to its parts. The constructor makes the
 * covers, guide, next button and hints as children of this node, and connects the guide's
 * callbacks to TextShown and ChangeTextCallback, which show the tap hint and run a step's second
 * half. The properties expose these parts along with controls borrowed from the player's board,
 * which SwapLayer lifts into this node and SwapBackLayer returns.
 */
using Quillbrook.Game.Battle.Hud;
using Quillbrook.Game.Opponents.Bots;
using Quillbrook.Game.Opponents.Bots.Strategies;
using Quillbrook.Game.Tutorial.Hints;

namespace Quillbrook.Game.Tutorial.Script;

public sealed partial class TutorialManager
{
    /// <summary>Hints and the skip button stay above whatever the lesson lifts.</summary>
    private const int HintLayer = Layers.Tutorial + 1;

    /// <summary>
    /// One above HintLayer, so that what uses it stays over the hints and the skip button.
    /// </summary>
    private const int QuestionLayer = Layers.Tutorial + 2;

    private static readonly ParticleStyle Notice = new(Icons.Sparkle)
    {
        Rate = 14,
        Loops = true,
        Lifetime = (0.5f, 0.9f),
        Speed = (40, 120),
        Spread = 360,
        Size = (18, 36),
        Area = new Vector2(150, 110),
        Colors = [Ramp.Gold.Light, Ramp.Gold.Base, Palette.Ivory],
    };

    /// <param name="player">The player's board, with its display and power-up buttons.</param>
    /// <param name="rival">The bot's board.</param>
    public TutorialManager(GameBoardManager player, GameBoardManager rival, SummonButton summon)
    {
        (Size, Layer) = (Stage.Size, Layers.Tutorial);
        (playerBoardManager, this.rival, spawnDiceBtn) = (player, rival, summon);
        // Steps 2 and 5 lift this counter, so a board without a panel or a counter is refused
        // before any part is built.
        spBar = player.uiPanel?.spCounter ?? throw new ArgumentException("The player's board has no SP counter.", nameof(player));
        // Presses pass through OnNextPressed, which drops those made while a second half is still
        // waiting.
        btn = new NextButton(OnNextPressed);
        // One rectangle serves two opposite covers: playerBoardBlock lies over it and blockArea
        // leaves it open, so with both active the whole screen is closed.
        var board = Rect.Around(BattleLayout.OwnBoard, BattleLayout.BoardSize);
        playerBoardBlock = ScreenBlock.Cover(board, ScreenBlock.Dim);
        blockArea = new ScreenBlock(board);
        // This node spans the stage, so it must let presses through to what lies beneath.
        var hints = new Node { Size = Stage.Size, Layer = HintLayer, BlocksPointer = false };
        btn_Skip = new Button(ButtonStyle.Quiet, Text("TEXT_SKIP"), SkipTutorial) { Layer = HintLayer }.Place(918, 1616, 148, 88);
        this.With(playerBoardBlock, blockArea, tutorialNoticeEffect, speakPanel, btn, hints.With(targetShowPoint, finger), btn_Skip);
        (playerBoardBlock.Active, speakPanel.Active) = (false, false);
        (speakPanel.TextShown, speakPanel.ChangeTextCallback) = (TextShown, ChangeTextCallback);
    }

    public GameBoardManager playerBoardManager { get; }
    public SummonButton spawnDiceBtn { get; }
    public SpCounter spBar { get; }

    /// <summary>In deck-slot order.</summary>
    public IReadOnlyList<DiceUpgradeButton> powerUpBtn => playerBoardManager.diceUpgradeButtons;

    public Button btn_Skip { get; }
    public NextButton btn { get; }
    public GuideSpeech speakPanel { get; } = new();
    public TutorialNextText nextText => speakPanel.nextText;
    public Label tutorialText => speakPanel.tutorialText;
    public TutorialTargetPoint targetShowPoint { get; } = new();
    public TutorialFinger finger { get; } = new();
    public Particles tutorialNoticeEffect { get; } = new(Notice);

    /// <summary>Keeps presses off the player's board.</summary>
    public Node playerBoardBlock { get; }

    /// <summary>Keeps presses off everything but the player's board and what is lifted.</summary>
    public ScreenBlock blockArea { get; }

    /// <summary>The bot's strategy, which waits for free play.</summary>
    public TutorialDiceActions? tutorialAI => (rival.Bot as EnemyAI)?.diceAI.action as TutorialDiceActions;
}
