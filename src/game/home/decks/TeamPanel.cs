/*
 * Edits the player's decks, with one tab and one scrolled row of slots per team. DiceManager holds
 * the members and the team in use, and the rows only mirror them, so initializePanels has to run
 * before the decks appear. Edits go through a row, which writes to DiceManager and redraws the
 * slot. Switching, pasting, clearing and recovering all end in OnEdited, which drops the pending
 * undo, refreshes the figures and raises DeckChanged.
 */
using Quillbrook.Game.Application.Ui.Lists;
using Quillbrook.Game.Progression.Quests;

namespace Quillbrook.Game.Home.Decks;

/// <summary>The deck editor. It changes the decks in memory only, and puts a dice wherever it is told to.</summary>
public sealed class TeamPanel : Node
{
    private static readonly Vector2 Window = new(960, 196);

    private readonly ScrollBarHandler scrollBar;
    private readonly TeamRatingLine ratingLine = new(TextStyle.DarkCaption, TextStyle.Small.In(Ramp.Gold.Base), ":");
    /// <summary>
    /// The members that the last ClearTeam took out. It is null unless that clear can still be
    /// undone, and it belongs to the deck in use, which is why a change of team drops it.
    /// </summary>
    private int[]? clearedTeam;

    /// <param name="diceClicked">Hears a click on a slot, with its dice's id.</param>
    public TeamPanel(Action<int> diceClicked)
    {
        var teams = Enumerable.Range(0, UserData.TOTAL_NUMBER_OF_TEAM).ToList();
        teamPanels = teams.ConvertAll(team => new TeamContainer(160, Space.Medium, Surfaces.Well) { teamNumber = team });
        teamBtns = new Tabs(ChooseTeam, teams.Select(NameOf));
        copyBtn = new Button(ButtonStyle.Neutral.Medallion, Icons.Glyph("feather"), CopyTeam);
        // Each row is wrapped in a node of the window's own size, so that one deck fills the
        // window.
        scrollBar = new ScrollBarHandler(Window, teamPanels.Select(row => new Node { Size = Window }.With(row)));

        this.Sized(Space.Content, 340).With(
            new Picture(Surfaces.Dark) { ReceivesPointer = true }.Fill(new Insets(0, 40, 0, 0)),
            teamBtns.Place(188, 0, 640, Button.SmallHeight),
            copyBtn.Place(848, -4, 88, 88),
            scrollBar.Place(28, 84, Window.X, Window.Y),
            ratingLine.Place(0, 276, Space.Content, 40));

        foreach (var row in teamPanels)
            row.assignCalbackFunction(diceClicked);
        // The index restarts in each row, so the same slot of different decks reports the same
        // name: the leader is "stone_team_1_stone_menu" in every deck.
        foreach (var slot in teamPanels.SelectMany(row => row.teamDices.Index()))
            slot.Item.AnalyticsName = $"stone_team_{slot.Index + 1}_stone_menu";
    }

    /// <summary>Raised when another deck is in use, or the one in use has other members.</summary>
    public event Action? DeckChanged;

    public IReadOnlyList<TeamContainer> teamPanels { get; }

    public Tabs teamBtns { get; }

    public Button copyBtn { get; }

    /// <summary>
    /// teamTag is used directly as an index here, so it has to stay from 0 up to the number of rows
    /// less one.
    /// </summary>
    public TeamContainer CurrentRow => teamPanels[Dices.teamTag];

    /// <summary>Whether the last thing done here was a clear.</summary>
    public bool CanRecover => clearedTeam is not null;

    private static DiceManager Dices => DiceManager.Instance;

    private static int[] Members => Dices.GetDiceTeamMember(Dices.teamTag);

    public static string NameOf(int team) => $"{Text("TEXT_TEAM")} {team + 1}";

    /// <summary>
    /// Choosing the team that is already in use looks redundant, but it scrolls to its row and
    /// brings the rating up to date after the rows are filled.
    /// </summary>
    public void initializePanels()
    {
        foreach (var row in teamPanels)
            row.GetTeamMember();
        ChangeTeam(Dices.teamTag);
    }

    /// <summary>
    /// The tag is stored first, since CurrentRow and Members read it and OnEdited would otherwise
    /// rate the deck being left.
    /// </summary>
    public void ChangeTeam(int teamTag)
    {
        Dices.teamTag = teamTag;
        scrollBar.horizontalScroll(teamBtns.Buttons, teamTag);
        OnEdited();
    }

    /// <summary>
    /// Redraws only the slot and drops the undo. The rating stays as it was and DeckChanged is not
    /// raised; UpdateTeamValue brings the figures up to date.
    /// </summary>
    public void UpdateTeamMember(int position, int id)
    {
        CurrentRow.ChangeTeamMember(position, id);
        CancelResume();
    }

    /// <summary>Brings the levels, the rating and the critical damage up to date.</summary>
    public void UpdateTeamValue()
    {
        foreach (var slot in teamPanels.SelectMany(row => row.teamDices))
            slot.UpdateMember();

        // An id without dice data, such as an empty slot, becomes a null entry instead of being
        // left out, so the rating still receives one entry per member.
        var rating = TeamValue.Unrounded(
            Members.Select(id => Dices.GetDiceData(id) is { } dice ? (dice.teamValue, dice.level) : default((float, int)?)));
        ratingLine.Show(rating, Dices.GetCritDamagePercent());
        PlayerService.UpdateTopTeamRate(rating).InBackground(nameof(PlayerService.UpdateTopTeamRate));
    }

    public void CopyTeam()
    {
        new CopyPanel(this).Open();
        InAppEventManager.LogClick("edit_team_stone_menu");
    }

    /// <summary>
    /// Overwrites the given deck with the one in use, then switches to it. The write has to come
    /// first: after ChangeTeam, Members would already mean the target deck.
    /// </summary>
    public void PasteTeam(int teamTag)
    {
        QuestManager.Instance.UnlockQuest("CopyTeam", "");
        Write(teamPanels[teamTag], Members);
        ChangeTeam(teamTag);
        InAppEventManager.LogClick("copy_edit_team_stone_menu");
    }

    public void ClearTeam()
    {
        QuestManager.Instance.UnlockQuest("ClearTeam", "");
        var before = Members;
        Write(CurrentRow, before.Select(_ => DiceManager.EmptySlot));
        OnEdited();
        // Set only after OnEdited, which calls CancelResume and would wipe the undo at once.
        clearedTeam = before;
        InAppEventManager.LogClick("clear_edit_team_stone_menu");
    }

    /// <summary>
    /// Restores the cleared members to the deck in use. OnEdited then forgets them, so a second
    /// call does nothing.
    /// </summary>
    public void RecoverTeam()
    {
        if (clearedTeam is null)
            return;
        Write(CurrentRow, clearedTeam);
        OnEdited();
    }

    /// <summary>Gives up the undo of a clear, which would now overwrite another deck or newer choices.</summary>
    public void CancelResume() => clearedTeam = null;

    /// <summary>
    /// Ids beyond the row's slots are ignored, and with fewer ids than slots the remaining slots
    /// keep their dice.
    /// </summary>
    private static void Write(TeamContainer row, IEnumerable<int> ids)
    {
        foreach (var (position, id) in ids.Take(row.teamDices.Count).Index())
            row.ChangeTeamMember(position, id);
    }

    private void ChooseTeam(int teamTag)
    {
        ChangeTeam(teamTag);
        InAppEventManager.LogClick($"team_{teamTag + 1}_team_stone_menu");
    }

    private void OnEdited()
    {
        CancelResume();
        UpdateTeamValue();
        DeckChanged?.Invoke();
    }
}
