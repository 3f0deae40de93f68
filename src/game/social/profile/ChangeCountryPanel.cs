/*
 * Lets the player pick a country and pays for the change, showing the current flag beside the
 * chosen one. Init must run before the panel is used: it loads the countries, finds the current
 * one and turns payment off. Each pick in the drop-down goes to SetCountryCode, which sets the
 * target and decides whether it can be paid for. PayToChangeCountry then writes the target,
 * charges outside the tutorial, updates the flags on display and closes the panel. In the tutorial
 * the change is free and the panel offers no cancel.
 */
using Quillbrook.Game.Application.Ui.Lists;
using Quillbrook.Game.Progression.Quests;

namespace Quillbrook.Game.Social.Profile;

/// <summary>Offers every country of the player's language in a drop-down, and pays for the one chosen.</summary>
public sealed class ChangeCountryPanel : UIPopupPanel
{
    private const float FlagSide = 112;

    private readonly Row buttons = new(Space.Large) { Justify = Align.Center };
    private UserProfilePanel? profilePanel;

    public ChangeCountryPanel()
        : base(width: 860)
    {
        currentCountry = new Picture(null, FlagSide);
        targetCountry = new Picture(null, FlagSide) { Alpha = 0.35f };
        dropdown = new DropDownRect(InnerWidth) { action = SetCountryCode };
        cancelBtn = new Button(ButtonStyle.Quiet, "", ClosePage) { Width = 300 };
        payBtn = new SelectBtn(ButtonStyle.Confirm, "", () => PayToChangeCountry().Forget()) { Width = 360 };
        payBtn.Priced(Icons.Gem, NameRules.CountryChangePrice);
        var flags = new Row(Space.Large) { Justify = Align.Center, Width = InnerWidth }
            .With(currentCountry, new Picture(Icons.Next, 64) { Alpha = 0.6f }, targetCountry);
        Frame.With(flags, dropdown, buttons.With(cancelBtn, payBtn));
    }

    public IReadOnlyList<CountryData> countryDatas { get; private set; } = [];
    public int currCountryIndex { get; private set; } = -1;
    public string currCountryCode { get; private set; } = "";
    public int targetCountryIndex { get; private set; } = -1;
    public string targetCountryCode { get; private set; } = "";
    public Picture currentCountry { get; }
    public Picture targetCountry { get; }
    public DropDownRect dropdown { get; }
    public SelectBtn payBtn { get; }
    public Button cancelBtn { get; }
    public bool fromTutorial { get; private set; }

    public ChangeCountryPanel Init(bool fromTutorial, Action? callback)
    {
        // Set before the other Init is called, since that one reads it to choose between the
        // tutorial's buttons and the usual ones.
        this.fromTutorial = fromTutorial;
        if (callback is not null)
            Closed += callback;
        return Init(panel: null);
    }

    public ChangeCountryPanel Init(UserProfilePanel? panel)
    {
        profilePanel = panel;
        countryDatas = CountryManager.Instance.GetCountryCode();
        currCountryCode = LocalDataManager.Instance.playerData.countryCode;
        // Gives -1 when the player's code is not in the list; the flag is then left out and the
        // caption blank.
        currCountryIndex = countryDatas.ToList().FindIndex(country => country.code == currCountryCode);
        Title = Text("CHANGE_COUNTRY_TITLE");
        cancelBtn.Caption = Text("BTN_CANCEL");
        currentCountry.Sprite = currCountryIndex >= 0 ? Icons.Flag(currCountryCode) : null;
        // Until a country is picked, the target repeats the current flag, faded by the alpha of
        // 0.35 from the constructor.
        targetCountry.Sprite = currentCountry.Sprite;
        dropdown.SetUpList(countryDatas.Select(country => country.name));
        dropdown.value = currCountryIndex;
        if (currCountryIndex < 0)
            dropdown.caption.Text = "";
        SetPayable(false);
        targetCountryIndex = -1;
        if (fromTutorial)
        {
            (payBtn.Caption, cancelBtn.Active) = (Text("BTN_CONFIRM"), false);
            payBtn.Priced(null, "");
        }
        else
        {
            OnBackdrop(Sfx.Cancel, ClosePage);
        }

        return this;
    }

    /// <summary>
    /// The index counts in countryDatas, whose names filled the drop-down in the same order. With
    /// the current country at 4, picking 4 keeps payment off, while picking 7 turns it on if
    /// CanPayForCountry agrees. A current index of -1 differs from every pick.
    /// </summary>
    public void SetCountryCode(int index)
    {
        (targetCountryIndex, targetCountryCode) = (index, countryDatas[index].code);
        (targetCountry.Sprite, targetCountry.Alpha) = (Icons.Flag(targetCountryCode), 1);
        dropdown.caption.Text = countryDatas[index].name;
        SetPayable(index != currCountryIndex && NameRules.CanPayForCountry(LocalDataManager.Instance.playerData.gem, fromTutorial));
    }

    /// <summary>Writes the country, and only then takes the gems. A failed write leaves the panel open to try again.</summary>
    public async Task PayToChangeCountry()
    {
        // Turned off before the first await, so a second press cannot send the write or take the
        // gems twice.
        payBtn.Interactable = false;
        // Copied because the drop-down could change targetCountryCode during the wait; the flags
        // updated afterwards must show the country that was written.
        var code = targetCountryCode;
        if (!await ConnectionLoadingUI.While(() => PlayerService.UpdateCountryCode(code)).Succeeds(nameof(PlayerService.UpdateCountryCode)))
        {
            SoundManager.Instance.PlaySFX(Sfx.Error);
            ErrorMessageUI.Show(Text("TEXT_SAVE_FAILED"));
            SetPayable(true);
            return;
        }

        if (!fromTutorial)
        {
            // The charge goes to the stored balance and, when there is one, to the top bar, which
            // keeps the two in step. The spending is also added to the quest's progress.
            LocalDataManager.Instance.UseGem(NameRules.CountryChangePrice);
            HomeTopUIManager.Instance?.UseGem(NameRules.CountryChangePrice);
            QuestManager.Instance.UnlockQuest("SpendGem", "", NameRules.CountryChangePrice, ProgressType.add).Forget();
            InAppEventManager.Log("update_profile", "item", "country");
        }

        // Null when the panel was opened through the tutorial's Init, which has no profile to
        // update.
        profilePanel?.SetCountryFlag(code);
        HomeTopUIManager.Instance?.UpdateUserFlag(code);
        InAppEventManager.LogClick("edit_country_profile", "balance");
        ClosePage();
    }

    public void ClosePage() => ClosePanel();

    /// <summary>
    /// The selected look stands for "cannot pay", so the two flags are always set as opposites
    /// here.
    /// </summary>
    private void SetPayable(bool payable) => (payBtn.selected, payBtn.Interactable) = (!payable, payable);
}
