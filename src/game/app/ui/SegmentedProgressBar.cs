namespace Quillbrook.Game.Application.Ui;

/// <summary>A bar with a marker of the caller's making at each checkpoint but the first.</summary>
public sealed class SegmentedProgressBar<TMarker>(Ramp ramp, float width, float height = 44) : ProgressBar(ramp, width, height)
    where TMarker : Node
{
    private readonly List<TMarker> markers = [];
    private IReadOnlyList<int> checkPoints = [0];
    private MarkerAction? initObjAction;
    private MarkerAction? refreshObjAction;

    /// <summary>Makes a marker show whether its checkpoint has been reached.</summary>
    public delegate void MarkerAction(TMarker marker, int checkPoint, int progress);

    /// <summary>Whether every stretch between two checkpoints is equally wide, whatever their values.</summary>
    public bool isEqual { get; init; } = true;

    /// <summary>How far each marker is from its point on the bar.</summary>
    public Vector2 offset { get; init; }

    public int curProgress { get; private set; }

    /// <param name="checkPoints">Ascending, beginning with the start value.</param>
    public void Init(
        IReadOnlyList<int> checkPoints, Func<TMarker> createMarker, MarkerAction? initObjAction, MarkerAction? refreshObjAction)
    {
        (this.checkPoints, this.initObjAction, this.refreshObjAction) = (checkPoints, initObjAction, refreshObjAction);
        while (markers.Count < checkPoints.Count - 1)
            markers.Add(Add(createMarker()));
        foreach (var (index, marker) in markers.Index())
        {
            marker.Active = index + 1 < checkPoints.Count;
            if (marker.Active)
                marker.At(Anchors.Left, offset.X + ConvertValueToProgressPercentage(checkPoints[index + 1]) * Width, offset.Y);
        }
    }

    public void InitData(int newProgressValue) => Advance(newProgressValue, initObjAction, point => point > 0);

    /// <summary>Moves the bar, and refreshes the markers that it passes.</summary>
    public void UpdateProgress(int newProgressValue) =>
        Advance(newProgressValue, refreshObjAction, point => curProgress <= point && point <= newProgressValue);

    public void UpdateProgressBar(int progressValue) => Value = ConvertValueToProgressPercentage(progressValue);

    public float ConvertValueToProgressPercentage(int value)
    {
        var passed = checkPoints.Count(point => point <= value);
        if (passed == 0 || passed == checkPoints.Count)
            return passed == 0 ? 0 : 1;
        return isEqual
            ? (passed - 1 + Maths.InverseLerp(checkPoints[passed - 1], checkPoints[passed], value)) / (checkPoints.Count - 1)
            : Maths.InverseLerp(checkPoints[0], checkPoints[^1], value);
    }

    private void Advance(int progress, MarkerAction? action, Func<int, bool> concerns)
    {
        for (var i = 1; i < checkPoints.Count; i++)
        {
            if (concerns(checkPoints[i]))
                action?.Invoke(markers[i - 1], checkPoints[i], progress);
        }
        UpdateProgressBar(progress);
        curProgress = progress;
    }
}
