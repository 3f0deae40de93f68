/*
 * Shows the local player's card and leads to the paid changes of name and country.
 * CreateProfileDataPanel builds the panel, opens it over the current page and then calls Init,
 * which reads the player's record and fills in every text and figure. The change panels are handed
 * this panel when they open. EditName and SetCountryFlag alter only what is displayed, not the
 * record.
 */
using Quillbrook.Game.Progression.Trophies;

namespace Quillbrook.Game.Social.Profile;

/// <summary>The player's card: name, flag, rank and trophies, public number and battle record, with the paid changes of name and country.</summary>
public sealed partial class UserProfilePanel : UIPopupPanel
{
    /// <summary>
    /// The buttons and the heading are made here because a field initialiser may not refer to
    /// instance members such as CopyID or InnerWidth. Compose comes last, since it sets widths on
    /// them and places them.
    /// </summary>
    public UserProfilePanel()
    {
        copyBtn = new Button(ButtonStyle.Buy, Text("BTN_COPY"), CopyID).Sized(170, Button.SmallHeight);
        nameBtn = new Button(ButtonStyle.Buy, Text("PROFILE_BTN_NAME"), ChangeName) { Height = Button.SmallHeight }
            .Priced(Icons.Gem, NameRules.NameChangePrice);
        countryBtn = new Button(ButtonStyle.Buy, Text("PROFILE_BTN_COUNTRY"), ChangeCountry) { Height = Button.SmallHeight }
            .Priced(Icons.Gem, NameRules.CountryChangePrice);
        statusHeading = new SectionHeading("", InnerWidth, onPaper: true);
        Compose();
    }

    private static PlayerData Player => LocalDataManager.Instance.playerData;

    /// <summary>Opens the profile over the home page.</summary>
    public static UserProfilePanel CreateProfileDataPanel()
    {
        var panel = new UserProfilePanel().Open(PageManager.Current);
        panel.Init();
        InAppEventManager.LogClick("player_rank_profile");
        return panel;
    }

    public void Init()
    {
        SoundManager.Instance.PlaySFX(Sfx.Confirm);
        Title = TextAt("PROFILE_PANEL_TITLE", 0);
        statusHeading.Label.Text = TextAt("PROFILE_PANEL_TITLE", 1);
        copySignText.Caption = Text("TEXT_COPY_ID");
        EditName(Player.userName);
        SetCountryFlag(Player.countryCode);
        var trophies = TrophyManager.Instance;
        ranking.Rank = trophies.trophyLevel;
        var (value, goal) = TrophyProgress(trophies, Player.trophyNum);
        trophySlider.Value = value;
        trophySlider.Caption = Text("PROFILE_TROPHY_PROGRESS", Maths.FloorToInt(Player.trophyNum), goal);
        idText.Text = Text("PROFILE_ID", Player.userId);
        var contents = LocalizationManager.Instance.GetTextArray("PROFILE_PANEL_CONTENT") ?? [];
        // The shorter list sets the bound: without a translated array no row is filled, and
        // captions beyond the last row are ignored. The index picks both the caption and the
        // statistic, so the translated order must follow the enum.
        for (var i = 0; i < Math.Min(contents.Length, statusList.Count); i++)
            statusList[i].Init(contents[i], i);
        AddCloseButton();
    }

    /// <summary>How far the trophies have come towards the next level, and that level's threshold. At the top level the bar is full.</summary>
    public static (float Value, int Goal) TrophyProgress(TrophyManager trophies, int trophyNum)
    {
        var level = trophies.GetTrophyLevel(trophyNum);
        // Level 1 counts from 0 instead of its own threshold. If a level began at 200 and the next
        // at 300, 250 trophies would give (250 - 200) / (300 - 200) = 0.5. A goal no higher than
        // the start means there is nothing further to reach, and returning 1 there also avoids
        // dividing by zero. The cast to float comes before the division, which would otherwise
        // drop the fraction.
        var (start, goal) = (level == 1 ? 0 : trophies.getTrophyByLevel(level), trophies.getTrophyByLevel(level + 1));
        return goal <= start ? (1, goal) : (Maths.Clamp01((float)(trophyNum - start) / (goal - start)), goal);
    }

    public void ChangeName() => new ChangeNamePanel().Open(this).Init(this);

    public void ChangeCountry() => new ChangeCountryPanel().Open(this).Init(this);

    /// <summary>
    /// Only the empty string is replaced by the default name, and the replacement is for display
    /// alone.
    /// </summary>
    public void EditName(string name) => nameText.Text = name == "" ? HomeTopUIManager.DEFAULT_USER_NAME : name;

    public void SetCountryFlag(string countryCode) => country.Sprite = Icons.Flag(countryCode);

    public void CopyID()
    {
        // Formatted with the invariant culture, so the copied text does not depend on the
        // machine's regional settings.
        App.Host.Clipboard = Player.userId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        copySignText.Clips.Play("show");
        InAppEventManager.LogClick("copy_id_profile");
    }
}
