using Quillbrook.Engine;
using Quillbrook.Protocol.Rooms;

namespace Quillbrook.Platform.Rooms;

public sealed partial class RoomClient
{
    // A battle brings some tens of notices a frame. A flood, or the replay of a player's full share, is handed over a few
    // frames apart rather than in one long frame; a socket splits traffic between frames at any notice anyway. A dropped
    // message may have cost an exception, and only a modified game sends them, so far fewer of those are taken a frame.
    private const int MostNoticesAFrame = 4_000;
    private const int MostDropsAFrame = 250;

    private readonly List<Hold> holders = [];
    private RoomListener[] listeners = [];
    private readonly DroppedMessages dropped = new();
    private int leftToReplay;
    private bool isCatchingUp;
    private Notice? handling;

    // While a scene loads, the nodes that the next messages are meant for do not exist yet.
    private bool IsHeld => app.Scenes.IsLoading || holders.Exists(static hold => !hold.Owner.IsDestroyed);

    /// <summary>How many room messages this client has dropped as not their sender's to send or not fit for what they reach.</summary>
    public long DroppedMessages => dropped.Total;

    public RoomListener Listen(Node owner)
    {
        var listener = new RoomListener(owner);
        listeners = [.. listeners.Where(other => !other.Owner.IsDestroyed), listener];
        return listener;
    }

    /// <summary>Keeps all notices waiting until the result is disposed, its owner is destroyed or the room is left.</summary>
    public IDisposable HoldMessages(Node owner)
    {
        holders.Add(new Hold(this, owner));
        return holders[^1];
    }

    /// <summary>Hands over the notices that have arrived, in their order. Every frame starts with this.</summary>
    public void Deliver()
    {
        var droppedBefore = dropped.Total;
        for (var left = MostNoticesAFrame; link is not null && !IsHeld && left > 0; left--)
        {
            if (dropped.Total - droppedBefore >= MostDropsAFrame)
                return;

            if (isCatchingUp && leftToReplay == 0 && InRoom)
            {
                isCatchingUp = false;
                Tell(listener => listener.CaughtUp?.Invoke());
            }
            else if (link.TryReceive(out var notice))
            {
                HandleGuarded(notice);
            }
            else
            {
                if (link.Loss is { } cause)
                    AnnounceLoss(Close(), cause);
                return;
            }
        }
    }

    private void HandleGuarded(Notice notice)
    {
        handling = notice;
        try
        {
            Handle(notice);
        }
        catch (Exception error)
        {
            Blame(error);
        }
        finally
        {
            (handled, handling) = (null, null);
        }
    }

    private void Handle(Notice notice)
    {
        switch (notice)
        {
            case Notice.Pong pong:
                OnPong(pong);
                break;
            case Notice.RoomList list when InLobby:
                Tell(listener => listener.RoomsListed?.Invoke(list.Rooms));
                break;
            case Notice.Refused refused when state == State.Entering:
                OnRefused(refused.Reason);
                break;
            case Notice.Joined joined when state == State.Entering:
                OnJoined(joined);
                break;
            case Notice.Left:
                OnLeft();
                break;
            case var _ when InRoom:
                HandleInRoom(Room, notice);
                break;
        }
    }

    private void Tell(Action<RoomListener> tell)
    {
        foreach (var listener in listeners)
        {
            try
            {
                if (listener.Owner.IsLive)
                    tell(listener);
            }
            catch (Exception error)
            {
                Blame(error);
            }
        }
    }

    /// <summary>Counts a message that is dropped, for the log's next summary of them.</summary>
    internal void Drop(string kind, string reason) => dropped.Count(kind, Sender, reason);

    // A message that does not fit what it reaches is the peer's fault and is only dropped; anything else is a fault of ours.
    private void Blame(Exception error)
    {
        if (error is RoomFormatException)
            Drop(KindOf(handling), error.Message);
        else
            app.Report(error);
    }

    private static string KindOf(Notice? notice) => notice switch
    {
        Notice.Called call => call.Name,
        Notice.ObjectCreated created => created.Info.Template,
        Notice.PropertiesChanged { OfRoom: true } => "room properties",
        Notice.PropertiesChanged => "player properties",
        null => "a message",
        _ => notice.GetType().Name,
    };

    private sealed class Hold(RoomClient client, Node owner) : IDisposable
    {
        public Node Owner => owner;

        public void Dispose() => client.holders.Remove(this);
    }
}
