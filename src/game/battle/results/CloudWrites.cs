namespace Quillbrook.Game.Battle.Results;

/// <summary>
/// The writes around a battle, none of which may hold up the others, or the player. Those of the player's own plain fields
/// are kept until they land. The reports (trophies, boards, quests, history) and what the other player's record takes are
/// kept on the device until they are heard, and sent again at the next Home, where the server counts each once.
/// </summary>
public static class CloudWrites
{
    private const float TimeoutSeconds = 5;

    /// <summary>
    /// Changes the player's own record at once, and leaves its fields to be stored in the background until they land: such
    /// a write carries the values that memory holds, so that it may be sent again without paying twice.
    /// </summary>
    public static Task Keep(Action change, params string[] fields)
    {
        change();
        UnsentFields.Instance.Save(fields);
        return Task.CompletedTask;
    }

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
