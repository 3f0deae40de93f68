using Quillbrook.Game.Battle;
using Quillbrook.Game.Battle.Boards;

namespace Quillbrook.Kit;

/// <summary>Plays the local board through the pointer, sensibly and at a person's pace. It rolls no dice of its own.</summary>
public sealed class AutoPlayer
{
    private const int ThinkingFrames = 24;
    private const int DragFrames = 8;

    private readonly Client client;
    private readonly Queue<Action> gesture = [];
    private int pause;

    public AutoPlayer(Client client) => this.client = client;

    /// <summary>Whether a click or a drag is under way.</summary>
    public bool IsBusy => gesture.Count > 0;

    /// <summary>While set, it finishes its gesture and begins no other.</summary>
    public bool IsResting { get; set; }

    /// <summary>Makes one frame's input. The caller steps the world, so that two players can share it.</summary>
    public void Tick()
    {
        if (gesture.TryDequeue(out var input))
        {
            input();
        }
        else if (!IsResting && --pause <= 0)
        {
            pause = ThinkingFrames;
            if (client.App.Find<GameManager>() is { didFinishGame: false, boardManager: [{ IsReady: true }, ..] })
                Decide(client.Board);
        }
    }

    public void PlayUntil(Func<bool> done, float seconds = 1800) => client.WaitUntil(
        () =>
        {
            if (done() && !IsBusy)
                return true;
            Tick();
            return false;
        },
        seconds,
        "the auto-player's goal");

    public void PlayFor(float seconds)
    {
        var end = client.App.Clock.RealTime + seconds;
        PlayUntil(() => client.App.Clock.RealTime >= end, seconds + 1);
    }

    // It saves for whichever buys more strength for its SP, and merges only to make room.
    private void Decide(BoardView board)
    {
        var (cost, isFull, drop, strength) = (board.Grid.diceSP, board.Grid.isFullBoard(), board.Drop, board.Strength);
        var summonWorth = (isFull, drop) switch
        {
            (false, _) => strength.SummonGain / cost,
            (true, var (a, b)) => strength.RoomGain(a.Dice, b.Dice) / cost,
            _ => 0,
        };
        var worth = board.Manager.diceDatas
            .Where(slot => !slot.isDiceMaxlevel())
            .ToDictionary(slot => slot, slot => strength.PowerUpGainOf(slot) / slot.spRequired);
        var best = worth.Keys.MaxBy(slot => worth[slot]);
        if (best is not null && worth[best] > summonWorth)
        {
            if (board.Sp >= best.spRequired)
                Click(board.Manager.diceUpgradeButtons[best.positionTag]);
        }
        else if (board.Sp >= cost)
        {
            if (!isFull)
                Click(client.SummonButton);
            else if (drop is var (a, b))
                Drag(a.Dice, b.Dice);
        }
    }

    private void Click(Node node) => Gesture(node, node, frames: 0);

    private void Drag(Node from, Node onto) => Gesture(from, onto, DragFrames);

    private void Gesture(Node from, Node to, int frames)
    {
        if (!client.CanReach(from))
            return;

        var (input, start, end) = (client.App.Input, from.WorldPosition, to.WorldPosition);
        gesture.Enqueue(() => input.MovePointer(start));
        gesture.Enqueue(input.PressPointer);
        foreach (var frame in Enumerable.Range(1, frames))
            gesture.Enqueue(() => input.MovePointer(Vector2.Lerp(start, end, frame / (float)frames)));
        gesture.Enqueue(input.ReleasePointer);
    }
}
