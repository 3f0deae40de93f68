namespace Quillbrook.Game.Home.Collection;

/// <summary>One card of the collection list. It is recycled, and shows whichever dice its row is given.</summary>
public sealed class StoneList : DiceCard
{
    private const float SelectedZoom = 1.1f;

    private readonly Picture teamMemberSign = new(Icons.Check, 52);
    private DiceData? diceData;

    public StoneList()
    {
        (Pivot, Clicked) = (Anchors.Top, buttonCallback);
        Face.Add(teamMemberSign.At(Anchors.TopRight, -26, -32));
    }

    public int id => diceData?.id ?? DiceManager.EmptySlot;

    public bool isTeamMember => teamMemberSign.Active;

    public Action<int>? uiFunctionCallback { get; set; }

    public void initStoneDataUI(DiceData data)
    {
        diceData = data;
        refreshBallData();
    }

    public void refreshBallData()
    {
        if (diceData is null)
            return;
        Show(diceData);
        // What a click sounds like depends on what it does, which the page knows.
        Style = Style.Silent;
        if (diceData.didUnlock)
            Level.Text = DiceCaptions.Level(diceData);
        if (!diceData.isTopClass)
            Copies.Caption = $"{diceData.currentCopy} / {diceData.requireUpCopy}";
        teamMemberSign.Active = DiceManager.Instance.GetDiceTeamMember(DiceManager.Instance.teamTag).Contains(id);
    }

    public void Selected(bool selected) => (IsSelected, Zoom) = (selected, selected ? SelectedZoom : 1);

    private void buttonCallback()
    {
        uiFunctionCallback?.Invoke(id);
        EventManager.TriggerEvent(EventData.SELECT_DICE);
    }
}
