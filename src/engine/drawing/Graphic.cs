namespace Quillbrook.Engine.Drawing;

/// <summary>A node that shows something in a colour, which clips can tween.</summary>
public abstract class Graphic : Node
{
    public virtual Color Color { get; set; } = Color.White;
}
