using System.Collections;

namespace Quillbrook.Engine;

/// <summary>Anything in a scene: a game object, a widget, or one more behaviour of its parent.</summary>
public partial class Node : IEnumerable<Node>
{
    private readonly List<Node> children = [];
    private string? name;

    public Node()
    {
        App = App.Current;
        Registration = App.Nodes.Register(this);
    }

    public App App { get; }

    public string Name
    {
        get => name ?? GetType().Name;
        set => name = value;
    }

    public Node? Parent { get; private set; }

    /// <summary>In draw order: a later child covers an earlier one.</summary>
    public IReadOnlyList<Node> Children => children;

    /// <summary>The children as the list itself, for the walks of every frame, which should not pay for an interface.</summary>
    internal List<Node> ChildList => children;

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is not { children: var siblings })
                return;
            siblings.Remove(this);
            siblings.Insert(Maths.Clamp(value, 0, siblings.Count), this);
            LayersMayHaveMoved();
            Parent.OnChildrenChanged();
        }
    }

    /// <summary>Adds a child, taking it from any other parent, and returns it.</summary>
    public T Add<T>(T child) where T : Node
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Moves this node to the end of another parent's children.</summary>
    /// <param name="keepOnScreen">Adjusts the position and scale so that nothing seems to move.</param>
    public void SetParent(Node parent, bool keepOnScreen = false)
    {
        if (IsDestroyed)
            return;
        if (parent == this || parent.IsBelow(this))
            throw new InvalidOperationException($"{Name} cannot become its own descendant.");
        var (position, scale) = keepOnScreen ? (WorldPosition, WorldScale) : default;

        Detach();
        Parent = parent;
        parent.children.Add(this);
        CountLayersAbove(1);
        FollowParentSize();
        InvalidateTransform();
        if (keepOnScreen)
        {
            WorldPosition = position;
            if (parent.WorldScale is { X: not 0, Y: not 0 } parentScale)
                Scale = scale / parentScale * new Vector2(Scale.X < 0 ? -1 : 1, Scale.Y < 0 ? -1 : 1);
        }
        parent.OnChildrenChanged();
        RefreshLiveness();
    }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    public bool IsBelow(Node ancestor) => Parent is not null && (Parent == ancestor || Parent.IsBelow(ancestor));

    /// <summary>This node or the nearest ancestor that is a <typeparamref name="T"/>.</summary>
    public T? Closest<T>() where T : class => this as T ?? Parent?.Closest<T>();

    /// <summary>Every <typeparamref name="T"/> below this node, active or not, in draw order.</summary>
    public IEnumerable<T> Descendants<T>() where T : class
    {
        var pending = new Stack<Node>(Enumerable.Reverse(children));
        while (pending.TryPop(out var node))
        {
            if (node is T match)
                yield return match;
            for (var i = node.children.Count - 1; i >= 0; i--)
                pending.Push(node.children[i]);
        }
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    IEnumerator<Node> IEnumerable<Node>.GetEnumerator() => children.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => children.GetEnumerator();

    internal static Node CreateRoot() => new() { Name = "Root", Size = Stage.Size, IsLive = true };

    private void Detach()
    {
        if (Parent is not { } parent)
            return;
        parent.children.RemoveAt(parent.children.LastIndexOf(this));
        CountLayersAbove(-1);
        Parent = null;
        parent.OnChildrenChanged();
    }
}
