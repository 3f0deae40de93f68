namespace Quillbrook.Engine;

public partial class Node
{
    private bool active = true;
    private bool queuedForStart;
    private ClipPlayer? clips;

    /// <summary>Switches this node and all below it on or off. An inactive node is not run, drawn or hit.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active == value)
                return;
            active = value;
            Parent?.OnChildrenChanged();
            RefreshLiveness();
        }
    }

    /// <summary>Whether this node is in the tree, and it and all its ancestors are active.</summary>
    public bool IsLive { get; private set; }

    /// <summary>True from the end of the frame in which <see cref="Destroy()"/> was called. Its fields stay readable.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>This node's named timelines.</summary>
    public ClipPlayer Clips => clips ??= new ClipPlayer(this);

    internal NodeRegistration Registration { get; }

    /// <summary>Goes up whenever this node's routines are stopped together; a routine of an older epoch is over.</summary>
    internal int RoutineEpoch { get; private set; }

    /// <summary>The length of the current frame or fixed step.</summary>
    protected float DeltaTime => App.Clock.DeltaTime;

    /// <summary>Runs a routine at once, up to its first wait. It ends early when this node is disabled or destroyed.</summary>
    public Routine Run(IEnumerable<Wait> steps) => App.Routines.Start(this, steps);

    /// <summary>Runs an action after a delay, as a routine of this node.</summary>
    public Routine After(float seconds, Action action)
    {
        return Run(Steps());

        IEnumerable<Wait> Steps()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }

    public void StopRoutines() => RoutineEpoch++;

    /// <summary>Removes this node and all below it at the end of the frame.</summary>
    public void Destroy() => App.QueueDestruction(this);

    public void Destroy(float afterSeconds) => App.Root.After(afterSeconds, Destroy);

    /// <summary>Switches the children off at once, so that their replacements are laid out alone, and destroys them.</summary>
    public void DestroyChildren()
    {
        foreach (var child in children.ToArray())
        {
            child.Active = false;
            child.Destroy();
        }
    }

    /// <summary>Called at once whenever this node becomes live.</summary>
    protected virtual void OnEnable() { }

    /// <summary>Called once, in the first frame that finds this node live, before any of its updates.</summary>
    protected virtual void Start() { }

    protected virtual void FixedUpdate() { }

    protected virtual void Update() { }

    protected virtual void LateUpdate() { }

    /// <summary>Called at once whenever this node stops being live, also before it is destroyed.</summary>
    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    /// <summary>Called when the player leaves (see <see cref="App.IsAway"/>) and when they come back.</summary>
    protected virtual void OnAwayChanged(bool away) { }

    internal void NotifyAway(bool away)
    {
        if (IsLive)
            Invoke(away ? Tick.Away : Tick.Back);
    }

    /// <summary>Runs <see cref="Start"/>, unless the node was switched off meanwhile: then it waits for its next enabling.</summary>
    internal bool TryStart()
    {
        queuedForStart = IsLive;
        if (IsLive)
            Invoke(Tick.Start);
        return queuedForStart;
    }

    internal void Invoke(Tick tick)
    {
        try
        {
            switch (tick)
            {
                case Tick.FixedUpdate: FixedUpdate(); break;
                case Tick.Update: Update(); break;
                case Tick.LateUpdate: LateUpdate(); break;
                case Tick.Start: Start(); break;
                case Tick.Enable: OnEnable(); break;
                case Tick.Disable: OnDisable(); break;
                case Tick.Destroy: OnDestroy(); break;
                default: OnAwayChanged(tick == Tick.Away); break;
            }
        }
        catch (Exception error)
        {
            App.Report(error);
        }
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;
        SetLive(false);
        IsDestroyed = true;
        StopRoutines();
        Invoke(Tick.Destroy);
        App.Nodes.Unregister(this);
        foreach (var child in children.ToArray())
            child.DestroyNow();
        if (Parent is { IsDestroyed: false })
        {
            // Whoever still holds this node may ask where it was.
            var position = WorldPosition;
            Detach();
            Position = position;
            InvalidateTransform();
        }
    }

    private void RefreshLiveness()
    {
        if (Parent is not null)
            SetLive(active && Parent.IsLive && !IsDestroyed);
    }

    private void SetLive(bool live)
    {
        if (IsLive == live)
            return;
        IsLive = live;
        LayersMayHaveMoved();
        if (!live)
        {
            StopRoutines();
        }
        else if (!queuedForStart && Registration.Ticks != Tick.None)
        {
            queuedForStart = true;
            App.Ticks.QueueStart(this);
        }
        Invoke(live ? Tick.Enable : Tick.Disable);
        for (var i = 0; i < children.Count; i++)
            children[i].RefreshLiveness();
    }
}
