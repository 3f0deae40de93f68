namespace Quillbrook.Game.Social.Profile;

/// <summary>Asks the server whether a typed name is free, for a panel where the player may go on typing meanwhile.</summary>
public sealed class NameCheck
{
    private int started;

    /// <param name="isStale">Whether the name has been edited, or the panel closed, by the time the answer comes.</param>
    /// <returns>Null for an answer that says nothing about the name now typed.</returns>
    public async Task<UserNameStatus?> Ask(string name, Func<bool> isStale)
    {
        var check = ++started;
        var status = await PlayerService.CheckUserName(name);
        return check != started || isStale() ? null : status;
    }

    /// <summary>What the panel says of an answer: nothing for a free name.</summary>
    public static string ErrorFor(UserNameStatus status) => status switch
    {
        UserNameStatus.Taken => TextAt("CHANGE_NAME_ERROR", 1),
        UserNameStatus.Unconfirmed => TextAt("CHANGE_NAME_ERROR", 2),
        _ => "",
    };
}
