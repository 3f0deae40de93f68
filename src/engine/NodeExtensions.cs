using System.Diagnostics.CodeAnalysis;

namespace Quillbrook.Engine;

/// <summary>Placing nodes in passing, so that a screen can be written as one tree.</summary>
public static class NodeExtensions
{
    /// <summary>Whether there is a node here that has not been destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this Node? node) => node is { IsDestroyed: false };

    public static T Sized<T>(this T node, float width, float height) where T : Node
    {
        node.Size = new Vector2(width, height);
        return node;
    }

    public static T Sized<T>(this T node, float side) where T : Node => node.Sized(side, side);

    /// <summary>Offsets the node from its anchor, which is the middle of its parent unless changed; y is up.</summary>
    public static T At<T>(this T node, float x, float y) where T : Node
    {
        node.Position = new Vector2(x, y);
        return node;
    }

    /// <summary>Centres the node on a point of its parent, plus an offset: a badge on a corner.</summary>
    public static T At<T>(this T node, Vector2 anchor, float x = 0, float y = 0) where T : Node
    {
        node.Anchor = anchor;
        return node.At(x, y);
    }

    /// <summary>Lays an edge or corner of the node against the same one of its parent, plus an offset; y is up.</summary>
    public static T Dock<T>(this T node, Vector2 side, float x = 0, float y = 0) where T : Node
    {
        node.Pivot = side;
        return node.At(side, x, y);
    }

    /// <summary>Gives the node a box measured as in a mock-up: from its parent's top left corner, y down.</summary>
    public static T Place<T>(this T node, float left, float top, float width, float height) where T : Node =>
        node.Sized(width, height).At(Anchors.TopLeft, left + width * node.Pivot.X, -top - height * (1 - node.Pivot.Y));

    /// <summary>Keeps the node covering its parent, less a margin.</summary>
    public static T Fill<T>(this T node, Insets margin = default) where T : Node
    {
        node.FillInsets = margin;
        return node;
    }

    public static T Named<T>(this T node, string name) where T : Node
    {
        node.Name = name;
        return node;
    }

    /// <summary>Adds children, and returns the parent.</summary>
    public static T With<T>(this T node, params Node[] children) where T : Node => node.With(children.AsEnumerable());

    public static T With<T>(this T node, IEnumerable<Node> children) where T : Node
    {
        foreach (var child in children)
            node.Add(child);
        return node;
    }
}
