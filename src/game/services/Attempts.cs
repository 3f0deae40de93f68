using Quillbrook.Protocol;

namespace Quillbrook.Game.Services;

/// <summary>For requests whose failure the game lives with.</summary>
public static class Attempts
{
    /// <summary>Whether the request went through. One that the back end refused or missed is logged as "NAME failed".</summary>
    public static async Task<bool> Succeeds(this Task request, string name)
    {
        try
        {
            await request;
            return true;
        }
        catch (BackendException error)
        {
            Log.Warn($"{name} failed: {error.Message}");
            return false;
        }
    }

    /// <summary>Whether the request went through and answered yes. A refusal or a miss is logged as with <see cref="Succeeds"/>.</summary>
    public static async Task<bool> Confirms(this Task<bool> request, string name) => await ((Task)request).Succeeds(name) && await request;

    /// <summary>Lets the request run on unawaited, and only logs it if the back end refuses or misses it.</summary>
    public static void InBackground(this Task request, string name) => request.Succeeds(name).Forget();
}
