/*
 * Asks the player for an account code and hands it to the caller as a Credential. Ask opens the
 * dialog and returns a task that completes when the panel closes. Meanwhile ShowNewCode and
 * ShowCodeEntry replace each other's content on one page, as often as the player switches.
 */
using Quillbrook.Protocol.Accounts;

namespace Quillbrook.Game.Data.Auth;

/// <summary>Stands in for a sign-in provider's own screen: it issues a new account code, or takes one that the player has.</summary>
public sealed class AccountCodeDialog : UIPopupPanel
{
    private const int LongestCode = 32;

    private readonly string provider;
    private readonly Column page = new(Space.Medium);
    private Credential? answer;

    private AccountCodeDialog(LoginType loginType, bool isLinking)
    {
        // Whoever asks has switched the busy spinner on already.
        (provider, Layer) = (loginType.AccType(), Layers.Message);
        // The first provider, GooglePlayGames, gives index 0 and the next one 1, so the
        // ACCOUNT_PROVIDERS texts must follow the order of LoginType.
        Title = TextAt("ACCOUNT_PROVIDERS", loginType - LoginType.GooglePlayGames);
        Frame.Add(page).Width = InnerWidth;
        AddCloseButton();
        if (isLinking)
            ShowNewCode();
        else
            ShowCodeEntry();
    }

    /// <summary>The credential that the player settled on; null if they backed out.</summary>
    public static Task<Credential?> Ask(LoginType loginType, bool isLinking)
    {
        var result = new TaskCompletionSource<Credential?>();
        var dialog = new AccountCodeDialog(loginType, isLinking).Open();
        // SetResult throws if it is called twice, so this relies on Closed being raised once per
        // dialog.
        dialog.Closed += () => result.SetResult(dialog.answer);
        return result.Task;
    }

    private void ShowNewCode()
    {
        // Each visit creates a new credential: a player who goes to the entry page and back sees a
        // different code.
        var credential = Credential.New(provider);
        ShowPage(
            new Label(TextStyle.Message, Text("ACCOUNT_CODE_NEW")),
            new CopyField(credential.Code, Text("ACCOUNT_CODE_COPIED"), InnerWidth),
            new Button(ButtonStyle.Confirm, Text("BTN_CODE_SAVED"), () => Answer(credential)) { Width = 620 },
            new Button(ButtonStyle.Neutral, Text("BTN_CODE_HAVE"), ShowCodeEntry).Sized(620, 96));
    }

    private void ShowCodeEntry()
    {
        var input = new TextInput(Text("ACCOUNT_CODE_PLACEHOLDER")) { Width = InnerWidth, MaxLength = LongestCode };
        var use = new Button(ButtonStyle.Confirm, Text("BTN_CODE_USE"), () => Answer(Typed())) { Width = 620, Interactable = false };
        // The button starts disabled and is judged again at each change, so only a well-formed
        // code can be sent.
        input.Changed = _ => use.Interactable = Typed().IsWellFormed;
        ShowPage(
            new Label(TextStyle.Message, Text("ACCOUNT_CODE_ENTER")),
            input,
            use,
            new Button(ButtonStyle.Neutral, Text("BTN_CODE_NEW"), ShowNewCode).Sized(620, 96));

        Credential Typed() => new(provider, input.Text);
    }

    private void ShowPage(params Node[] content)
    {
        // The old controls have to go first, or both pages would pile up in one column.
        page.DestroyChildren();
        page.With([.. content, new Label(TextStyle.Caption, Text("ACCOUNT_CODE_NOTE"))]);
    }

    private void Answer(Credential credential)
    {
        // Must be set before closing, because the Closed handler in Ask reads it; a panel closed
        // in any other way leaves it null.
        answer = credential;
        ClosePanel();
    }
}
