/*
 * Maps the requests of a client to flat arrays and back. The sender's side takes the array from
 * Fields, and Parse rebuilds the record from the kind number and the count and types of the rest.
 * Parse also applies limits on the way: Short bounds several of the names, and a Create passes
 * through ParseOptions, Held and Listable before its record exists. Whatever breaks a pattern or
 * one of these limits ends in a RoomFormatException.
 */
using System.Buffers;
using System.Numerics;
using MessagePack;

namespace Quillbrook.Protocol.Rooms;

/// <summary>What a client asks of the room service. The leading numbers are the wire's and never change.</summary>
public abstract record Request : RoomMessage
{
    public sealed record Hello(string Version, string Region, string Nickname) : Request
    {
        internal override object?[] Fields => [0, Version, Region, Nickname];
    }

    /// <summary>Answered only after everything that was sent before it has been passed on.</summary>
    public sealed record Ping(int Number) : Request
    {
        internal override object?[] Fields => [1, Number];
    }

    public sealed record WatchLobby(bool Watch) : Request
    {
        internal override object?[] Fields => [2, Watch];
    }

    /// <summary>A named room is listed in the lobby and joined by its name; an unnamed one only by a random join.</summary>
    public sealed record Create(string? Name, RoomOptions Options) : Request
    {
        /// <summary>
        /// The seat life is sent as whole milliseconds, so a fraction is cut off: 1500.7 ms goes
        /// out as 1500. The options follow the name as four flat fields, in the order that
        /// ParseOptions reads.
        /// </summary>
        internal override object?[] Fields =>
            [3, Name, Options.MaxPlayers, (int)Options.SeatLife.TotalMilliseconds, Options.Listed.ToArray(), Options.Properties];
    }

    public sealed record Join(string Name) : Request
    {
        internal override object?[] Fields => [4, Name];
    }

    public sealed record JoinRandom(RoomProperties Wanted, int MaxPlayers) : Request
    {
        internal override object?[] Fields => [5, Wanted, MaxPlayers];
    }

    public sealed record Rejoin(string Name) : Request
    {
        internal override object?[] Fields => [6, Name];
    }

    public sealed record Leave : Request
    {
        internal override object?[] Fields => [7];
    }

    /// <summary>Changes the room's properties, or the sender's own.</summary>
    public sealed record SetProperties(bool OfRoom, RoomProperties Changes) : Request
    {
        internal override object?[] Fields => [8, OfRoom, Changes];
    }

    public sealed record Call(int ViewId, string Name, Audience Audience, bool Buffered, object?[] Arguments) : Request
    {
        /// <summary>
        /// Parse expects the audience as an int and turns it into the enum through RoomValue.Read.
        /// </summary>
        internal override object?[] Fields => [9, ViewId, Name, Audience, Buffered, Arguments];
    }

    public sealed record CreateObject(ObjectInfo Info) : Request
    {
        /// <summary>
        /// Kind numbers are separate for each direction: creating an object is 10 here and 13 as a
        /// notice, so a number must not be carried over from one to the other.
        /// </summary>
        internal override object?[] Fields => [10, Info.ViewId, Info.Template, Info.Position, Info.Rotation, Info.Data];
    }

    public sealed record DestroyObject(int ViewId) : Request
    {
        internal override object?[] Fields => [11, ViewId];
    }

    public sealed record Tick(int ViewId, object?[] State) : Request
    {
        /// <summary>
        /// The state must be an array, even for a single value, since Parse takes nothing else in
        /// this place.
        /// </summary>
        internal override object?[] Fields => [12, ViewId, State];
    }

    public sealed record HandOverMaster(int Seat) : Request
    {
        internal override object?[] Fields => [13, Seat];
    }

    public sealed record LoadScene(string Scene) : Request
    {
        internal override object?[] Fields => [14, Scene];
    }

    /// <summary>
    /// Patterns match exact lengths, so a missing or extra field is refused. For Create the name
    /// may be null, or 1 to MaxNameLength characters long; it is read again from fields[1] because
    /// a pattern with "or" cannot bind it, and the four fields after it go to ParseOptions.
    /// </summary>
    internal static Request Parse(object?[] fields) => fields switch
    {
        [0, string version, string region, string nickname] => new Hello(Short(version), Short(region), Short(nickname)),
        [1, int number] => new Ping(number),
        [2, bool watch] => new WatchLobby(watch),
        [3, null or string { Length: > 0 and <= RoomLimits.MaxNameLength }, .. var options] =>
            new Create((string?)fields[1], ParseOptions(options)),
        [4, string name] => new Join(name),
        [5, RoomProperties wanted, int players] => new JoinRandom(wanted, players),
        [6, string name] => new Rejoin(name),
        [7] => new Leave(),
        [8, bool ofRoom, RoomProperties changes] => new SetProperties(ofRoom, changes),
        [9, int view, string name, int audience, bool buffered, object?[] arguments] =>
            new Call(view, Short(name), RoomValue.Read<Audience>(audience), buffered, arguments),
        [10, int view, string template, Vector2 position, float rotation, object?[] data] =>
            new CreateObject(new(view, Short(template), position, rotation, data)),
        [11, int view] => new DestroyObject(view),
        [12, int view, object?[] state] => new Tick(view, state),
        [13, int seat] => new HandOverMaster(seat),
        [14, string scene] => new LoadScene(Short(scene)),
        _ => throw new RoomFormatException("A request is unknown or malformed."),
    };

    /// <summary>
    /// The tests run from left to right, so Held counts the values only once the number of
    /// properties is known to be within bounds. It also records its count in the properties, which
    /// the room reads later. [4, 60000, listed, properties] gives a room for 4 players with a seat
    /// life of one minute; a life of 0 is allowed, but 0 players are not.
    /// </summary>
    private static RoomOptions ParseOptions(object?[] fields) =>
        fields is [int players and > 0 and <= RoomLimits.MaxPlayers, int life and >= 0, var listed, RoomProperties properties]
        && life <= RoomLimits.MaxSeatLife.TotalMilliseconds && properties.Count <= RoomLimits.MaxProperties
        && Held(properties) <= ValueCodec.MostHeldValues
            ? Listable(new(players, TimeSpan.FromMilliseconds(life), RoomValue.Read<string[]>(listed), properties))
            : throw new RoomFormatException("The room options are out of range.");

    // The room keeps these, and counts them as it counts the changes that it stores.
    private static int Held(RoomProperties properties) => properties.HeldValues = properties.Values.Sum(ValueCodec.CountOf);

    /// <summary>
    /// Measures the listed properties by encoding them, since their size on the wire is what the
    /// limit bounds. It returns the same options unchanged, so it can wrap the construction in
    /// ParseOptions.
    /// </summary>
    private static RoomOptions Listable(RoomOptions options)
    {
        var listing = new ArrayBufferWriter<byte>();
        var writer = new MessagePackWriter(listing);
        ValueCodec.Write(ref writer, options.ListedProperties);
        // The writer holds back bytes until it is flushed; without this, WrittenCount would come
        // out too low and the limit would let too much pass.
        writer.Flush();
        if (listing.WrittenCount > RoomLimits.MaxListedBytes)
            throw new RoomFormatException("A room lists more than the lobby shows.");

        // Its values as deep as they are sent, among the rooms that the lobby lists.
        var reader = new MessagePackReader(listing.WrittenMemory);
        // The reader is dropped afterwards, so this walk serves only to throw on values that go
        // too deep. One level is taken off because the values sit further down in a list of rooms
        // than they do here.
        ValueCodec.Skip(ref reader, ValueCodec.StoredDepth - 1);
        return options;
    }

    /// <summary>
    /// Counts UTF-16 characters, not bytes. A name of exactly the maximum passes, and so does an
    /// empty one, unlike the name of a room in Create.
    /// </summary>
    private static string Short(string name) =>
        name.Length <= RoomLimits.MaxNameLength ? name : throw new RoomFormatException("A name is too long.");
}
