namespace Quillbrook.Engine.Animation;

/// <summary>The clip players of an App that have something to play.</summary>
internal sealed class ClipScheduler
{
    private readonly Queue<ClipPlayer> _players = new();

    public void Schedule(ClipPlayer player)
    {
        if (player.IsScheduled)
            return;
        player.IsScheduled = true;
        _players.Enqueue(player);
    }

    public void Advance(float seconds)
    {
        for (var left = _players.Count; left > 0; left--)
        {
            var player = _players.Dequeue();
            player.IsScheduled = player.Advance(seconds);
            if (player.IsScheduled)
                _players.Enqueue(player);
        }
    }
}
