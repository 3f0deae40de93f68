namespace Quillbrook.Game.Battle.Results;

/// <summary>The writes around a battle, none of which may hold up the others, or the player.</summary>
public static class CloudWrites
{
    private const float TimeoutSeconds = 5;

    /// <summary>Waits a while for a write. A failure or a silence is logged, and never thrown.</summary>
    public static async Task Attempt(string name, Func<Task> write)
    {
        try
        {
            await write().Succeeds(name).Within(TimeoutSeconds);
        }
        catch (TimeoutException)
        {
            Log.Warn($"{name} did not answer in time");
        }
        catch (Exception fault)
        {
            Log.Error($"{name} failed: {fault}");
        }
    }
}
