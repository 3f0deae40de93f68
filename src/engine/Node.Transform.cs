namespace Quillbrook.Engine;

public partial class Node
{
    private Vector2 localPosition;
    private Vector2 scale = Vector2.One;
    private float rotation;
    private Vector2 anchor = Anchors.Center;
    private Vector2 pivot = Anchors.Center;
    private Matrix3x2 worldMatrix;
    private bool worldIsStale = true;
    private Vector2 positionBeforeStep;
    private long movedInStep = -1;

    /// <summary>Where this node's pivot is, measured from its anchor.</summary>
    public Vector2 Position
    {
        get => localPosition;
        set
        {
            if (Interpolated)
                RememberPosition();
            SetTransform(ref localPosition, value);
        }
    }

    public float X
    {
        get => Position.X;
        set => Position = Position with { X = value };
    }

    public float Y
    {
        get => Position.Y;
        set => Position = Position with { Y = value };
    }

    public Vector2 Scale
    {
        get => scale;
        set => SetTransform(ref scale, value);
    }

    /// <summary>The scale of both axes at once.</summary>
    public float Zoom
    {
        get => Scale.Y;
        set => Scale = new Vector2(value);
    }

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation
    {
        get => rotation;
        set
        {
            rotation = value;
            InvalidateTransform();
        }
    }

    /// <summary>The point of the parent that <see cref="Position"/> is measured from; the middle by default.</summary>
    public Vector2 Anchor
    {
        get => anchor;
        set => SetTransform(ref anchor, value);
    }

    /// <summary>The point of this node that is its origin, and that it scales and turns about; the middle by default.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => SetTransform(ref pivot, value);
    }

    /// <summary>For nodes that move on the fixed step: they are then drawn between their last two positions.</summary>
    public bool Interpolated { get; set; }

    /// <summary>From this node's own space to the stage.</summary>
    public Matrix3x2 WorldTransform
    {
        get
        {
            if (worldIsStale)
            {
                worldMatrix = Parent is null ? LocalTransform(localPosition) : LocalTransform(localPosition) * Parent.WorldTransform;
                worldIsStale = false;
            }
            return worldMatrix;
        }
    }

    public Vector2 WorldPosition
    {
        get => WorldTransform.Translation;
        set => Position = (Parent?.ToLocal(value) ?? value) - AnchorPoint;
    }

    public Vector2 WorldScale => Vector2.Abs(scale) * (Parent?.WorldScale ?? Vector2.One);

    public Rect WorldBounds => Bounds.Transform(WorldTransform);

    /// <summary>Shifts the picture of this subtree and leaves its positions alone: a shake that no rule can feel.</summary>
    public Vector2 DrawOffset { get; set; }

    /// <summary>From this node's space to its parent's, as it is to be drawn in this frame.</summary>
    internal Matrix3x2 DrawnTransform => LocalTransform(DrawOffset + (Interpolated && movedInStep == App.Clock.FixedStepCount
        ? Vector2.Lerp(positionBeforeStep, localPosition, App.Clock.StepFraction)
        : localPosition));

    private Vector2 AnchorPoint => Parent is null ? Vector2.Zero : Parent.currentSize * (anchor - Parent.pivot);

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldTransform);

    /// <summary>A stage point in this node's space. A node scaled to nothing maps every point to its origin.</summary>
    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(WorldTransform, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    /// <summary>Puts an interpolated node on a stage point without drawing it on the way there.</summary>
    public void Teleport(Vector2 world)
    {
        WorldPosition = world;
        positionBeforeStep = localPosition;
    }

    private Matrix3x2 LocalTransform(Vector2 position)
    {
        var matrix = Matrix3x2.CreateScale(scale);
        if (rotation != 0)
            matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(rotation));
        matrix.Translation = AnchorPoint + position;
        return matrix;
    }

    private void RememberPosition()
    {
        var step = App.Clock.InFixedStep ? App.Clock.FixedStepCount : -1;
        if (step != movedInStep)
            (movedInStep, positionBeforeStep) = (step, localPosition);
    }

    private void SetTransform(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;
        field = value;
        InvalidateTransform();
    }

    private void InvalidateTransform()
    {
        // A child's matrix is only ever computed after its parent's, so below a stale node all is stale already.
        if (worldIsStale)
            return;
        worldIsStale = true;
        foreach (var child in children)
            child.InvalidateTransform();
    }
}
