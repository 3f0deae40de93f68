namespace Quillbrook.Game.Application.Ui;

/// <summary>A number whose digits roll to each new value.</summary>
public sealed class Counter : Label
{
    private const float RollSeconds = 0.6f;

    private long shown;

    public Counter(TextStyle style)
        : base(style) => Show(0);

    /// <summary>The value that it shows, or is rolling to. Setting it shows the value at once.</summary>
    public long Value
    {
        get;
        set
        {
            Clips.Stop();
            Show(field = value);
        }
    }

    public void CountTo(long value)
    {
        var from = shown;
        Value = value;
        Clips.Add("roll").Tween(t => Show(from + (long)Math.Round((value - from) * (double)t)), 0, 1, RollSeconds, Ease.OutCubic);
        Clips.Play("roll");
    }

    private void Show(long value) => SetNumber(shown = value, grouped: true);
}
