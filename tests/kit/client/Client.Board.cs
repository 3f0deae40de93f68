/*
 * Reaches the running battle through the scene's managers: both sides' boards are read through
 * views, while summons, power-ups and merges go in as clicks and drags.
 */
using Quillbrook.Game.Battle;
using Quillbrook.Game.Battle.Controls;

namespace Quillbrook.Kit;

public sealed partial class Client
{
    /// <summary>The local player's side of the running battle.</summary>
    public BoardView Board => SideAt(0);

    public BoardView RivalBoard => SideAt(1);

    public SummonButton SummonButton => (App.Find<UIManager>() ?? throw NoBattle()).spawnDiceButton;

    public void Summon() => Click(SummonButton);

    public void PowerUp(int slot) => Click(Board.Manager.diceUpgradeButtons[slot]);

    public void Drag(SeenDice dice, SeenDice onto) => Drag(dice.Dice, onto.Dice);

    /// <summary>Summons, waiting for the SP where it must, until two dice can merge.</summary>
    public (SeenDice A, SeenDice B) SummonUntilPair()
    {
        while (true)
        {
            // Pair passes over dice that are still animating, so looking before the board settles
            // could miss a match.
            WaitUntil(() => Board.IsSettled);
            if (Board.Pair is { } pair)
                return pair;

            // Noted before the click, since the wait below takes a price above this one as the
            // sign that the summon went through.
            var cost = Board.Grid.diceSP;
            WaitUntil(() => Board.Sp >= cost, seconds: 120);
            Summon();
            WaitUntil(() => Board.Grid.diceSP > cost);
        }
    }

    private static InvalidOperationException NoBattle() => new("No battle is running.");

    /// <summary>
    /// Looks the manager up on each call, so the view belongs to the battle running now.
    /// </summary>
    private BoardView SideAt(int index) => new((App.Find<GameManager>() ?? throw NoBattle()).boardManager[index]);
}
