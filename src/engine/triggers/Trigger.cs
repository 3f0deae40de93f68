namespace Quillbrook.Engine.Triggers;

/// <summary>A circle or box that notices other triggers on the fixed step. Switch it with <see cref="Node.Active"/>.</summary>
public sealed class Trigger : Node
{
    private readonly float? circleRadius;
    private readonly List<Trigger> touching = [];

    private Trigger(Vector2 size, float? radius) => (Size, circleRadius) = (size, radius);

    /// <summary>Raised when another trigger begins to touch this one, also because either was just switched on.</summary>
    public event Action<Trigger>? Entered;

    public event Action<Trigger>? Exited;

    /// <summary>When false it still notices others, but none notices it. Heaps of sensors then stay cheap.</summary>
    public bool IsNoticed { get; set; } = true;

    internal bool Listens => Entered is not null || Exited is not null;

    /// <summary>Where it was at the start of this step's checks.</summary>
    internal TriggerShape StepShape { get; set; }

    /// <summary>Follows the scale of its ancestors; a turned box counts as the upright box around it.</summary>
    internal TriggerShape Shape => circleRadius is null
        ? new TriggerShape(WorldBounds.Center, WorldBounds.Size / 2, 0)
        : new TriggerShape(WorldPosition, Vector2.Zero, Width / 2 * Math.Max(WorldScale.X, WorldScale.Y));

    public static Trigger Circle(float radius) => new(new Vector2(2 * radius), radius);

    public static Trigger Box(float width, float height) => new(new Vector2(width, height), null);

    /// <summary>Whether both are switched on and overlap right now.</summary>
    public bool IsTouching(Trigger other) => IsLive && other.IsLive && Shape.Touches(other.Shape);

    protected override void OnEnable() => App.Triggers.Add(this);

    protected override void OnDisable()
    {
        App.Triggers.Remove(this);
        touching.Clear();
    }

    internal bool WasTouching(Trigger other) => touching.Contains(other);

    internal void Enter(Trigger other)
    {
        touching.Add(other);
        Raise(Entered, other);
    }

    internal void Exit(Trigger other)
    {
        if (touching.Remove(other))
            Raise(Exited, other);
    }

    private void Raise(Action<Trigger>? handler, Trigger other)
    {
        try
        {
            handler?.Invoke(other);
        }
        catch (Exception error)
        {
            App.Report(error);
        }
    }
}

/// <summary>A box with rounded corners, of which a circle and a plain box are the two extremes.</summary>
internal readonly record struct TriggerShape(Vector2 Center, Vector2 HalfSize, float Radius)
{
    public bool Touches(in TriggerShape other)
    {
        var gap = Vector2.Max(Vector2.Abs(Center - other.Center) - HalfSize - other.HalfSize, Vector2.Zero);
        var reach = Radius + other.Radius;
        return gap.LengthSquared() <= reach * reach;
    }
}
