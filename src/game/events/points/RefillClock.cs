using Quillbrook.Game.Services.Events;

namespace Quillbrook.Game.Events.Points;

/// <summary>Gives event points back as time passes, counted from the moment that the player's profile holds.</summary>
public sealed class RefillClock : Node
{
    private const float RetrySeconds = 30;

    private Routine? retry;
    private bool isWriting;

    /// <summary>Seconds to the next step; 0 while there is none to wait for.</summary>
    public int refillTime { get; private set; }

    public bool IsCounting => refillTime > 0 && !EventPoints.IsFull;

    private static RemoteGameEventPoint Table => RemoteDataManager.Instance.remoteGameEventPointNode;

    /// <summary>The whole steps in a time, and the seconds to the next one unless those steps reach the cap.</summary>
    public static (int Steps, int SecondsLeft) Reckon(int elapsed, int point, int cap, RemoteGameEventPoint table)
    {
        var (steps, remainder) = table.autoRefillTime == 0 ? (0, elapsed) : Math.DivRem(elapsed, table.autoRefillTime);
        return (steps, point + ((long)steps * table.autoRefillEp) >= cap ? 0 : table.autoRefillTime - remainder);
    }

    /// <summary>Adds what has come back since the profile was last written, and counts on from there.</summary>
    public void CatchUp()
    {
        // Until a write is through, the profile still holds the time that it is paying for.
        if (!isWriting && UpdateRefillTime() is > 0 and var steps)
            UpdateGameEventPoint(Math.Min(steps, EventPoints.Cap) * Table.autoRefillEp, withRefillTime: false).Forget();
    }

    public void TimeStep()
    {
        if (IsCounting && --refillTime == 0)
            UpdateGameEventPoint(Table.autoRefillEp, withRefillTime: true).Forget();
    }

    private int UpdateRefillTime()
    {
        var elapsed = WorldTime.serverTime - LocalDataManager.Instance.playerData.gameEventProfile.useDate;
        (var steps, refillTime) =
            Reckon(int.CreateSaturating(Math.Round(elapsed.TotalSeconds)), EventPoints.Balance, EventPoints.Cap, Table);
        return steps;
    }

    private async Task UpdateGameEventPoint(int point, bool withRefillTime)
    {
        retry?.Stop();
        isWriting = true;
        var isStored = await GameEventService.UpdateGameEventPoint(point, withDate: true).Succeeds("Refilling event points");
        isWriting = false;
        if (IsDestroyed)
            return;
        if (!isStored)
        {
            (refillTime, retry) = (0, After(RetrySeconds, CatchUp));
            return;
        }
        if (withRefillTime)
            UpdateRefillTime();
        EventPoints.Announce();
    }
}
