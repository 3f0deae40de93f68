namespace Quillbrook.Game.Application.Ui;

/// <summary>Several bars stacked, bottom first, as for the lives of a boss: only the top one follows the value.</summary>
public sealed class MultiLayerSlider(float width, float height, params IReadOnlyList<Ramp> img_layers)
    : ProgressBar(img_layers[0], width, height)
{
    private int shownLayers = 1;

    /// <summary>A number that there are no colours for is kept, but does not change what shows.</summary>
    public int layers
    {
        get;
        set
        {
            field = value;
            if (value >= 1 && CheckLayerWithImg())
                (shownLayers, Ramp) = (value, img_layers[value - 1]);
        }
    } = 1;

    public bool CheckLayerWithImg() => layers <= img_layers.Count;

    protected override void DrawFills(Canvas canvas)
    {
        if (shownLayers > 1)
            DrawFill(canvas, Groove, 1, img_layers[shownLayers - 2]);
        base.DrawFills(canvas);
    }
}
