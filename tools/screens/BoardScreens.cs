/*
 * Shows a board during a drag, a merge, a row of power-ups and a long press. Fill lays out the
 * same dice for each of them, and Lift builds on it by picking up the dice on cell 11 and leaving
 * it held.
 */
namespace Quillbrook.Tools.Screens;

/// <summary>The player's board and controls in the middle of a gesture.</summary>
public sealed class BoardScreens : IScreenSet
{
    public IEnumerable<Screen> Screens =>
    [
        new("battle-board-drag", client => Lift(client)),
        new("battle-board-merge", client =>
        {
            // Cells 11 and 3 both hold slot 0 with 3 pips, so the drop is a matching pair.
            Lift(client).MovePointer(client.Board.At(3).Dice.WorldPosition);
            client.Release();
            client.RunFor(0.2f);
        }),
        new("battle-board-power-up", client =>
        {
            Fill(client).Board.Manager.SP = 3300;
            foreach (var slot in (int[])[4, 4, 4, 4, 2, 2, 2, 1, 0, 0])
                client.PowerUp(slot);
            client.RunFor(0.15f);
        }),
        new("battle-board-details", client =>
        {
            client.Press(Fill(client).Board.Manager.diceUpgradeButtons[1].WorldPosition);
            client.RunFor(1.5f);
        }),
    ];

    private static Client Fill(Client client)
    {
        client.SignIn().EnterBotBattle(rivalPlays: false);
        (int Cell, int Slot, int Pips)[] dice =
            [(0, 0, 3), (1, 1, 5), (3, 0, 3), (4, 4, 7), (5, 3, 1), (7, 0, 3), (8, 1, 2), (11, 0, 3)];
        foreach (var (cell, slot, pips) in dice)
        {
            client.Board.Put(cell, slot, pips);
            // The rival's board is turned round, in cells and in slots: cell 4 with slot 4 becomes
            // cell 10 with slot 0.
            client.RivalBoard.Put(14 - cell, 4 - slot, pips);
        }
        client.RunFor(2);
        return client;
    }

    private static Client Lift(Client client)
    {
        client.Press(Fill(client).Board.At(11).Dice.WorldPosition);
        // The offset keeps the lifted dice off the centre of cell 12, so it is plainly in the hand
        // and not on the board.
        client.MovePointer(client.Board.Grid.cells[12].WorldPosition + new Vector2(70, 30));
        return client;
    }
}
