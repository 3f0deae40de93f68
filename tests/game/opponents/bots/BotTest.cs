using Quillbrook.Game.Battle.Scenes;
using Quillbrook.Game.Opponents.Bots;
using Quillbrook.Game.Opponents.Bots.Strategies;

namespace Quillbrook.Tests.Game.Opponents.Bots;

/// <summary>A bot battle that stands still, so that the test sets the bot's dice and asks for one decision at a time.</summary>
public abstract class BotTest : IDisposable
{
    /// <summary>In the notation of a board, each dice is its role's letter and its pips: "L3 c1".</summary>
    private const string RoleLetters = "Labcd";

    protected Client Client { get; } = Client.SignedIn();

    protected BoardView Board => Client.RivalBoard;
    protected EnemyAI Bot => Client.WaitFor<EnemyAI>();

    public void Dispose()
    {
        Client.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Seats a bot with plain dice in every role, and stops at the roulette, before its first move.</summary>
    protected T Seat<T>(string strategy, int aiLevel = 2, int[]? kinds = null) where T : DiceSetAIAction
    {
        kinds ??= [1, 2, 3, 4, 5];
        var profile = new DiceSetAI
        {
            strategy = strategy,
            aiLevel = aiLevel,
            leaderDices = [kinds[0]],
            secondDices = [kinds[1]],
            thridDices = [kinds[2]],
            fourthDices = [kinds[3]],
            fifthDices = [kinds[4]],
        };
        Client.App.Provide<BotFactory>(() => new EnemyAI(profile));
        Client.LoadBotBattle();
        Client.WaitUntil(() => Board.Manager.IsReady);
        return (T)Bot.diceAI.action;
    }

    protected static Role RoleOf(char letter) => (Role)RoleLetters.IndexOf(letter);

    /// <summary>Fills the cells in order, and gives the dice.</summary>
    protected List<SeenDice> Put(string dice)
    {
        var placed = dice.Split(' ')
            .Select((one, cell) => Board.Put(cell, Bot.diceAI.action.SlotOf(RoleOf(one[0])).positionTag, one[1] - '0'))
            .ToList();
        Client.WaitUntil(() => Board.IsSettled);
        return placed;
    }

    /// <summary>The pips in the first cells, with a dash for an empty one. A merge leaves the kind to chance.</summary>
    protected string Pips(int cells) =>
        string.Concat(Enumerable.Range(0, cells).Select(cell => Board.IsEmptyAt(cell) ? "-" : $"{Board.At(cell).Pips}"));
}
