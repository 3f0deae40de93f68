/*
 * Advances the queued clip players once per call and drops those that have finished; IsScheduled
 * keeps a player from being queued twice.
 */
namespace Quillbrook.Engine.Animation;

/// <summary>The clip players of an App that have something to play.</summary>
internal sealed class ClipScheduler
{
    private readonly Queue<ClipPlayer> players = new();

    public void Schedule(ClipPlayer player)
    {
        if (player.IsScheduled)
            return;
        player.IsScheduled = true;
        players.Enqueue(player);
    }

    public void Advance(float seconds)
    {
        for (var left = players.Count; left > 0; left--)
        {
            var player = players.Dequeue();
            // The flag stays set during Advance, so a clip event that calls Play does not queue
            // the player again.
            player.IsScheduled = player.Advance(seconds);
            if (player.IsScheduled)
                players.Enqueue(player);
        }
    }
}
