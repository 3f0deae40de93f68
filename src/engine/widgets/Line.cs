namespace Quillbrook.Engine.Widgets;

/// <summary>Where children sit in the room they have: at its left or top, in its middle, at its right or bottom, or all over it.</summary>
public enum Align { Start, Center, End, Stretch }

/// <summary>What <see cref="Row"/> and <see cref="Column"/> share.</summary>
public abstract class Line(float spacing) : LayoutGroup
{
    public float Spacing
    {
        get;
        set => Change(ref field, value);
    } = spacing;

    /// <summary>Across the line.</summary>
    public Align Align
    {
        get;
        set => Change(ref field, value);
    } = Align.Center;

    /// <summary>Along the line, when there is room to spare and no child grows. Stretch widens the gaps.</summary>
    public Align Justify
    {
        get;
        set => Change(ref field, value);
    } = Align.Center;

    protected float Gaps(int count) => Spacing * Math.Max(0, count - 1);

    /// <summary>Each item's length: what it wants, or for one that grows its share of what the others leave.</summary>
    protected float[] Share(List<Node> items, float length, Func<Node, float> wanted)
    {
        var growth = float.IsFinite(length) ? items.Sum(item => item.Grow) : 0;
        var lengths = items.Select(item => growth > 0 && item.Grow > 0 ? 0 : wanted(item)).ToArray();
        var spare = Math.Max(0, length - lengths.Sum() - Gaps(items.Count));
        for (var i = 0; growth > 0 && i < lengths.Length; i++)
            lengths[i] += spare * items[i].Grow / growth;
        return lengths;
    }

    /// <summary>How far along the line the first item starts, and the gap after each.</summary>
    protected (float Start, float Gap) Spread(float[] lengths, float length)
    {
        var spare = length - lengths.Sum() - Gaps(lengths.Length);
        return Justify == Align.Stretch ? (0, Spacing + spare / Math.Max(1, lengths.Length - 1)) : (spare * (int)Justify / 2, Spacing);
    }

    /// <summary>How far across the line an item starts, and how broad it is.</summary>
    protected (float Start, float Breadth) Across(float wanted, float room) =>
        Align == Align.Stretch ? (0, room) : ((room - wanted) * (int)Align / 2, wanted);
}
