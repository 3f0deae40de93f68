using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;

namespace Quillbrook.Kit;

/// <summary>
/// Runs an App with no window, on a virtual clock that stands still while a request is in flight. A callback that throws
/// fails the test. Tests that use it are synchronous: where they would await, they call <see cref="Await{T}(Task{T})"/>.
/// </summary>
public partial class HeadlessHost : IHost, ILogSink, IDisposable
{
    private readonly TempFolder? ownFolder;
    private readonly ConcurrentQueue<Exception> faults = new();
    private readonly HashSet<Task> givenUpOn = [];

    /// <param name="world">Shared by clients that play together, and with their server.</param>
    /// <param name="dataFolder">One that outlives this host, to start the same device again; by default a temporary one.</param>
    public HeadlessHost(int seed = 1, VirtualWorld? world = null, string? dataFolder = null, TimeZoneInfo? zone = null)
    {
        World = world ?? new VirtualWorld();
        App = new App(this, new AppOptions(dataFolder ?? (ownFolder = new TempFolder()).Path)
        {
            Seed = seed,
            Time = World.Time,
            Zone = zone ?? TimeZoneInfo.Utc,
            Log = this,
        });
        App.Faulted += faults.Enqueue;
        Rooms.TestRoomNetwork.Of(App);
        World.Add(this);
    }

    public App App { get; }
    public VirtualWorld World { get; }

    /// <summary>How long, in real time, the clock waits for one request before it runs on without the answer.</summary>
    public TimeSpan Patience { get; set; } = TimeSpan.FromSeconds(60);

    public ConcurrentQueue<(LogLevel Level, string Text)> LogLines { get; } = new();

    /// <summary>Where the log goes as well, such as the desktop game's log file.</summary>
    public ILogSink? AlsoLogTo { get; set; }

    public List<Uri> OpenedAddresses { get; } = [];

    /// <summary>Whether the system takes the addresses that the game opens. A machine without a browser refuses them.</summary>
    public bool HasBrowser { get; set; } = true;

    public bool IsTakingText { get; private set; }
    public string Clipboard { get; set; } = "";
    public int? MaxRenderWidth { get; set; }

    /// <summary>Puts a node on the stage, in a scene of its own if none is loaded, and lets it start.</summary>
    public T Show<T>(T node) where T : Node
    {
        (App.Scenes.Current ?? App.Root).Add(node);
        Step();
        return node;
    }

    /// <summary>Runs frames of every client in the world. Afterwards this client's App is the current one.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            World.Step();
        App.MakeCurrent();
    }

    public void RunFor(float seconds) => Step(Maths.CeilToInt(seconds / VirtualWorld.FrameSeconds));

    /// <exception cref="TimeoutException">The condition did not hold within that many virtual seconds.</exception>
    public void WaitUntil(Func<bool> condition, float seconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        App.MakeCurrent();
        for (var left = seconds; !condition(); left -= VirtualWorld.FrameSeconds)
        {
            if (left <= 0)
                throw new TimeoutException($"Waited {seconds} s in '{App.Scenes.CurrentName}' for {what}{RecentTrouble()}");
            Step();
        }
    }

    /// <summary>Waits for a live node of a type, and returns it.</summary>
    public T WaitFor<T>(float seconds = 30) where T : Node
    {
        WaitUntil(() => Live().Any(), seconds, typeof(T).Name);
        return Live().First();

        IEnumerable<T> Live() => App.Find<T>() is null ? [] : App.Root.Descendants<T>().Where(node => node.IsLive);
    }

    /// <summary>Runs frames until a task of this client's has ended, and throws what it threw.</summary>
    public void Await(Task task)
    {
        WaitUntil(() => task.IsCompleted, seconds: 120, "a task");
        task.GetAwaiter().GetResult();
    }

    public T Await<T>(Task<T> task)
    {
        Await((Task)task);
        return task.Result;
    }

    /// <summary>Runs frames until no request has been in flight for a few of them, so that unawaited writes have landed.</summary>
    public void Settle()
    {
        var quietFrames = 0;
        WaitUntil(() => (quietFrames = App.HasOutsideWork ? 0 : quietFrames + 1) > 3, what: "requests to end");
    }

    /// <summary>Ends the App, and keeps its data folder until this host is disposed.</summary>
    public void Close()
    {
        World.Remove(this);
        App.Dispose();
    }

    public void Dispose()
    {
        Close();
        OnDisposed();
        ownFolder?.Dispose();
        GC.SuppressFinalize(this);
    }

    bool IHost.Open(Uri address)
    {
        OpenedAddresses.Add(address);
        return HasBrowser;
    }

    void IHost.StartTextInput(Rect box) => IsTakingText = true;

    void IHost.StopTextInput() => IsTakingText = false;

    void ILogSink.Write(LogLevel level, string source, string message, Exception? error)
    {
        AlsoLogTo?.Write(level, source, message, error);
        LogLines.Enqueue((level, $"{source}: {message}{(error is null ? "" : $" ({error.Message})")}"));
        if (LogLines.Count > 2000)
            LogLines.TryDequeue(out _);
    }

    /// <summary>Called once the App is gone, for what has to outlive it.</summary>
    protected virtual void OnDisposed() { }

    internal void RunFrame()
    {
        if (App.IsAway)
            return;
        WaitForRequests();
        App.Step(VirtualWorld.FrameSeconds);
        ThrowIfFaulted();
    }

    private void ThrowIfFaulted()
    {
        if (faults.TryDequeue(out var fault))
            ExceptionDispatchInfo.Throw(fault);
    }

    private void WaitForRequests()
    {
        var requests = App.WorkInFlight;
        for (var i = 0; i < requests.Count; i++)
        {
            if (!givenUpOn.Contains(requests[i]) && Task.WaitAny([requests[i]], Patience) < 0)
                givenUpOn.Add(requests[i]);
        }
    }

    private string RecentTrouble() =>
        string.Concat(LogLines.Where(line => line.Level != LogLevel.Info).TakeLast(5).Select(line => $"\n  {line.Text}"));
}
