namespace Quillbrook.Engine;

public partial class Node
{
    private bool visible = true;
    private int? layer;

    /// <summary>How many nodes of this subtree, itself included, set their own <see cref="Layer"/>.</summary>
    private int layeredNodes;

    /// <summary>A hidden node, and all below it, still runs and collides but is neither drawn nor hit.</summary>
    public bool Visible
    {
        get => visible;
        set
        {
            if (visible == value)
                return;
            visible = value;
            LayersMayHaveMoved();
        }
    }

    /// <summary>The opacity of this node and all below it.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Fades the subtree as one picture, so that its parts do not show through each other. It costs a layer.</summary>
    public bool FadesAsGroup { get; set; }

    /// <summary>The sorting layer of this subtree; null keeps the parent's. A higher one is drawn later and escapes clipping.</summary>
    public int? Layer
    {
        get => layer;
        set
        {
            if (layer == value)
                return;
            var counted = (value is null ? 0 : 1) - (layer is null ? 0 : 1);
            layer = value;
            for (var node = this; node is not null; node = node.Parent)
                node.layeredNodes += counted;
            App.Renderer.ForgetLayers();
        }
    }

    public bool ClipsChildren { get; set; }

    /// <summary>Whether the pointer stops at this node's rectangle.</summary>
    public bool ReceivesPointer { get; set; }

    /// <summary>When false, the pointer passes through this node and all below it.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>When false, this node and all below it still stop the pointer but do not respond.</summary>
    public virtual bool Interactable { get; set; } = true;

    public bool IsInteractable => Interactable && (Parent?.IsInteractable ?? true);

    /// <summary>Whether a player could see this node, were nothing in front of it.</summary>
    public bool IsShown => IsLive && Visible && Alpha > 0 && (Parent?.IsShown ?? true);

    /// <summary>Draws this node alone, in its own space; its children follow.</summary>
    protected internal virtual void Draw(Canvas canvas) { }

    /// <summary>Tells the renderer that the nodes that start a layer may have changed, when any lie in this subtree.</summary>
    private void LayersMayHaveMoved()
    {
        if (layeredNodes > 0)
            App.Renderer.ForgetLayers();
    }

    /// <summary>Adds or takes this subtree's layered nodes to or from the counts of its ancestors.</summary>
    private void CountLayersAbove(int sign)
    {
        if (layeredNodes == 0)
            return;
        for (var node = Parent; node is not null; node = node.Parent)
            node.layeredNodes += sign * layeredNodes;
        App.Renderer.ForgetLayers();
    }
}
