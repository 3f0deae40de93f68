/*
 * Pairs typed handlers with typed calls through a name. On stores a handler together with its
 * count of values and a lambda that unpacks them by position, and a later registration of the same
 * name replaces the earlier one. Call first asks Direct for the handler itself, and otherwise
 * packs its values into an array for Route, which passes them to the client on a shared view and
 * to Receive on an unshared one.
 */
namespace Quillbrook.Platform.Rooms;

public sealed partial class RoomView
{
    /// <summary>
    /// Takes calls of this name. One whose values do not fit the handler is dropped, and with <paramref name="masterOnly"/>
    /// so is one from a player who was not the master when it was sent.
    /// </summary>
    public RoomView On(string name, Action handler, bool masterOnly = false) =>
        Register(name, new(handler, 0, masterOnly, _ => handler()));

    public RoomView On<T1>(string name, Action<T1> handler, bool masterOnly = false) =>
        Register(name, new(handler, 1, masterOnly, v => handler(v.At<T1>(0))));

    /// <summary>
    /// Both values are read before the handler starts, so a second value that does not fit stops
    /// the call with nothing half done.
    /// </summary>
    public RoomView On<T1, T2>(string name, Action<T1, T2> handler, bool masterOnly = false) =>
        Register(name, new(handler, 2, masterOnly, v => handler(v.At<T1>(0), v.At<T2>(1))));

    public RoomView On<T1, T2, T3>(string name, Action<T1, T2, T3> handler, bool masterOnly = false) =>
        Register(name, new(handler, 3, masterOnly, v => handler(v.At<T1>(0), v.At<T2>(1), v.At<T3>(2))));

    public RoomView On<T1, T2, T3, T4>(string name, Action<T1, T2, T3, T4> handler, bool masterOnly = false) =>
        Register(name, new(handler, 4, masterOnly, v => handler(v.At<T1>(0), v.At<T2>(1), v.At<T3>(2), v.At<T4>(3))));

    /// <summary>
    /// The number passed here must match the indexes that the lambda reads: Receive compares it
    /// with the length of the incoming array before unpacking.
    /// </summary>
    public RoomView On<T1, T2, T3, T4, T5>(string name, Action<T1, T2, T3, T4, T5> handler, bool masterOnly = false) =>
        Register(name, new(handler, 5, masterOnly,
            v => handler(v.At<T1>(0), v.At<T2>(1), v.At<T3>(2), v.At<T4>(3), v.At<T5>(4))));

    /// <summary>Runs the named call on the target's copies of this view, except during a replay or while cut off.</summary>
    public void Call(string name, RoomTarget target)
    {
        // Direct gives null on a shared view, for a target that leaves this client out, and when
        // the name has no handler of exactly this shape. An unshared view called with Others then
        // falls through both branches, and nothing runs.
        if (Direct<Action>(name, target) is { } handler)
            handler();
        else if (IsShared || Includes(target))
            Route(name, target, []);
    }

    public void Call<T1>(string name, RoomTarget target, T1 a)
    {
        if (Direct<Action<T1>>(name, target) is { } handler)
            handler(a);
        else if (IsShared || Includes(target))
            Route(name, target, [a]);
    }

    public void Call<T1, T2>(string name, RoomTarget target, T1 a, T2 b)
    {
        // If the name was registered with three values, the cast in Direct yields null, Route
        // hands two values to Receive, and the call is dropped because 2 is not 3.
        if (Direct<Action<T1, T2>>(name, target) is { } handler)
            handler(a, b);
        else if (IsShared || Includes(target))
            Route(name, target, [a, b]);
    }

    public void Call<T1, T2, T3>(string name, RoomTarget target, T1 a, T2 b, T3 c)
    {
        if (Direct<Action<T1, T2, T3>>(name, target) is { } handler)
            handler(a, b, c);
        else if (IsShared || Includes(target))
            Route(name, target, [a, b, c]);
    }

    public void Call<T1, T2, T3, T4>(string name, RoomTarget target, T1 a, T2 b, T3 c, T4 d)
    {
        if (Direct<Action<T1, T2, T3, T4>>(name, target) is { } handler)
            handler(a, b, c, d);
        else if (IsShared || Includes(target))
            Route(name, target, [a, b, c, d]);
    }

    public void Call<T1, T2, T3, T4, T5>(string name, RoomTarget target, T1 a, T2 b, T3 c, T4 d, T5 e)
    {
        if (Direct<Action<T1, T2, T3, T4, T5>>(name, target) is { } handler)
            handler(a, b, c, d, e);
        else if (IsShared || Includes(target))
            Route(name, target, [a, b, c, d, e]);
    }
}
