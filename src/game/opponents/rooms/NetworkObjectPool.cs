using Quillbrook.Platform.Rooms;

namespace Quillbrook.Game.Opponents.Rooms;

/// <summary>A template that the pool serves: the id that travels over the room, and how to build one.</summary>
public sealed record PooledObjectSet(string Name, Func<Node> obj);

/// <summary>Keeps a scene's room objects for reuse. An instance is free while it is inactive.</summary>
public sealed class NetworkObjectPool : Node
{
    private readonly Dictionary<string, Func<Node>> templateDict = [];
    private readonly Dictionary<string, List<Node>> instanceDict = [];

    public NetworkObjectPool(params IEnumerable<PooledObjectSet> ObjectsList)
    {
        foreach (var entry in ObjectsList)
            (templateDict[entry.Name], instanceDict[entry.Name]) = (entry.obj, []);
        RoomClient.Instance.Objects.Pool = new NetworkPoolManager(this);
    }

    // A battle against the bot may have no pool, and still tidies up as an online one does.
    private static NetworkObjectPool? Instance => App.Current.Find<NetworkObjectPool>();

    private static List<Node> Instances => [.. Instance?.instanceDict.Values.SelectMany(list => list).Where(Exists) ?? []];

    /// <summary>Forgets every instance without touching it.</summary>
    public static void ClearPool()
    {
        foreach (var list in Instance?.instanceDict.Values.ToList() ?? [])
            list.Clear();
    }

    public static void InactiveAll() => Instances.ForEach(instance => instance.Active = false);

    public static void SyncOffAll()
    {
        foreach (var instance in Instances.OfType<IRoomObject>())
            instance.View.IsSynchronised = false;
    }

    /// <summary>A template that the pool does not list is built from the App's templates and never reused.</summary>
    public Node? InstantiateFromPool(string templateId, Vector2 position, float rotation)
    {
        var instance = instanceDict.TryGetValue(templateId, out var instances)
            ? instances.Find(pooled => Exists(pooled) && !pooled.Active) ?? Enlist(instances, templateDict[templateId]())
            : CreateUnlisted(templateId);
        if (instance is null)
            return null;

        instance.Teleport(position);
        instance.Rotation = rotation;
        instance.Active = true;
        return instance;
    }

    public void DestroyToPool(Node instance)
    {
        instance.Active = false;
        if (instance.Parent != this)
            instance.SetParent(this);
    }

    private static bool Exists(Node instance) => !instance.IsDestroyed;

    private Node Enlist(List<Node> instances, Node instance)
    {
        instance.Active = false;
        instances.Add(instance);
        return Add(instance);
    }

    // A peer names the template, so nothing but a room object may reach the stage this way.
    private Node? CreateUnlisted(string templateId)
    {
        if (!App.Templates.Has(templateId))
            return null;

        var instance = App.Templates.Create<Node>(templateId);
        if (instance is IRoomObject)
            return (Parent ?? this).Add(instance);
        instance.Destroy();
        return null;
    }
}
