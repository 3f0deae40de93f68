namespace Quillbrook.Engine;

/// <summary>The root of one scene. It covers the stage.</summary>
public class Scene : Node
{
    public Scene() => Size = Stage.Size;
}

/// <summary>Knows the scenes by name and changes between them at the end of a frame.</summary>
public sealed class Scenes(App app)
{
    private readonly Dictionary<string, Func<Scene>> factories = [];
    private (string Name, Func<Scene> Create)? pending;
    private bool awaitingStart;

    /// <summary>Raised once a new scene's nodes have all had their <c>Start</c>.</summary>
    public event Action<Scene>? Started;

    public Scene? Current { get; private set; }

    /// <summary>The bare name of the current scene; already the new one while that is being built.</summary>
    public string CurrentName { get; private set; } = "";

    /// <summary>True from a call of <see cref="Load(string)"/> until that scene has started.</summary>
    public bool IsLoading => pending is not null || awaitingStart;

    public void Register(string name, Func<Scene> create) => factories[name] = create;

    public bool Has(string nameOrPath) => factories.ContainsKey(BareName(nameOrPath));

    /// <summary>Loads "HomeScene", or "Scenes/HomeScene", at the end of this frame. The last call of a frame wins.</summary>
    public void Load(string nameOrPath)
    {
        var name = BareName(nameOrPath);
        Load(name, factories.GetValueOrDefault(name) ?? throw new KeyNotFoundException($"There is no scene '{name}'."));
    }

    public void Load(string name, Func<Scene> create) => pending = (name, create);

    internal void ApplyPendingLoad()
    {
        if (pending is not var (name, create))
            return;
        pending = null;
        Current?.DestroyNow();
        Current = null;
        foreach (var stray in app.Nodes.Strays(app.Root))
            stray.DestroyNow();

        CurrentName = name;
        awaitingStart = true;
        Build(create);
    }

    internal void AnnounceStarted()
    {
        if (!awaitingStart)
            return;
        awaitingStart = false;
        app.Guard(RaiseStarted);
    }

    private static string BareName(string nameOrPath) => nameOrPath[(nameOrPath.LastIndexOf('/') + 1)..];

    private void Build(Func<Scene> create) => app.Guard(() =>
    {
        Current = create().Named(CurrentName);
        app.Root.Add(Current).SiblingIndex = 0;
    });

    private void RaiseStarted()
    {
        if (Current is not null)
            Started?.Invoke(Current);
    }
}
