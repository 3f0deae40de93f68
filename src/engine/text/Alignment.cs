namespace Quillbrook.Engine.Text;

/// <summary>Places a block of text in a box.</summary>
internal static class Alignment
{
    /// <summary>The share of the spare room that goes to the left of the text.</summary>
    public static float Share(this TextAlign align) => (int)align / 2f;

    public static Vector2 TopLeft(Vector2 size, Rect box, TextAlign align, VerticalAlign vertical) =>
        new(box.X + (box.Width - size.X) * align.Share(), box.Y + box.Height - (box.Height - size.Y) * (int)vertical / 2f);
}
