/*
 * Maps the notices of the room service to flat arrays and back. Each record lists its wire fields
 * with its kind number first, and Parse picks the record by that number and by the count and types
 * of what follows. Relayed notices put the sender's seat and master flag right after the kind.
 * Some of these also have a Write method that copies values already encoded, so a change to such a
 * notice must be made in Fields, Write and the parser together.
 */
using System.Numerics;
using MessagePack;

namespace Quillbrook.Protocol.Rooms;

/// <summary>What the room service tells a client. The leading numbers are the wire's and never change.</summary>
public abstract record Notice : RoomMessage
{
    public sealed record Welcome(string UserId, double ServerTime) : Notice
    {
        internal override object?[] Fields => [0, UserId, ServerTime];
    }

    /// <summary>Another server holds the rooms of the region that was asked for.</summary>
    public sealed record Redirect(string Address) : Notice
    {
        internal override object?[] Fields => [1, Address];
    }

    public sealed record Pong(int Number, double ServerTime) : Notice
    {
        /// <summary>
        /// The types must match as well as the count: [2, 7, 12.5] reads back as Pong(7, 12.5), but
        /// an int in place of the time matches no pattern and is refused.
        /// </summary>
        internal override object?[] Fields => [2, Number, ServerTime];
    }

    /// <summary>Every open room on entering the lobby; after that, the rooms that opened or closed.</summary>
    public sealed record RoomList(IReadOnlyList<RoomListing> Rooms) : Notice
    {
        /// <summary>
        /// Each room is an array of its own inside one outer array, so the notice has two fields
        /// however many rooms it lists. ParseListing relies on the order name, open, properties.
        /// </summary>
        internal override object?[] Fields =>
            [3, Rooms.Select(room => new object?[] { room.Name, room.IsOpen, room.Properties }).ToArray()];
    }

    public sealed record Refused(Refusal Reason) : Notice
    {
        /// <summary>
        /// Parse casts the number straight to Refusal, so one without a name comes through as it
        /// is.
        /// </summary>
        internal override object?[] Fields => [4, Reason];
    }

    /// <summary>The room as it stands. The next <paramref name="Replayed"/> notices come from its buffer.</summary>
    public sealed record Joined(
        string Name, int Seat, int Master, int FirstViewId, int Replayed,
        RoomProperties Properties, IReadOnlyList<SeatInfo> Seats) : Notice
    {
        /// <summary>
        /// The seats travel as one nested array, which keeps the notice at eight fields whatever
        /// the number of players. An empty room list of seats is still an array, never left out.
        /// </summary>
        internal override object?[] Fields =>
            [5, Name, Seat, Master, FirstViewId, Replayed, Properties, Seats.Select(SeatFields).ToArray()];
    }

    public sealed record Left : Notice
    {
        internal override object?[] Fields => [6];
    }

    public sealed record PlayerEntered(SeatInfo Seat) : Notice
    {
        /// <summary>
        /// The seat stays nested here too, so ParseSeat serves both this notice and Joined.
        /// </summary>
        internal override object?[] Fields => [7, SeatFields(Seat)];
    }

    /// <summary>Names the master as well, so that no client ever sees a room whose master has gone.</summary>
    public sealed record PlayerLeft(int Seat, int Master) : Notice
    {
        internal override object?[] Fields => [8, Seat, Master];
    }

    public sealed record MasterChanged(int Seat) : Notice
    {
        internal override object?[] Fields => [9, Seat];
    }

    public sealed record SceneLoad(string Scene) : Notice
    {
        internal override object?[] Fields => [10, Scene];
    }

    /// <summary>Something that a member of the room sent.</summary>
    public abstract record Relayed(Stamp From) : Notice
    {
        // A relay writes the frequent ones from values still in wire form, as their fields would spell them.
        private protected static void WriteHead(ref MessagePackWriter writer, int fields, int kind, Stamp from)
        {
            // The count covers the whole array: the kind, the seat, the flag and what the caller
            // writes next. A caller that writes more or fewer values than it announced shifts
            // everything that the reader takes after them.
            writer.WriteArrayHeader(fields);
            writer.Write(kind);
            writer.Write(from.Seat);
            writer.Write(from.WasMaster);
        }
    }

    public sealed record PropertiesChanged(Stamp From, bool OfRoom, RoomProperties Changes) : Relayed(From)
    {
        internal override object?[] Fields => [11, From.Seat, From.WasMaster, OfRoom, Changes];

        internal static void Write(ref MessagePackWriter writer, Stamp from, bool ofRoom, ReadOnlySpan<byte> changes)
        {
            // Five fields: the three of the head, the flag and the changes. The bytes are copied
            // unchecked, so they must hold exactly one complete encoded value.
            WriteHead(ref writer, 5, 11, from);
            writer.Write(ofRoom);
            writer.WriteRaw(changes);
        }
    }

    public sealed record Called(Stamp From, int ViewId, string Name, object?[] Arguments) : Relayed(From)
    {
        internal override object?[] Fields => [12, From.Seat, From.WasMaster, ViewId, Name, Arguments];

        internal static void Write(ref MessagePackWriter writer, Stamp from, int viewId, ReadOnlySpan<byte> name, ReadOnlySpan<byte> arguments)
        {
            // Six fields: the head, the view id, the name and the arguments. The name is raw as
            // well, so its bytes must include the string header, and the arguments must be one
            // encoded array.
            WriteHead(ref writer, 6, 12, from);
            writer.Write(viewId);
            writer.WriteRaw(name);
            writer.WriteRaw(arguments);
        }
    }

    public sealed record ObjectCreated(Stamp From, ObjectInfo Info) : Relayed(From)
    {
        /// <summary>
        /// The object's parts are laid out flat after the stamp rather than nested, giving eight
        /// fields in all. ParseRelayed puts them back into an ObjectInfo in this same order.
        /// </summary>
        internal override object?[] Fields =>
            [13, From.Seat, From.WasMaster, Info.ViewId, Info.Template, Info.Position, Info.Rotation, Info.Data];
    }

    public sealed record ObjectDestroyed(Stamp From, int ViewId) : Relayed(From)
    {
        internal override object?[] Fields => [14, From.Seat, From.WasMaster, ViewId];
    }

    public sealed record Ticked(Stamp From, int ViewId, object?[] State) : Relayed(From)
    {
        internal override object?[] Fields => [15, From.Seat, From.WasMaster, ViewId, State];

        internal static void Write(ref MessagePackWriter writer, Stamp from, int viewId, ReadOnlySpan<byte> state)
        {
            // The head's three fields, the view id and the state make five; the state is one
            // encoded array.
            WriteHead(ref writer, 5, 15, from);
            writer.Write(viewId);
            writer.WriteRaw(state);
        }
    }

    /// <summary>
    /// Patterns are tried from the top and match exact lengths. The stamped kinds are caught by the
    /// last pattern, which peels off three fields: [14, 3, true, 1001] becomes kind 14, a stamp of
    /// seat 3 as master, and the rest [1001], which makes an ObjectDestroyed. A lower kind with a
    /// wrong shape may land there too, and ParseRelayed then refuses it.
    /// </summary>
    internal static Notice Parse(object?[] fields) => fields switch
    {
        [0, string user, double time] => new Welcome(user, time),
        [1, string address] => new Redirect(address),
        [2, int number, double time] => new Pong(number, time),
        [3, object?[] rooms] => new RoomList([.. rooms.Select(ParseListing)]),
        [4, int reason] => new Refused((Refusal)reason),
        [5, string name, int seat, int master, int firstView, int replayed, RoomProperties properties, object?[] seats] =>
            new Joined(name, seat, master, firstView, replayed, properties, [.. seats.Select(ParseSeat)]),
        [6] => new Left(),
        [7, var seat] => new PlayerEntered(ParseSeat(seat)),
        [8, int seat, int master] => new PlayerLeft(seat, master),
        [9, int seat] => new MasterChanged(seat),
        [10, string scene] => new SceneLoad(scene),
        [int kind, int seat, bool wasMaster, .. var rest] => ParseRelayed(kind, new(seat, wasMaster), rest),
        _ => throw Malformed(),
    };

    /// <summary>
    /// Sees only the fields after the stamp, so its patterns are three shorter than the arrays that
    /// Fields builds. A new relayed kind needs a case here, not in Parse.
    /// </summary>
    private static Relayed ParseRelayed(int kind, Stamp from, object?[] fields) => (kind, fields) switch
    {
        (11, [bool ofRoom, RoomProperties changes]) => new PropertiesChanged(from, ofRoom, changes),
        (12, [int view, string name, object?[] arguments]) => new Called(from, view, name, arguments),
        (13, [int view, string template, Vector2 position, float rotation, object?[] data]) =>
            new ObjectCreated(from, new(view, template, position, rotation, data)),
        (14, [int view]) => new ObjectDestroyed(from, view),
        (15, [int view, object?[] state]) => new Ticked(from, view, state),
        _ => throw Malformed(),
    };

    /// <summary>
    /// Joined and PlayerEntered share this order, and ParseSeat must follow it.
    /// </summary>
    private static object?[] SeatFields(SeatInfo seat) =>
        [seat.Number, seat.UserId, seat.Nickname, seat.IsActive, seat.Properties];

    /// <summary>
    /// Null, something other than an array, or a wrong length or type all end in the same
    /// exception.
    /// </summary>
    private static SeatInfo ParseSeat(object? fields) =>
        fields is object?[] and [int number, string user, string nickname, bool isActive, RoomProperties properties]
            ? new(number, user, nickname, isActive, properties)
            : throw Malformed();

    private static RoomListing ParseListing(object? fields) =>
        fields is object?[] and [string name, bool isOpen, RoomProperties properties]
            ? new(name, isOpen, properties)
            : throw Malformed();

    /// <summary>
    /// Returns the exception instead of throwing it, so that it can stand in the throw expressions
    /// of the parsers.
    /// </summary>
    private static RoomFormatException Malformed() => new("A notice is unknown or malformed.");
}
