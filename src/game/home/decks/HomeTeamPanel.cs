using Quillbrook.Game.Home.Details;

namespace Quillbrook.Game.Home.Decks;

/// <summary>The deck in use, as the lobby and the event pages show it. Choosing another here stores the choice at once.</summary>
public sealed class HomeTeamPanel : Picture
{
    // This panel has always counted from 100, whatever base the battle is tuned to.
    private const int BaseCritical = 100;

    private readonly TeamRatingLine ratingLine = new(TextStyle.Caption, TextStyle.PaperValue.OfSize(28));

    public HomeTeamPanel()
        : base(Surfaces.Paper, Space.Content, 214)
    {
        teamBtns = new Tabs(ChooseTeam, Enumerable.Range(1, UserData.TOTAL_NUMBER_OF_TEAM).Select(number => $"{number}"));
        teams.assignCalbackFunction(ShowDetailsPanel);
        this.With(
            new Label(TextStyle.PaperLabel.OfSize(34), Text("TEXT_TEAM")).Place(32, 40, 192, 48),
            teamBtns.Place(32, 94, 192, 68),
            teams.Place(232, 20, 650, 124),
            ratingLine.Place(232, 154, 650, 36),
            btn_edit.Place(888, 42, 92, 92),
            new Label(TextStyle.Body.OfSize(26), Text("BTN_EDIT_TEAM")).Place(880, 138, 108, 36));
    }

    /// <summary>Raised when the player has chosen another deck.</summary>
    public event Action? TeamSelected;

    public TeamContainer teams { get; } = new(124, spacing: 6);

    public Tabs teamBtns { get; }

    public Button btn_edit { get; } = new(ButtonStyle.Neutral.Medallion, Icons.Glyph("feather"));

    private static string PageName =>
        PageManager.Instance?.pageTag switch { PageTag.Event => "event", PageTag.Home => "battle", _ => "" };

    /// <param name="callback">Runs when the edit button has led to the dice page.</param>
    public void Init(MenuBar menuBar, Action? callback = null)
    {
        btn_edit.Clicked = () =>
        {
            var origin = PageName;
            menuBar.ClickButton(PageTag.Ball);
            callback?.Invoke();
            InAppEventManager.LogClick($"edit_team_{origin}_menu");
        };
        UpdateTeams();
    }

    public void UpdateTeams()
    {
        var dices = DiceManager.Instance;
        teamBtns.Selected = teams.teamNumber = dices.teamTag;
        teams.GetTeamMember();
        ratingLine.Show(dices.GetTeamValue(dices.teamTag), Maths.FloorToInt(dices.GetOverallCritDamage() * 100 + BaseCritical));
    }

    public void SelectTeam(int id)
    {
        DiceManager.Instance.teamTag = id;
        UpdateTeams();
        PlayerService.SaveTeamTag(id).InBackground(nameof(PlayerService.SaveTeamTag));
        TeamSelected?.Invoke();
    }

    public void ShowDetailsPanel(int stoneId)
    {
        SoundManager.Instance.PlaySFX(Sfx.Confirm);
        StoneDetailPanel.Show("home", stoneId, enableUpgrade: true)?.ClassedUp += UpdateTeams;
    }

    private void ChooseTeam(int id)
    {
        SelectTeam(id);
        InAppEventManager.LogClick($"team_{id + 1}_team_{PageName}_menu");
    }
}
