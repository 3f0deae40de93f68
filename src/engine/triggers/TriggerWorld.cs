namespace Quillbrook.Engine.Triggers;

/// <summary>An App's live triggers. Only those that are listened to are checked against the rest.</summary>
internal sealed class TriggerWorld
{
    private readonly List<Trigger> _live = [];
    private readonly List<Trigger> _snapshot = [];

    public void Add(Trigger trigger) => _live.Add(trigger);

    public void Remove(Trigger trigger)
    {
        _live.Remove(trigger);
        for (var i = _live.Count - 1; i >= 0; i = Math.Min(i, _live.Count) - 1)
            _live[i].Exit(trigger);
    }

    public void Step()
    {
        // Handlers switch triggers on and off while we walk.
        _snapshot.Clear();
        _snapshot.AddRange(_live);
        foreach (var trigger in _snapshot)
            trigger.StepShape = trigger.Shape;
        foreach (var trigger in _snapshot)
        {
            if (trigger.Listens)
                Check(trigger);
        }
    }

    private void Check(Trigger sensor)
    {
        foreach (var other in _snapshot)
        {
            if (other == sensor || !sensor.IsLive || !other.IsLive)
                continue;
            var touches = sensor.StepShape.Touches(other.StepShape);
            if (touches == sensor.WasTouching(other))
                continue;
            if (touches)
                sensor.Enter(other);
            else
                sensor.Exit(other);
        }
    }
}
