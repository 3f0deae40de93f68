namespace Quillbrook.Engine;

/// <summary>A node's entry in its App: its place in the order of creation, and the callbacks that its type has.</summary>
internal readonly record struct NodeRegistration(long Order, Tick Ticks, LinkedListNode<Node> Entry);

/// <summary>Knows an App's nodes by type from their construction on, so that finding one never walks the tree.</summary>
internal sealed class NodeRegistry
{
    private readonly Dictionary<Type, LinkedList<Node>> byExactType = [];
    private readonly Dictionary<Type, LinkedList<Node>[]> byBaseType = [];
    private long count;

    public NodeRegistration Register(Node node)
    {
        var type = node.GetType();
        if (!byExactType.TryGetValue(type, out var nodes))
        {
            byExactType[type] = nodes = [];
            byBaseType.Clear();
        }
        return new NodeRegistration(count++, TickLists.TicksOf(type), nodes.AddLast(node));
    }

    public void Unregister(Node node) => node.Registration.Entry.List?.Remove(node.Registration.Entry);

    public T? Find<T>() where T : Node
    {
        if (!byBaseType.TryGetValue(typeof(T), out var lists))
            byBaseType[typeof(T)] = lists = ListsOf(typeof(T));

        Node? oldest = null;
        foreach (var list in lists)
        {
            if (list.First?.Value is { } node && (oldest is null || node.Registration.Order < oldest.Registration.Order))
                oldest = node;
        }
        return (T?)oldest;
    }

    /// <summary>The nodes that were made but never put into a living tree.</summary>
    public List<Node> Strays(Node root) =>
        [.. byExactType.Values.SelectMany(nodes => nodes).Where(node => node != root && !node.Parent.Exists())];

    private LinkedList<Node>[] ListsOf(Type baseType) =>
        [.. byExactType.Where(entry => entry.Key.IsAssignableTo(baseType)).Select(entry => entry.Value)];
}
