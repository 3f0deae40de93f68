using System.Collections;

namespace Quillbrook.Engine;

/// <summary>Anything in a scene: a game object, a widget, or one more behaviour of its parent.</summary>
public partial class Node : IEnumerable<Node>
{
    private readonly List<Node> _children = [];
    private string? _name;

    public Node()
    {
        App = App.Current;
        Registration = App.Nodes.Register(this);
    }

    public App App { get; }

    public string Name
    {
        get => _name ?? GetType().Name;
        set => _name = value;
    }

    public Node? Parent { get; private set; }

    /// <summary>In draw order: a later child covers an earlier one.</summary>
    public IReadOnlyList<Node> Children => _children;

    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is not { _children: var siblings })
                return;
            siblings.Remove(this);
            siblings.Insert(Maths.Clamp(value, 0, siblings.Count), this);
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
        parent._children.Add(this);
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
        var pending = new Stack<Node>(Enumerable.Reverse(_children));
        while (pending.TryPop(out var node))
        {
            if (node is T match)
                yield return match;
            for (var i = node._children.Count - 1; i >= 0; i--)
                pending.Push(node._children[i]);
        }
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    IEnumerator<Node> IEnumerable<Node>.GetEnumerator() => _children.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _children.GetEnumerator();

    internal static Node CreateRoot() => new() { Name = "Root", Size = Stage.Size, IsLive = true };

    private void Detach()
    {
        if (Parent is not { } parent)
            return;
        parent._children.RemoveAt(parent._children.LastIndexOf(this));
        Parent = null;
        parent.OnChildrenChanged();
    }
}
