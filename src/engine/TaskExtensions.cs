namespace Quillbrook.Engine;

/// <summary>Ways to wait for a task, or not to.</summary>
public static class TaskExtensions
{
    /// <summary>Lets a task run on unawaited. Should it fail, that is reported like any callback that throws.</summary>
    public static async void Forget(this Task task)
    {
        var app = App.Current;
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
            Log.Info("A background task was cancelled");
        }
        catch (Exception error)
        {
            app.Report(error);
        }
    }

    /// <summary>Waits at most this long on the App's clock, then throws <see cref="TimeoutException"/>.</summary>
    public static async Task Within(this Task task, float seconds)
    {
        if (await Task.WhenAny(task, App.Current.Delay(seconds)) != task)
            throw new TimeoutException($"No answer within {seconds} s.");
        await task;
    }

    public static async Task<T> Within<T>(this Task<T> task, float seconds)
    {
        await ((Task)task).Within(seconds);
        return await task;
    }
}
