/*
 * Paints a node tree, or finds the node under a point by walking the same order backwards. Nodes
 * whose layer differs from their parent's go on a list of layer roots, sorted by layer and kept
 * until ForgetLayers is called. Draw and HitTest first make sure of that list, then walk from one
 * root at a time, passing over children that belong to another layer.
 */
namespace Quillbrook.Engine;

/// <summary>Walks the tree in draw order, to draw it or to find what lies under the pointer.</summary>
internal sealed class Renderer
{
    private readonly List<(Node Node, int Layer)> layerRoots = [];
    private Node? rootOfLayers;

    /// <summary>
    /// Drops the nodes found to start a layer. Nodes call it when a layered node may have come, gone or moved: a Layer
    /// changed, or a subtree that holds a layered node was added, removed, reordered, hidden or shown, or switched on or off.
    /// </summary>
    public void ForgetLayers() => rootOfLayers = null;

    public void Draw(Node root, Canvas canvas)
    {
        var (view, opacity) = (canvas.Transform, canvas.Opacity);
        FindLayerRoots(root);
        foreach (var (node, layer) in layerRoots)
        {
            // The walk enters at the layer root, so the transforms and alpha of its ancestors are
            // gathered here. Their clips and groups do not apply to it.
            var (transform, alpha) = (Matrix3x2.Identity, opacity);
            for (var above = node.Parent; above is not null; above = above.Parent)
                (transform, alpha) = (transform * above.DrawnTransform, alpha * above.Alpha);
            Draw(node, layer, canvas, transform * view, alpha);
        }
        (canvas.Transform, canvas.Opacity) = (view, opacity);
    }

    /// <summary>The frontmost node that receives the pointer at a stage point.</summary>
    public Node? HitTest(Node root, Vector2 point)
    {
        FindLayerRoots(root);
        for (var i = layerRoots.Count - 1; i >= 0; i--)
        {
            var (node, layer) = layerRoots[i];
            // An ancestor with BlocksPointer off shuts its subtree to the pointer, but a walk that
            // enters at a layer root would not meet it.
            if (BlocksPointer(node) && HitTest(node, layer, point) is { } hit)
                return hit;
        }
        return null;
    }

    /// <summary>
    /// A child without a Layer takes the one being walked: under layer 2, null belongs and 0 is
    /// left to its own entry.
    /// </summary>
    private static bool BelongsTo(Node node, int layer) => node is { IsLive: true, Visible: true } && (node.Layer ?? layer) == layer;

    private static bool BlocksPointer(Node? node) => node is null || (node.BlocksPointer && BlocksPointer(node.Parent));

    private static void Draw(Node node, int layer, Canvas canvas, in Matrix3x2 parentTransform, float parentAlpha)
    {
        var alpha = parentAlpha * Math.Min(node.Alpha, 1);
        if (alpha <= 0 || node.Scale.X == 0 || node.Scale.Y == 0)
            return;
        var transform = node.DrawnTransform * parentTransform;
        canvas.Transform = transform;

        var grouped = node.FadesAsGroup && alpha < 1;
        if (grouped)
        {
            canvas.PushGroup(alpha);
            // The group carries the fade, so what is inside starts from 1: alpha 0.5 under 0.8
            // gives a group at 0.4.
            alpha = 1;
        }
        canvas.Opacity = alpha;
        DrawAlone(node, canvas);
        if (node.ClipsChildren)
        {
            // The node's drawing may have changed the transform, which the clip needs. Pushed only
            // now, the clip cuts the children and not the node itself.
            canvas.Transform = transform;
            canvas.PushClip(node.Bounds);
        }

        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (BelongsTo(child, layer))
                Draw(child, layer, canvas, transform, alpha);
        }

        if (node.ClipsChildren)
            canvas.PopClip();
        if (grouped)
            canvas.PopGroup();
    }

    private static void DrawAlone(Node node, Canvas canvas)
    {
        try
        {
            node.Draw(canvas);
        }
        catch (Exception error)
        {
            // A node that throws loses only its own drawing; the walk goes on and still pops its
            // clips and groups.
            node.App.Report(error);
        }
    }

    private static Node? HitTest(Node node, int layer, Vector2 point)
    {
        if (!node.BlocksPointer || node.Scale.X == 0 || node.Scale.Y == 0)
            return null;
        var inside = (node.ClipsChildren || node.ReceivesPointer) && node.Bounds.Contains(node.ToLocal(point));
        if (node.ClipsChildren && !inside)
            return null;

        // Later children are drawn over earlier ones and over the parent, so the last is asked
        // first.
        var children = node.ChildList;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (BelongsTo(children[i], layer) && HitTest(children[i], layer, point) is { } hit)
                return hit;
        }
        return inside && node.ReceivesPointer ? node : null;
    }

    private void FindLayerRoots(Node root)
    {
        if (root == rootOfLayers)
            return;
        rootOfLayers = root;
        layerRoots.Clear();
        layerRoots.Add((root, 0));
        FindLayerRoots(root, 0);
    }

    private void FindLayerRoots(Node parent, int parentLayer)
    {
        var children = parent.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var node = children[i];
            if (node is not { IsLive: true, Visible: true })
                continue;
            var layer = node.Layer ?? parentLayer;
            if (layer != parentLayer)
            {
                // Goes before higher layers but after equal ones, which keeps tree order: 2 into
                // 0, 5 lands at index 1.
                var index = layerRoots.Count;
                while (index > 0 && layerRoots[index - 1].Layer > layer)
                    index--;
                layerRoots.Insert(index, (node, layer));
            }
            FindLayerRoots(node, layer);
        }
    }
}
