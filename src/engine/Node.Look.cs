namespace Quillbrook.Engine;

public partial class Node
{
    /// <summary>A hidden node, and all below it, still runs and collides but is neither drawn nor hit.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>The opacity of this node and all below it.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Fades the subtree as one picture, so that its parts do not show through each other. It costs a layer.</summary>
    public bool FadesAsGroup { get; set; }

    /// <summary>The sorting layer of this subtree; null keeps the parent's. A higher one is drawn later and escapes clipping.</summary>
    public int? Layer { get; set; }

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
}
