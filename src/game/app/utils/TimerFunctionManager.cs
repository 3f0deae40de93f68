namespace Quillbrook.Game.Application.Utils;

/// <summary>Named countdowns that outlive scenes. Each loses one fixed step a frame, however long the frame was.</summary>
public sealed class TimerFunctionManager : Node
{
    private readonly List<TimeEventData> list_updates = [];

    public static TimerFunctionManager Instance => App.Current.FindOrKeep<TimerFunctionManager>();

    /// <summary>Starts a countdown, unless one with this tag is running.</summary>
    /// <param name="updateAction">Gets the time left and the step just taken off. Its last call has 0 or less left.</param>
    public void AddEvents(string tag, float time, Action<float, float> updateAction)
    {
        if (!CheckEventExists(tag))
            list_updates.Add(new TimeEventData(tag, updateAction) { time = time });
    }

    public void RemoveAction(string tag) => list_updates.RemoveAll(entry => entry.tag == tag);

    public bool CheckEventExists(string tag) => list_updates.Exists(entry => entry.tag == tag);

    protected override void OnEnable() => Run(CountDown());

    private IEnumerable<Wait> CountDown()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            if (list_updates.Count > 0)
                Step();
        }
    }

    private void Step()
    {
        foreach (var entry in list_updates.ToArray())
        {
            entry.time -= Clock.FixedStep;
            // Guarded, so that one failing callback does not end the routine that every countdown runs on.
            App.Guard(() => entry.updateAction(entry.time, Clock.FixedStep));
            if (entry.time <= 0)
                list_updates.Remove(entry);
        }
    }

    private sealed class TimeEventData(string tag, Action<float, float> updateAction)
    {
        public string tag { get; } = tag;
        public Action<float, float> updateAction { get; } = updateAction;
        public float time { get; set; }
    }
}
