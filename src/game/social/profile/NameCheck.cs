namespace Quillbrook.Game.Social.Profile;

/// <summary>Asks the server whether a typed name is free, for a panel where the player may go on typing meanwhile.</summary>
public sealed class NameCheck
{
    /// <summary>How long typing must rest before the name is asked after, as at the end of an edit.</summary>
    public const float TypingPause = 0.6f;

    private int started;
    private int keystrokes;

    /// <summary>
    /// Runs the check once typing has rested. A player who types and then goes for the button finds it ready, where the click
    /// that ends the edit would otherwise come before the server's word.
    /// </summary>
    public async Task AfterTypingPause(Func<Task> check)
    {
        var keystroke = ++keystrokes;
        await App.Current.Delay(TypingPause);
        if (keystroke == keystrokes)
            await check();
    }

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
