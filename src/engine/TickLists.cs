/*
 * Calls the per-frame methods of nodes, in order of creation. New nodes wait in a queue until
 * StartNewNodes starts them and puts them on the list of each phase their type overrides; Run then
 * goes through one list.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Quillbrook.Engine;

/// <summary>The callbacks of a <see cref="Node"/>. The first four are named as its methods are.</summary>
[Flags]
internal enum Tick
{
    None = 0,
    Start = 1,
    FixedUpdate = 2,
    Update = 4,
    LateUpdate = 8,
    Enable = 16,
    Disable = 32,
    Destroy = 64,
    Away = 128,
    Back = 256,
}

/// <summary>The nodes to call in each phase of a frame, in order of creation. A node is only on the lists it needs.</summary>
internal sealed class TickLists
{
    private static readonly Tick[] Phases = [Tick.FixedUpdate, Tick.Update, Tick.LateUpdate];
    private static readonly ConcurrentDictionary<Type, Tick> TicksByType = new();

    private static readonly Comparer<Node> ByCreation =
        Comparer<Node>.Create((a, b) => a.Registration.Order.CompareTo(b.Registration.Order));

    private readonly Queue<Node> starting = new();
    /// <summary>
    /// One list for each entry of Phases, at the same index.
    /// </summary>
    private readonly List<Node>[] lists = [[], [], []];

    public static Tick TicksOf(Type type) => TicksByType.GetOrAdd(type, static type => Phases.Append(Tick.Start)
        .Where(tick => type.GetMethod(tick.ToString(), BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType != typeof(Node))
        .Aggregate(Tick.None, (all, tick) => all | tick));

    public void QueueStart(Node node) => starting.Enqueue(node);

    public void StartNewNodes()
    {
        // Nodes queued by a node that is starting are started in this same call.
        while (starting.TryDequeue(out var node))
        {
            if (!node.TryStart())
                continue;
            for (var phase = 0; phase < Phases.Length; phase++)
            {
                // BinarySearch gives the complement of the insertion index for a node not yet
                // listed: 5 into 3, 8 gives ~1, so index 1. A node already listed would make
                // Insert throw.
                if ((node.Registration.Ticks & Phases[phase]) != 0)
                    lists[phase].Insert(~lists[phase].BinarySearch(node, ByCreation), node);
            }
        }
    }

    public void Run(Tick tick)
    {
        var nodes = lists[Array.IndexOf(Phases, tick)];
        var anyDestroyed = false;
        // StartNewNodes must not run inside this loop, since changing the list would break the
        // enumeration. Nodes that are merely inactive keep their place.
        foreach (var node in nodes)
        {
            if (node.IsLive)
                node.Invoke(tick);
            else
                anyDestroyed |= node.IsDestroyed;
        }
        if (anyDestroyed)
            nodes.RemoveAll(static node => node.IsDestroyed);
    }
}
