namespace Quillbrook.Game.Application.Utils;

/// <summary>A routine that calls back after a wait in game time, once or over and over. Give it to a node's <c>Run</c>.</summary>
public static class DelayedAction
{
    public static IEnumerable<Wait> Start(float duration, Action? callback) => Start(duration, repeat: false, callback);

    public static IEnumerable<Wait> Start(float duration, bool repeat, Action? callback)
    {
        do
        {
            yield return Wait.Seconds(duration);
            callback?.Invoke();
        }
        while (repeat);
    }
}
