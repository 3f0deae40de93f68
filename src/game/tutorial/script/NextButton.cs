namespace Quillbrook.Game.Tutorial.Script;

/// <summary>The clear button over the whole screen that takes the taps which move the lesson on.</summary>
public sealed class NextButton : Pressable
{
    private readonly List<Action> listeners = [];

    /// <param name="guard">Runs a listener, or holds it back.</param>
    public NextButton(Action<Action> guard)
    {
        (Size, ReceivesPointer) = (Stage.Size, false);
        Clicked = () =>
        {
            foreach (var listener in listeners.ToArray())
                guard(listener);
        };
    }

    public bool HasListeners => listeners.Count > 0;

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Leaves it with this one listener.</summary>
    public void Only(Action listener)
    {
        listeners.Clear();
        listeners.Add(listener);
    }
}
