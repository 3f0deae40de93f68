namespace Quillbrook.Engine.Widgets;

public enum Axis { Vertical, Horizontal }

/// <summary>A window onto a larger node, moved by drag or wheel, with inertia and springy ends.</summary>
public class ScrollView : Node, IDragHandler, IWheelHandler
{
    private const float WheelStep = 190;
    private const float Friction = 3.5f;
    private const float GlideRate = 16;
    private const float PullPastEnd = 0.4f;
    private const float RestSpeed = 8;

    private float velocity;
    private float? glideTarget;
    private float lastOffset;

    /// <param name="content">As broad as this view, and as long as it makes itself: a <see cref="Column"/>, say.</param>
    public ScrollView(Node content, Axis axis = Axis.Vertical)
    {
        Axis = axis;
        ClipsChildren = ReceivesPointer = true;
        Content = Add(content.Dock(axis == Axis.Vertical ? Anchors.Top : Anchors.Left));
    }

    /// <summary>Raised once in every frame in which the content moved, whatever moved it.</summary>
    public event Action? Scrolled;

    public Node Content { get; }
    public Axis Axis { get; }
    public bool CanScroll { get; set; } = true;
    public bool IsDragging { get; private set; }

    /// <summary>How far the view is from the top or left of its content. Setting it jumps there.</summary>
    public float Offset
    {
        get => Along(Content.Position);
        set
        {
            (velocity, glideTarget) = (0, null);
            MoveTo(value);
        }
    }

    public float MaxOffset => Math.Max(0, Axis == Axis.Vertical ? Content.Height - Height : Content.Width - Width);

    private float Overshoot => Offset - Within(Offset);

    public void GlideTo(float offset) => (velocity, glideTarget) = (0, offset);

    /// <summary>The offset that brings a node of the content as near to the middle of the view as it can come.</summary>
    public float OffsetOf(Node node)
    {
        LayOutNow();
        return Within(Offset - Along(ToLocal(node.WorldBounds.Center) - Bounds.Center));
    }

    public virtual bool OnBeginDrag(Pointer pointer)
    {
        IsDragging = CanScroll && Math.Abs(pointer.Delta.Y) >= Math.Abs(pointer.Delta.X) == (Axis == Axis.Vertical);
        if (IsDragging)
            (velocity, glideTarget) = (0, null);
        return IsDragging;
    }

    public virtual void OnDrag(Pointer pointer) => MoveTo(Offset + Along(pointer.Delta / WorldScale) * (Overshoot == 0 ? 1 : PullPastEnd));

    public virtual void OnEndDrag(Pointer pointer) => IsDragging = false;

    public virtual bool OnWheel(float notches)
    {
        if (!CanScroll || MaxOffset == 0)
            return false;
        GlideTo(Within((glideTarget ?? Offset) - notches * WheelStep));
        return true;
    }

    protected override void OnResized()
    {
        if (Axis == Axis.Vertical)
            Content.Width = Width;
        else
            Content.Height = Height;
    }

    protected override void OnDisable() => (IsDragging, velocity) = (false, 0);

    protected override void LateUpdate()
    {
        var seconds = Math.Max(App.Clock.RealDeltaTime, 1e-4f);
        if (IsDragging)
        {
            velocity = float.Lerp(velocity, (Offset - lastOffset) / seconds, 0.4f);
        }
        else if (glideTarget is not null || velocity != 0 || Overshoot != 0)
        {
            LayOutNow();
            Coast(seconds);
        }

        if (Offset == lastOffset)
            return;
        lastOffset = Offset;
        Scrolled?.Invoke();
    }

    private void Coast(float seconds)
    {
        velocity *= MathF.Exp(-(Overshoot == 0 ? Friction : 2 * GlideRate) * seconds);
        if (Math.Abs(velocity) < RestSpeed)
            velocity = 0;
        var offset = Offset + velocity * seconds;
        var goal = Within(glideTarget ?? offset);
        var arrived = Math.Abs(goal - offset) < 0.5f;
        MoveTo(arrived ? goal : float.Lerp(goal, offset, MathF.Exp(-GlideRate * seconds)));
        if (arrived)
            glideTarget = null;
    }

    private float Within(float offset) => Maths.Clamp(offset, 0, MaxOffset);

    private float Along(Vector2 vector) => Axis == Axis.Vertical ? vector.Y : -vector.X;

    private void MoveTo(float offset) => Content.Position = Axis == Axis.Vertical ? new Vector2(0, offset) : new Vector2(-offset, 0);
}
