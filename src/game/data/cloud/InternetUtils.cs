using Quillbrook.Platform;

namespace Quillbrook.Game.Data.Cloud;

/// <summary>Tells whether the back end can be reached, and watches for the moment when it cannot.</summary>
public static class InternetUtils
{
    private const float PollSeconds = 1;

    public static bool CheckReachability() => Backend.Current.Reachability.IsReachable;

    /// <summary>A routine that asks once a second, and ends by calling the action when there is no answer.</summary>
    public static IEnumerable<Wait> CheckConnection(Action? failAction)
    {
        while (true)
        {
            yield return Wait.For(Backend.Current.Reachability.Probe());
            if (!CheckReachability())
                break;
            yield return Wait.Seconds(PollSeconds);
        }

        Log.Info("no network");
        failAction?.Invoke();
    }
}
