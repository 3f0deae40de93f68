namespace Quillbrook.Engine;

/// <summary>Factories of nodes, for what the game has to create by path: room objects, and whatever content names.</summary>
public sealed class Templates
{
    private readonly Dictionary<string, Func<Node>> factories = [];

    public void Register(string path, Func<Node> create) => factories[path] = create;

    public bool Has(string path) => factories.ContainsKey(path);

    /// <summary>A new node with no parent yet.</summary>
    public T Create<T>(string path) where T : Node =>
        (T)(factories.GetValueOrDefault(path) ?? throw new KeyNotFoundException($"There is no template '{path}'."))();
}
