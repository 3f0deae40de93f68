using Quillbrook.Game.Application.Ui.Lists;

namespace Quillbrook.Game.Tutorial.Lobby;

/// <summary>The tutorial's free choice of a country. The one found for the player can be confirmed as it is.</summary>
public sealed class TutorialChangeCountryPanel : UIPopupPanel
{
    private const float FlagSide = 132;

    public TutorialChangeCountryPanel()
        : base(width: 860)
    {
        currentCountry = new Picture(null, FlagSide);
        dropdown = new DropDownRect(InnerWidth) { action = SetCountryCode };
        btn_confirm = new SelectBtn(ButtonStyle.Confirm, Text("BTN_CONFIRM"), () => ChangeCountry().Forget()) { Width = 360 };
        Frame.With(new GuideLine(TextAt("TUTORIAL_LOBBY_STEP", 1), InnerWidth), currentCountry, dropdown, btn_confirm);
    }

    public IReadOnlyList<CountryData> countryDatas { get; private set; } = [];
    public string currCountryCode { get; private set; } = "";
    public int currCountryIndex { get; private set; } = -1;
    public string targetCountryCode { get; private set; } = "";
    public int targetCountryIndex { get; private set; } = -1;
    public Picture currentCountry { get; }
    public DropDownRect dropdown { get; }
    public SelectBtn btn_confirm { get; }

    /// <param name="callback">Runs once the panel has gone.</param>
    public TutorialChangeCountryPanel Init(Action callback)
    {
        Closed += callback;
        countryDatas = CountryManager.Instance.GetCountryCode();
        currCountryCode = LocalDataManager.Instance.playerData.countryCode;
        currCountryIndex = countryDatas.ToList().FindIndex(country => country.code == currCountryCode);
        Title = Text("CHANGE_COUNTRY_TITLE");
        currentCountry.Sprite = Icons.Flag(currCountryCode);
        dropdown.SetUpList(countryDatas.Select(country => country.name));
        dropdown.value = currCountryIndex;

        // A country that the table does not know shows the neutral flag and no name, and can still be kept.
        if (currCountryIndex < 0)
            dropdown.caption.Text = "";
        (btn_confirm.selected, btn_confirm.Interactable) = (false, true);
        (targetCountryCode, targetCountryIndex) = (currCountryCode, currCountryIndex);
        return this;
    }

    public void SetCountryCode(int index)
    {
        (targetCountryIndex, targetCountryCode) = (index, countryDatas[index].code);
        currentCountry.Sprite = Icons.Flag(targetCountryCode);
        dropdown.caption.Text = countryDatas[index].name;
    }

    /// <summary>Stores the country. Should that fail, the tutorial goes on all the same.</summary>
    public async Task ChangeCountry()
    {
        btn_confirm.Interactable = false;
        SoundManager.Instance.PlaySFX(Sfx.Confirm);
        var code = targetCountryCode;
        await ConnectionLoadingUI.While(() => PlayerService.UpdateCountryCode(code)).Succeeds(nameof(PlayerService.UpdateCountryCode));
        HomeTopUIManager.Instance?.UpdateUserFlag(code);
        InAppEventManager.LogClick("confirm_country_tutorial");
        ClosePage();
    }

    public void ClosePage() => ClosePanel();
}
