namespace Quillbrook.Engine;

public sealed partial class App
{
    private readonly List<Node> doomed = [];
    private readonly Queue<Node> layoutQueue = new();

    /// <summary>Raised after posted work and before input: the place to hand over messages from the network.</summary>
    public event Action? FrameStarting;

    /// <summary>Raised after each frame, and before the loop stands still: the place to send what has piled up.</summary>
    public event Action? Flushing;

    /// <summary>Raised for an exception that escaped a callback, after it has been logged.</summary>
    public event Action<Exception>? Faulted;

    /// <summary>Whether the window is minimised or closing, or the machine asleep. No frames run meanwhile.</summary>
    public bool IsAway { get; private set; }

    internal TickLists Ticks { get; } = new();
    internal ClipScheduler ClipPlayers { get; } = new();
    internal TriggerWorld Triggers { get; } = new();
    internal Renderer Renderer { get; } = new();

    /// <summary>Runs one frame that lasts <paramref name="seconds"/>, and draws it when given a canvas.</summary>
    public void Step(float seconds, Canvas? canvas = null)
    {
        MakeCurrent();
        Clock.BeginFrame(seconds);

        RunPostedWork();
        Guard(FrameStarting);
        Input.Dispatch();

        Ticks.StartNewNodes();
        Scenes.AnnounceStarted();

        while (Clock.BeginFixedStep())
        {
            Ticks.Run(Tick.FixedUpdate);
            Triggers.Step();
            Routines.ResumeFixedStep();
        }

        Ticks.Run(Tick.Update);
        Routines.ResumeFrame();
        ClipPlayers.Advance(Clock.DeltaTime);
        Ticks.Run(Tick.LateUpdate);

        RunLayout();
        if (canvas is not null)
            Draw(canvas);
        Routines.ResumeEndOfFrame();

        DestroyDoomed();
        Scenes.ApplyPendingLoad();
        Flush();
    }

    /// <summary>Draws the tree as it stands, through the canvas's current transform from stage units to pixels.</summary>
    public void Draw(Canvas canvas)
    {
        MakeCurrent();
        RunLayout();
        canvas.EnterScene(Scenes.CurrentName);
        Renderer.Draw(Root, canvas);
    }

    public void SetAway(bool away)
    {
        if (away == IsAway)
            return;
        MakeCurrent();
        IsAway = away;
        Clock.CatchUp();
        Input.CancelPointer();
        foreach (var node in Root.Descendants<Node>().ToList())
            node.NotifyAway(away);
        Flush();
    }

    /// <summary>
    /// Shows an http or https address in the browser, and returns whether the system took it. Anything else could start a
    /// program, and is refused.
    /// </summary>
    public bool OpenUrl(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
        {
            Log.Warn("Refused to open an address that is not http or https");
            return false;
        }
        return Host.Open(uri);
    }

    /// <summary>Runs a callback; if it throws, the fault is reported and the caller goes on.</summary>
    public void Guard(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception error)
        {
            Report(error);
        }
    }

    public void Report(Exception error)
    {
        LogSink?.Write(LogLevel.Error, nameof(App), "A callback failed", error);
        Faulted?.Invoke(error);
    }

    internal void QueueLayout(Node node) => layoutQueue.Enqueue(node);

    internal void QueueDestruction(Node node) => doomed.Add(node);

    private void RunLayout()
    {
        while (layoutQueue.TryDequeue(out var node))
            node.LayOutIfNeeded();
    }

    private void DestroyDoomed()
    {
        for (var i = 0; i < doomed.Count; i++)
            doomed[i].DestroyNow();
        doomed.Clear();
    }

    private void Flush()
    {
        Guard(Flushing);
        Preferences.Save();
    }
}
