namespace Quillbrook.Engine;

/// <summary>One running client. Everything mutable hangs from here, so several can share a process.</summary>
public sealed partial class App : IDisposable
{
    private static readonly AsyncLocal<App?> Ambient = new();

    private readonly Dictionary<Type, object> objects = [];
    private readonly MainThread mainThread = new();
    private readonly SynchronizationContext? outerContext = SynchronizationContext.Current;

    public App(IHost host, AppOptions options)
    {
        Host = host;
        DataFolder = options.DataFolder;
        LogSink = options.Log;
        MakeCurrent();

        Clock = new Clock(options.Time, options.Zone);
        Random = new Rng(options.Seed);
        Cosmetic = new Rng(~options.Seed);
        Assets = new Assets(options.ContentFolder);
        Preferences = new Preferences(options.PreferencesFile);
        Root = Node.CreateRoot();
        Persistent = Root.Add(new Node().Fill());
        Scenes = new Scenes(this);
        Input = new InputRouter(this);
    }

    /// <summary>The client on whose behalf the calling code runs.</summary>
    public static App Current => Ambient.Value ?? throw new InvalidOperationException("No App is running here.");

    public static App? CurrentOrNull => Ambient.Value;

    public IHost Host { get; }
    public string DataFolder { get; }
    public ILogSink? LogSink { get; }
    public Clock Clock { get; }

    /// <summary>The generator behind the rules: the same seed gives the same game.</summary>
    public Rng Random { get; }

    /// <summary>For sparks and wobbles, so that a change of looks never changes a battle.</summary>
    public Rng Cosmetic { get; }

    public Assets Assets { get; }
    public Preferences Preferences { get; }
    public Scenes Scenes { get; }
    public Templates Templates { get; } = new();
    public InputRouter Input { get; }
    public Node Root { get; }

    /// <summary>The parent of nodes that outlive scenes. It is drawn over the scene.</summary>
    public Node Persistent { get; }

    internal NodeRegistry Nodes { get; } = new();
    internal RoutineScheduler Routines { get; } = new();

    /// <summary>Makes this the App of the calling thread: <c>await</c> then resumes in its frames.</summary>
    public void MakeCurrent()
    {
        if (Ambient.Value != this)
            Ambient.Value = this;
        SynchronizationContext.SetSynchronizationContext(mainThread);
    }

    /// <summary>The oldest node of this type or a subclass, active or not; null when there is none.</summary>
    public T? Find<T>() where T : Node => Nodes.Find<T>();

    /// <summary>The node of this type, which is made to outlive scenes when there is none yet.</summary>
    public T FindOrKeep<T>() where T : Node, new() => Find<T>() ?? Persistent.Add(new T());

    /// <summary>This client's one object of a plain type, made on first use.</summary>
    public T Singleton<T>() where T : class, new() => TryGet<T>() ?? Provide(new T());

    /// <summary>Hands the client an object that it cannot make itself. It is disposed with the App.</summary>
    public T Provide<T>(T value) where T : class
    {
        lock (objects)
            objects[typeof(T)] = value;
        return value;
    }

    public T Get<T>() where T : class =>
        TryGet<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} was provided to this App.");

    public T? TryGet<T>() where T : class
    {
        lock (objects)
            return (T?)objects.GetValueOrDefault(typeof(T));
    }

    /// <summary>Forgets a singleton, so that its next use starts afresh.</summary>
    public void Drop<T>() where T : class
    {
        lock (objects)
            objects.Remove(typeof(T));
    }

    /// <summary>Forgets every singleton that is a <typeparamref name="T"/>.</summary>
    public void DropAll<T>() where T : class
    {
        lock (objects)
        {
            foreach (var type in objects.Where(entry => entry.Value is T).Select(entry => entry.Key).ToList())
                objects.Remove(type);
        }
    }

    public void Dispose()
    {
        if (Root.IsDestroyed)
            return;
        MakeCurrent();
        Root.DestroyNow();
        Preferences.Save();
        foreach (var disposable in objects.Values.OfType<IDisposable>().Distinct().Reverse().ToList())
            disposable.Dispose();
        SynchronizationContext.SetSynchronizationContext(outerContext is MainThread ? null : outerContext);
    }
}
