namespace Quillbrook.Game.Application.Ui;

/// <summary>The red count on the top right corner of something that has news. It hides itself at zero.</summary>
public sealed class Badge : Tag
{
    private const int LargestCount = 99;

    public Badge(int count = 0)
        : base(Ramp.Red, height: 50)
    {
        (IgnoresLayout, Padding) = (true, new Insets(12, 0));
        this.At(Anchors.TopRight, -12, -12);
        Count = count;
    }

    public int Count
    {
        get;
        set => (field, Active, Caption) = (value, value > 0, value > LargestCount ? $"{LargestCount}+" : $"{value}");
    }

    /// <summary>A red bead for the same corner, where there is nothing to count.</summary>
    public static Picture Dot() => new Picture(Icons.Bead(Ramp.Red), 36) { IgnoresLayout = true }.At(Anchors.TopRight, -12, -12);
}
