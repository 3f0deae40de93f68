/*
 * Tells each listening trigger, on every Step, which others began or ceased to touch it. Step
 * copies the live list, then Check compares the listeners with the noticed triggers, and each
 * trigger keeps its own record of what it touches. Remove raises the exits at once, without
 * waiting for a Step.
 */
namespace Quillbrook.Engine.Triggers;

/// <summary>An App's live triggers. Only those that are listened to are checked against the rest.</summary>
internal sealed class TriggerWorld
{
    private readonly List<Trigger> live = [];
    private readonly List<Trigger> snapshot = [];
    private readonly List<Trigger> noticed = [];

    public void Add(Trigger trigger) => live.Add(trigger);

    public void Remove(Trigger trigger)
    {
        live.Remove(trigger);
        // An Exited handler may remove more triggers, so the index is clamped: at 5 with 3 left, 2
        // comes next.
        for (var i = live.Count - 1; i >= 0; i = Math.Min(i, live.Count) - 1)
            live[i].Exit(trigger);
    }

    public void Step()
    {
        // Handlers switch triggers on and off while we walk.
        snapshot.Clear();
        snapshot.AddRange(live);
        noticed.Clear();
        foreach (var trigger in snapshot)
        {
            // Shapes are all taken before a handler runs, so whatever a handler moves counts from
            // the next step.
            trigger.StepShape = trigger.Shape;
            if (trigger.IsNoticed)
                noticed.Add(trigger);
        }

        foreach (var trigger in snapshot)
        {
            if (trigger.Listens)
                Check(trigger);
        }
    }

    private void Check(Trigger sensor)
    {
        foreach (var other in noticed)
        {
            // An earlier handler in this step may have switched either one off.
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
