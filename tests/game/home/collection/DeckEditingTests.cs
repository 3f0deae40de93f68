/*
 * Tests editing the deck on the dice page, and the sorted list beside it. The constructor opens
 * the page with dice 1 to 5 in the deck and 12 owned besides. Use chooses a dice and puts the page
 * into its selecting state, after which a click on a slot or another dice completes the exchange;
 * Edit runs one choice of the copy panel from opening to closing. Edits are checked on the page,
 * and where they must last, through a restarted client.
 */
using Quillbrook.Game.Data.Collection;
using Quillbrook.Game.Home;
using Quillbrook.Game.Home.Collection;
using Quillbrook.Game.Home.Decks;

namespace Quillbrook.Tests.Game.Home.Collection;

public class DeckEditingTests : DicePageTest
{
    /// <summary>
    /// xUnit creates the class anew for each case, so every data row starts from a fresh page and
    /// an unedited deck.
    /// </summary>
    public DeckEditingTests() => Begin();

    /// <summary>
    /// In turn: two members swap places, 12 from outside replaces the chosen 2, a chosen 12
    /// replaces the clicked 3, and a dice exchanged with itself changes nothing.
    /// </summary>
    [Theory]
    [InlineData(2, 4, new[] { 1, 4, 3, 2, 5 }, 4)]
    [InlineData(2, 12, new[] { 1, 12, 3, 4, 5 }, 12)]
    [InlineData(12, 3, new[] { 1, 2, 12, 4, 5 }, 12)]
    [InlineData(2, 2, new[] { 1, 2, 3, 4, 5 }, 2)]
    public void A_chosen_dice_changes_places_with_the_one_clicked_next(int chosen, int clicked, int[] deck, int shown)
    {
        Use(chosen);
        // A dice in the deck is clicked in its slot and any other in the list, so both ways of
        // completing an exchange are covered.
        if (Page.teamPanel.CurrentRow.teamDices.FirstOrDefault(slot => slot.diceId == clicked) is { } member)
            Client.Click(member);
        else
            Client.PickDice(clicked);

        Assert.Equal(deck, ShownDeck);
        Assert.Equal((shown, false), (Page.detailsPanel.ShownId, Page.selectMember));
        // The list has its own order, so the marked ids are compared with the deck only after
        // sorting both.
        var marked = Page.Descendants<StoneList>().Where(card => card.isTeamMember).Select(card => card.id);
        Assert.Equal(deck.Order(), marked.Order());
    }

    [Fact]
    public void A_dice_that_is_not_owned_cannot_enter_the_deck()
    {
        // Dice 1 is being placed when 6 is picked, and the refusal must leave that choice open.
        // After cancelling, 6 can be looked at but offers no button for entering the deck.
        Use(1);
        Client.PickDice(6);
        Assert.True(Page.selectMember);

        Client.ClickKey("BTN_CANCEL");
        Client.PickDice(6);
        Assert.False(Page.changeMemberBtn.IsShown);
        Assert.Equal([1, 2, 3, 4, 5], ShownDeck);
    }

    [Fact]
    public void A_clear_can_be_undone_until_the_deck_is_edited()
    {
        Edit(panel => panel.clearBtn);
        Assert.Equal([-1, -1, -1, -1, -1], ShownDeck);
        Edit(panel => panel.clearBtn);
        Assert.Equal([1, 2, 3, 4, 5], ShownDeck);

        Edit(panel => panel.clearBtn);
        // With an empty deck no slot has to be clicked: 12 goes into the first place and the
        // selecting ends. This edit also takes away the chance to recover the cleared deck.
        Use(12);
        Assert.Equal([12, -1, -1, -1, -1], ShownDeck);
        Assert.False(Page.selectMember || Page.teamPanel.CanRecover);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Edits_are_kept_whether_the_page_is_left_or_the_window_put_away(bool leavesPage)
    {
        Use(12);
        // Puts 12 in the place of 1 in the first team. The copy to the third team then has to
        // select that team and leave the first one edited too, as the checks after the restart
        // show.
        Client.Click(Page.teamPanel.CurrentRow.teamDices[0]);
        Edit(panel => panel.copyBtns[2]);
        if (leavesPage)
            Client.OpenPage(PageTag.Home);
        else
            Minimise();
        Client.Settle();

        // Reads the result through a restarted client that signs in again, so that values held
        // only by the old page do not count.
        using var again = Client.Restart().SignIn().GoHome();
        Assert.Equal(2, again.Lobby.teamPanel.teamBtns.Selected);
        Assert.Equal([12, 2, 3, 4, 5], again.Lobby.teamPanel.teams.teamDices.Select(slot => slot.diceId));
        Assert.Equal([12, 2, 3, 4, 5], again.Player.teams[0]);
    }

    [Fact]
    public void The_page_catches_up_with_what_happened_in_the_lobby()
    {
        Client.OpenPage(PageTag.Home);
        Client.Click(Client.Lobby.teamPanel.teamBtns.Buttons[1]);
        DiceManager.Instance.AddDiceCopy(40, 1);
        Client.Settle();
        Assert.Equal(1, Client.Stored.GetInt("teamTag"));

        Client.OpenPage(PageTag.Ball);
        Assert.True(Page.teamPanel.teamBtns.Buttons[1].selected);
        // The new dice is at index 6 because the six owned before, 1 to 5 and 12, fill 0 to 5.
        Assert.Equal(40, Page.sortingList.ballListContainer.dataList[6].id);
    }

    [Fact]
    public void The_sort_menu_orders_a_tab_with_the_owned_dice_first()
    {
        var list = Page.sortingList;
        Client.Click(list.btns.Buttons[(int)RareSort.Basic]);
        Assert.Equal(Enumerable.Range(1, 9), list.ballListContainer.dataList.Select(dice => dice.id));

        Client.Click(list.dropdown.button);
        Client.Click("Level");
        // The owned dice have equal levels, and so the ties run from the highest id down, in the
        // owned group and then in the missing one. Dice 12 is not in this tab.
        Assert.Equal([5, 4, 3, 2, 1, 9, 8, 7, 6], list.ballListContainer.dataList.Select(dice => dice.id));
    }

    private void Minimise()
    {
        Client.App.SetAway(true);
        Client.App.SetAway(false);
    }

    private void Use(int id)
    {
        Client.PickDice(id);
        Client.Click(Page.changeMemberBtn);
    }

    /// <summary>
    /// Takes a function because the panel, and so its buttons, exists only after the copy button is
    /// clicked. Waiting for its end keeps the next Edit from finding the old panel.
    /// </summary>
    private void Edit(Func<CopyPanel, Button> choice)
    {
        Client.Click(Page.teamPanel.copyBtn);
        var panel = Client.WaitFor<CopyPanel>();
        Client.Click(choice(panel));
        Client.WaitUntil(() => panel.IsDestroyed);
    }
}
