using Quillbrook.Game.Battle.Boards;

namespace Quillbrook.Tests.Game.Battle.Boards;

/// <summary>A bot battle whose roads stay empty, so that only the test changes the player's board and SP.</summary>
public abstract class BoardTest : IDisposable
{
    protected Client Client { get; } = Client.SignedIn();

    protected BoardView Board => Client.Board;
    protected GameBoardManager Side => Board.Manager;

    public void Dispose()
    {
        Client.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Starts the battle. The skills name the first dice of the deck; the others are the starting ones.</summary>
    protected void Begin(params string[] skills)
    {
        Client.Equip(skills);

        Client.EnterBotBattle(rivalPlays: false);
        Side.stopGame();
        Client.RivalBoard.Manager.stopGame();
    }

    protected SeenDice Put(int cell, int slot, int pips = 1)
    {
        var dice = Board.Put(cell, slot, pips);
        Settle();
        return dice;
    }

    protected void Settle() => Client.WaitUntil(() => Board.IsSettled);
}
