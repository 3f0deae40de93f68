using System.Buffers;
using Quillbrook.Protocol.Rooms;
using Quillbrook.Server.Accounts;

namespace Quillbrook.Server.Rooms;

internal sealed partial class Room
{
    private const int MaxObjects = 100_000;

    // Each live object, with the seat that created it and the network that it is charged to. The room's objects are shared
    // evenly, so that a master who fills the room and steps down leaves the next one its own share.
    private readonly Dictionary<int, (Seat Creator, string? Network)> objects = [];
    private readonly int objectShare = MaxObjects / options.MaxPlayers;
    private readonly ArrayBufferWriter<byte> scratch = new();

    /// <summary>Passes a member's message on. It leaves with the next flush, so that a frame stays one frame.</summary>
    public void Relay(Peer peer, Request request)
    {
        lock (gate)
        {
            if (SeatOf(peer) is { } sender)
                Relay(sender, StampOf(sender), request);
        }
    }

    /// <summary>Passes on a battle's everyday traffic, which never leaves its wire form on the way.</summary>
    /// <returns>The accounts that began the battle, when this request began it; else none.</returns>
    public string[] Pass(Peer peer, WireRequest request)
    {
        lock (gate)
        {
            return SeatOf(peer) is { } sender ? Pass(sender, StampOf(sender), request) : [];
        }
    }

    public void Flush()
    {
        lock (gate)
        {
            foreach (var seat in seats)
                seat.Peer?.Socket.Flush();
        }
    }

    // What matches no case lost a race with a destruction, or is not the sender's to send; either way it is dropped.
    private void Relay(Seat sender, Stamp from, Request request)
    {
        switch (request)
        {
            case Request.CreateObject { Info: var info } when from.WasMaster && Claim(info.ViewId, sender):
                scratch.ResetWrittenCount();
                RoomWire.Append(scratch, new Notice.ObjectCreated(from, info));
                KeepAndSend(info.ViewId, sender, from, except: sender);
                break;
            case Request.DestroyObject { ViewId: var view } when from.WasMaster && objects.Remove(view, out var held):
                held.Creator.Objects--;
                objectShares.Give(held.Network, 1);
                buffer.Forget(view);
                Broadcast(new Notice.ObjectDestroyed(from, view), except: sender);
                break;
            case Request.HandOverMaster handOver when from.WasMaster:
                HandOver(handOver.Seat);
                break;
            case Request.LoadScene load when from.WasMaster:
                Broadcast(new Notice.SceneLoad(load.Scene));
                break;
        }
    }

    // As above, what matches no case is dropped. Gives the accounts that began the battle, when the request began it.
    private string[] Pass(Seat sender, Stamp from, WireRequest request)
    {
        switch (request.Passing)
        {
            case Passing.Properties when request.OfRoom:
                var marks = BattleMarks();
                sender.RoomKeys += request.ApplyTo(
                    properties, RoomLimits.MaxProperties, roomKeyShare - sender.RoomKeys, values.Writing(sender, ofRoom: true));
                Broadcast(request, from);
                return Follow(from, marks);
            case Passing.Properties:
                request.ApplyTo(sender.Properties, RoomLimits.MaxProperties, charges: values.Writing(sender, ofRoom: false));
                Broadcast(request, from);
                break;
            case Passing.Call when Exists(request.ViewId):
                PassOn(request, sender, from);
                break;
            case Passing.Tick when from.WasMaster && Exists(request.ViewId):
                Broadcast(request, from, except: sender);
                break;
        }

        return [];
    }

    private Stamp StampOf(Seat sender) => new(sender.Number, sender.Number == master);

    private bool Exists(int viewId) => viewId is > 0 and < RoomLimits.ViewBlock || objects.ContainsKey(viewId);

    private void PassOn(WireRequest call, Seat sender, Stamp from)
    {
        if (call.Audience == Audience.Master)
        {
            scratch.ResetWrittenCount();
            call.WriteNotice(scratch, from);
            seats[master - 1].Peer?.Socket.Queue(scratch.WrittenSpan);
            return;
        }

        scratch.ResetWrittenCount();
        call.WriteNotice(scratch, from);
        var except = call.Audience == Audience.Others ? sender : null;
        if (call.Buffered)
            KeepAndSend(call.ViewId, sender, from, except);
        else
            SendWritten(except);
    }

    // What the buffer cannot keep still goes on: a full share limits only what a rejoin can replay, never the live battle.
    private void KeepAndSend(int viewId, Seat sender, Stamp from, Seat? except)
    {
        buffer.Add(viewId, scratch.WrittenSpan, sender.Number, from.WasMaster);
        SendWritten(except);
    }

    // Ids only rise within a block that no other join is given, so none is ever used twice.
    /// <returns>
    /// False, and nothing kept, once the creator holds its share of the room's objects or its network its share of all rooms'.
    /// </returns>
    private bool Claim(int viewId, Seat creator)
    {
        var isInBlock = viewId / RoomLimits.ViewBlock == creator.NextViewId / RoomLimits.ViewBlock;
        if (!isInBlock || viewId < creator.NextViewId || viewId % RoomLimits.ViewBlock == RoomLimits.ViewBlock - 1)
            throw new RoomFormatException("A view id is not the sender's to use.");

        creator.NextViewId = viewId + 1;
        if (creator.Objects == objectShare || !objectShares.TryTake(creator.Network, 1))
            return false;

        creator.Objects++;
        objects.Add(viewId, (creator, creator.Network));
        return true;
    }

    private void ReleaseObjects()
    {
        foreach (var (_, held) in objects)
            objectShares.Give(held.Network, 1);
        objects.Clear();
    }

    // The sender has stepped down already, so it is told who the master is even when its heir has just gone.
    private void HandOver(int heir)
    {
        if (seats.Exists(seat => seat.Number == heir && seat.Peer is not null))
            master = heir;
        Broadcast(new Notice.MasterChanged(master));
    }

    /// <returns>The notice as it was sent, valid until the next one.</returns>
    private ReadOnlySpan<byte> Broadcast(Notice notice, Seat? except = null)
    {
        scratch.ResetWrittenCount();
        RoomWire.Append(scratch, notice);
        return SendWritten(except);
    }

    private ReadOnlySpan<byte> Broadcast(WireRequest request, Stamp from, Seat? except = null)
    {
        scratch.ResetWrittenCount();
        request.WriteNotice(scratch, from);
        return SendWritten(except);
    }

    private ReadOnlySpan<byte> SendWritten(Seat? except)
    {
        var bytes = scratch.WrittenSpan;
        foreach (var seat in seats)
        {
            if (seat != except)
                seat.Peer?.Socket.Queue(bytes);
        }

        return bytes;
    }
}
