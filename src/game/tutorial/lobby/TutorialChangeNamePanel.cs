using Quillbrook.Game.Social.Profile;

namespace Quillbrook.Game.Tutorial.Lobby;

/// <summary>The tutorial's free choice of a name. Once confirmed it goes on, even should the name not be stored.</summary>
public sealed class TutorialChangeNamePanel : UIPopupPanel
{
    private readonly NameCheck nameCheck = new();

    public TutorialChangeNamePanel()
        : base(width: 860)
    {
        nameInputField = new TextInput(maxLength: NameRules.MaxNameLength) { Width = InnerWidth };
        errorMessage = new Label(TextStyle.Body with { Color = Ramp.Red.Dark }) { Width = InnerWidth, Height = 84 };
        payBtn = new SelectBtn(ButtonStyle.Confirm, Text("BTN_CONFIRM"), PayToChangeName) { Width = 360 };
        Frame.With(new GuideLine(TextAt("TUTORIAL_LOBBY_STEP", 0), InnerWidth), nameInputField, errorMessage, payBtn);
    }

    public TextInput nameInputField { get; }
    public SelectBtn payBtn { get; }
    public Label errorMessage { get; }

    /// <summary>The name as it was last typed.</summary>
    public string playerName { get; private set; } = "";

    /// <param name="callback">Runs once the panel has gone.</param>
    public TutorialChangeNamePanel Init(Action callback)
    {
        Closed += callback;
        Title = Text("CHANGE_NAME_TITLE");
        nameInputField.Placeholder = Text("TEXT_INPUT_NAME");
        nameInputField.Changed = CheckNameRunTime;
        nameInputField.EditEnded = edited => CheckNameEnable(edited).Forget();
        SetConfirmable(false);
        (playerName, errorMessage.Text) = ("", "");
        // The field is all there is to fill: it takes the keys at once.
        nameInputField.BeginEdit();
        return this;
    }

    public static bool HasSpecialChar(string text) => NameRules.HasSpecialChar(text);

    /// <summary>At every keystroke: only the server's word, at the end of the edit or once typing rests, gives the button back.</summary>
    public void CheckNameRunTime(string text)
    {
        playerName = PlayerNames.Composed(text);
        errorMessage.Text = HasSpecialChar(text) ? TextAt("CHANGE_NAME_ERROR", 0) : "";
        SetConfirmable(false);
        nameCheck.AfterTypingPause(() => CheckNameEnable(text)).Forget();
    }

    public async Task CheckNameEnable(string text)
    {
        var name = playerName;
        if (!NameRules.IsWellFormed(name))
            return;
        if (await nameCheck.Ask(name, () => name != playerName || IsClosing) is not { } status)
            return;
        errorMessage.Text = NameCheck.ErrorFor(status);
        SetConfirmable(status == UserNameStatus.Free);
    }

    public void PayToChangeName()
    {
        payBtn.Interactable = false;
        SoundManager.Instance.PlaySFX(Sfx.Confirm);
        ChangeNameText(playerName).Forget();
    }

    /// <summary>Stores the name. A name taken meanwhile, or a failed write, keeps the old one, and the tutorial goes on.</summary>
    public async Task ChangeNameText(string text)
    {
        var status = UserNameStatus.Unconfirmed;
        await ConnectionLoadingUI.While(async () => status = await PlayerService.TryUpdateUserName(text))
            .Succeeds(nameof(PlayerService.TryUpdateUserName));
        if (status == UserNameStatus.Free)
            HomeTopUIManager.Instance?.UpdateUserNameTxt(text);
        InAppEventManager.LogClick("confirm_name_tutorial");
        ClosePage();
    }

    public void ClosePage() => ClosePanel();

    private void SetConfirmable(bool confirmable) => (payBtn.selected, payBtn.Interactable) = (!confirmable, confirmable);
}
