using Quillbrook.Game.Progression.Quests;

namespace Quillbrook.Game.Social.Profile;

/// <summary>Asks for a new name, checks it while it is typed and with the server, and pays for it once it is taken.</summary>
public sealed class ChangeNamePanel : UIPopupPanel
{
    private readonly Row buttons = new(Space.Large) { Justify = Align.Center };
    private UserProfilePanel? profileStatus;
    private readonly NameCheck nameCheck = new();

    public ChangeNamePanel()
        : base(width: 860)
    {
        nameInputField = new TextInput(maxLength: NameRules.MaxNameLength) { Width = InnerWidth };
        errorMessage = new Label(TextStyle.Body with { Color = Ramp.Red.Dark }) { Width = InnerWidth, Height = 84 };
        cancelBtn = new Button(ButtonStyle.Quiet, "", ClosePage) { Width = 300 };
        payBtn = new SelectBtn(ButtonStyle.Confirm, "", PayToChangeName) { Width = 360 };
        payBtn.Priced(Icons.Gem, NameRules.NameChangePrice);
        Frame.With(nameInputField, errorMessage, buttons.With(cancelBtn, payBtn));
    }

    public TextInput nameInputField { get; }
    public SelectBtn payBtn { get; }
    public Button cancelBtn { get; }
    public Label errorMessage { get; }
    public bool fromTutorial { get; private set; }

    /// <summary>The name as it was last typed.</summary>
    public string playerName { get; private set; } = "";

    private static int Gems => LocalDataManager.Instance.playerData.gem;

    /// <summary>The tutorial's flavour: the first name is free, and there is no way out but to choose one.</summary>
    public ChangeNamePanel Init(bool fromTutorial, Action? callback)
    {
        this.fromTutorial = fromTutorial;
        if (callback is not null)
            Closed += callback;
        return Init(profileStatus: null);
    }

    public ChangeNamePanel Init(UserProfilePanel? profileStatus)
    {
        this.profileStatus = profileStatus;
        Title = Text("CHANGE_NAME_TITLE");
        nameInputField.Placeholder = Text("TEXT_INPUT_NAME");
        nameInputField.Changed = CheckNameRunTime;
        nameInputField.EditEnded = edited => CheckNameEnable(edited).Forget();
        cancelBtn.Caption = Text("BTN_CANCEL");
        payBtn.Caption = fromTutorial ? Text("BTN_CONFIRM") : "";
        if (fromTutorial)
        {
            payBtn.Priced(null, "");
            cancelBtn.Active = false;
        }
        else
        {
            OnBackdrop(Sfx.Cancel, ClosePage);
        }

        SetPayable(false);
        (playerName, errorMessage.Text) = ("", "");
        // The field is all there is to fill: it takes the keys at once.
        nameInputField.BeginEdit();
        return this;
    }

    /// <summary>
    /// Runs at every keystroke. It can only take the pay button away: giving it back waits for the server's word, asked at the
    /// end of the edit or once typing rests.
    /// </summary>
    public void CheckNameRunTime(string edited)
    {
        playerName = PlayerNames.Composed(edited);
        if (NameRules.HasSpecialChar(edited))
        {
            errorMessage.Text = TextAt("CHANGE_NAME_ERROR", 0);
            SetPayable(false);
        }
        else if (edited == "" || !NameRules.CanPayForName(Gems, fromTutorial))
        {
            errorMessage.Text = "";
            SetPayable(false);
        }
        nameCheck.AfterTypingPause(() => CheckNameEnable(edited)).Forget();
    }

    /// <summary>Runs when editing ends: asks the server whether the name is free, and offers to pay when it is.</summary>
    public async Task CheckNameEnable(string edited)
    {
        var name = playerName;
        if (!NameRules.IsWellFormed(name) || !NameRules.CanPayForName(Gems, fromTutorial))
            return;
        if (await nameCheck.Ask(name, () => name != playerName || IsClosing) is not { } status)
            return;
        errorMessage.Text = NameCheck.ErrorFor(status);
        SetPayable(status == UserNameStatus.Free);
    }

    public void PayToChangeName()
    {
        payBtn.Interactable = false;
        ChangeNameText(playerName).Forget();
    }

    /// <summary>Takes the name, and only then the gems: a name that is refused costs nothing.</summary>
    public async Task ChangeNameText(string text)
    {
        var status = UserNameStatus.Unconfirmed;
        await ConnectionLoadingUI.While(async () => status = await PlayerService.TryUpdateUserName(text))
            .Succeeds(nameof(PlayerService.TryUpdateUserName));
        var isRenamed = status == UserNameStatus.Free;
        if (isRenamed && !fromTutorial)
            Charge();

        // Every press is reported, with the balance as the charge has left it.
        InAppEventManager.LogClick("edit_name_profile", "balance");
        if (!isRenamed)
        {
            // A name that someone took meanwhile must be edited; any other failure may simply be tried again.
            SoundManager.Instance.PlaySFX(Sfx.Error);
            errorMessage.Text = TextAt("CHANGE_NAME_ERROR", status == UserNameStatus.Taken ? 1 : 2);
            SetPayable(status != UserNameStatus.Taken);
            return;
        }

        HomeTopUIManager.Instance?.UpdateUserNameTxt(text);
        profileStatus?.EditName(text);
        ClosePage();
    }

    public void ClosePage() => ClosePanel();

    private static void Charge()
    {
        LocalDataManager.Instance.UseGem(NameRules.NameChangePrice);
        HomeTopUIManager.Instance?.UseGem(NameRules.NameChangePrice);
        QuestManager.Instance.UnlockQuest("SpendGem", "", NameRules.NameChangePrice, ProgressType.add).Forget();
        InAppEventManager.Log("update_profile", "item", "username");
    }

    private void SetPayable(bool payable) => (payBtn.selected, payBtn.Interactable) = (!payable, payable);
}
