using Quillbrook.Game.Tutorial;

namespace Quillbrook.Game.Opponents.Bots;

/// <summary>The bot at one board. Its routines end with the battle's scene.</summary>
/// <param name="chosen">A profile to play in place of the one that the bot's record names.</param>
public sealed class EnemyAI(DiceSetAI? chosen = null) : Node, IBoardBot
{
    /// <summary>This battle's own copy of the profile, so that the shared ones never hold on to a board.</summary>
    public DiceSetAI diceAI
    {
        get => field ?? throw new InvalidOperationException("The bot has no board yet.");
        private set;
    }

    public IReadOnlyList<DiceData> Prepare(GameBoardManager board, int? strategy)
    {
        if (strategy is { } index)
            EnemyAIManager.Instance.aiNumber = index;
        InitAI(board);
        return GetDiceList();
    }

    public void InitAI(GameBoardManager boardManager)
    {
        var profiles = EnemyAIManager.Instance;
        var lesson = TutorialCountManager.Instance.enabled ? profiles.tutorialAI : null;
        diceAI = (chosen ?? lesson ?? profiles.currencyDiceSetAI) with { };
        diceAI.InitAction(boardManager);
    }

    public IReadOnlyList<DiceData> GetDiceList() => diceAI.diceList;

    // The earlier routines go on, which makes the bot quicker with every wave.
    public void StartUpdate() => Run(diceAI.action.aiUpdate());
}
