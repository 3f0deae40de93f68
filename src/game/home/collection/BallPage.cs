using Quillbrook.Game.Home.Decks;

namespace Quillbrook.Game.Home.Collection;

/// <summary>The dice page: the deck editor, the details of the dice last clicked, and the collection.</summary>
public sealed partial class BallPage : Page
{
    private const float ListTop = 1074;

    private readonly BlockPanel blockPanel;
    private bool firstExit = true;

    public BallPage(BlockPanel blockPanel)
        : base(PageTag.Ball)
    {
        this.blockPanel = blockPanel;
        teamPanel = new TeamPanel(ChangeMemberId);
        detailsPanel = new BallDetailsPanel(this, blockPanel);
        sortingList = new DiceSorting(Stage.Height - MenuBar.BarHeight - ListTop, ChangeMemberId);
        this.With(
            sortingList.Dock(Anchors.Top, 0, -ListTop),
            teamPanel.Dock(Anchors.Top, 0, -168),
            detailsPanel.Dock(Anchors.Top, 0, -526));

        teamPanel.DeckChanged += sortingList.UpdateCurrentTeamMember;
        SetSelecting(false);
    }

    public TeamPanel teamPanel { get; }

    public BallDetailsPanel detailsPanel { get; }

    public DiceSorting sortingList { get; }

    private static int[] Deck => DiceManager.Instance.GetDiceTeamMember(DiceManager.Instance.teamTag);

    public override Task init()
    {
        sortingList.ResetSort();
        teamPanel.initializePanels();
        SetDetailsPanelData(Deck[0]);
        inited = true;
        return Task.CompletedTask;
    }

    /// <summary>Books, class-ups and the lobby's deck tabs have all changed things while the page was hidden.</summary>
    public override void enterPage()
    {
        base.enterPage();
        teamPanel.initializePanels();
        sortingList.CatchUp();
        detailsPanel.Refresh();
    }

    public override void exitPage()
    {
        // Start-up hides every page once, before anything can have been edited.
        if (!firstExit)
            DiceManager.Instance.SaveTeamMember();
        firstExit = false;
        base.exitPage();
    }

    public void SetDetailsPanelData(int id)
    {
        detailsPanel.showDiceDetails(id);
        sortingList.UpdateSelected(detailsPanel.ShownId);
    }

    internal void OnClassedUp(int id)
    {
        teamPanel.UpdateTeamValue();
        sortingList.UpdateList(id);
    }

    // Closing the window is a way of leaving the page too.
    protected override void OnAwayChanged(bool away)
    {
        if (away && Visible)
            DiceManager.Instance.SaveTeamMember();
    }
}
