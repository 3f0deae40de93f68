/*
 * Answers each disconnect with an immediate rejoin, a rejoin after a pause, or a report that the
 * room is lost. The time of the first loss is kept across failed attempts and cleared on joining,
 * so one outage has one limit however many attempts it takes. Nothing watches the clock in
 * between: the limit is tested when another disconnect arrives.
 */
using Quillbrook.Platform.Rooms;

namespace Quillbrook.Game.Opponents.Rooms;

/// <summary>Takes a client that was cut off back into its battle, or raises REJOIN_ROOM. Disabled when the battle ends.</summary>
public sealed class DisconnectsRecovery : Node
{
    private const float RetrySeconds = 1;

    // The seat is kept for longer, but nobody watches a spinner for two minutes.
    private const double PatienceSeconds = 30;

    private readonly RoomClient rooms = RoomClient.Instance;
    private double? lostAt;

    public DisconnectsRecovery()
    {
        var on = rooms.Listen(this);
        on.Disconnected = OnDisconnected;
        on.Joined = OnJoined;
        on.JoinFailed = reason => GiveUp($"the room answered {reason}");
    }

    private void OnDisconnected(DisconnectCause cause)
    {
        Log.Info($"Disconnected: {cause}");
        // Later disconnects keep the first time: lost at 100, one at 125 may still retry, and one
        // at 131 gives up, as 31 exceeds PatienceSeconds.
        lostAt ??= App.Clock.RealTime;
        if (cause is DisconnectCause.NotSignedIn or DisconnectCause.Rejected)
            GiveUp($"the connection ended with {cause}");
        else if (App.Clock.RealTime - lostAt > PatienceSeconds)
            GiveUp("the server stays out of reach");
        else if (cause == DisconnectCause.Unreachable)
            Run(RecoverAfterPause());
        else
            Recover();
    }

    private void OnJoined()
    {
        Log.Info("Back in the room");
        lostAt = null;
    }

    private IEnumerable<Wait> RecoverAfterPause()
    {
        yield return Wait.RealSeconds(RetrySeconds);
        Recover();
    }

    private void Recover()
    {
        if (rooms.ReconnectAndRejoin())
            return;

        // This connects without a rejoin, so the battle is reported lost at once.
        rooms.Connect();
        GiveUp("there is no room to return to");
    }

    private static void GiveUp(string why)
    {
        Log.Warn($"Cannot return to the battle: {why}");
        NetworkLobbyManager.ReportLostRoom();
    }
}
