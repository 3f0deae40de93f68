namespace Quillbrook.Engine.Drawing;

/// <summary>Fills its box with a colour: scrims, rules, carets and pills.</summary>
public class Shape : Graphic
{
    public Shape(Color color) => Color = color;

    /// <summary>The radius of its corners. Half the shorter side, or more, makes a pill or a disc.</summary>
    public float Radius { get; set; }

    protected internal override void Draw(Canvas canvas) => canvas.FillRect(Bounds, Color, Radius);
}
