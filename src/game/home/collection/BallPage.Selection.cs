namespace Quillbrook.Game.Home.Collection;

// Putting the shown dice into the deck: the screen dims, all but the places where it can go.
public sealed partial class BallPage
{
    public bool selectMember { get; private set; }

    public SelectBtn changeMemberBtn => detailsPanel.iconPanel.changeBtn;

    public void ChangeMember()
    {
        var shown = detailsPanel.ShownId;
        var isMember = Deck.Contains(shown);
        if (!isMember && Array.FindIndex(Deck, id => DiceManager.Instance.GetDiceData(id) is null) is >= 0 and var freeSlot)
        {
            teamPanel.UpdateTeamMember(freeSlot, shown);
            FinishChange();
            return;
        }

        SoundManager.Instance.PlaySFX(Sfx.Confirm);
        Node[] lifted = isMember ? [detailsPanel.iconPanel, sortingList, teamPanel] : [detailsPanel.iconPanel, teamPanel];
        blockPanel.EnableBlockPanel(lifted, CancelMemberSelect);
        SetSelecting(true);
        InAppEventManager.LogClick($"select_stone_{shown}_stone_menu");
    }

    /// <summary>Hears a click on a card or on a deck slot.</summary>
    public void ChangeMemberId(int id)
    {
        if (!selectMember)
        {
            SoundManager.Instance.PlaySFX(Sfx.Confirm);
            SetDetailsPanelData(id);
        }
        else if (DiceManager.Instance.GetDiceData(id) is { didUnlock: true })
        {
            SwapMember(id);
            FinishChange();
            CancelMemberSelect();
        }
    }

    public void CancelMemberSelect()
    {
        SetSelecting(false);
        blockPanel.DisableBlockPanel();
        InAppEventManager.LogClick($"cancel_select_stone_{detailsPanel.ShownId}_stone_menu");
    }

    /// <summary>Ends the selection but leaves the screen dimmed, for the class-up panel to take over.</summary>
    public void OpenUpgradeWhenSelectingMember() => SetSelecting(false);

    /// <summary>The shown dice and the clicked one each take the other's slot, where that one has a slot.</summary>
    private void SwapMember(int id)
    {
        var shown = detailsPanel.ShownId;
        var (shownSlot, clickedSlot) = (Array.IndexOf(Deck, shown), Array.IndexOf(Deck, id));
        if (clickedSlot >= 0)
            teamPanel.UpdateTeamMember(clickedSlot, shown);
        if (shownSlot < 0)
            return;
        teamPanel.UpdateTeamMember(shownSlot, id);
        SetDetailsPanelData(id);
    }

    private void FinishChange()
    {
        SoundManager.Instance.PlaySFX(Sfx.SelectStone);
        teamPanel.UpdateTeamValue();
        sortingList.UpdateCurrentTeamMember();
    }

    private void SetSelecting(bool on)
    {
        changeMemberBtn.selected = selectMember = on;
        changeMemberBtn.Caption = on ? Text("BTN_CANCEL") : Text("BTN_SELECT");
        changeMemberBtn.Clicked = on ? CancelMemberSelect : ChangeMember;
    }
}
