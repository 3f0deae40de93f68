/*
 * Keeps the collection list in step with the chosen rarity tab and sort. The tabs, the menu and
 * ResetSort all end in SortRareUpdate, which stores the choice, sets the controls and refills the
 * list from DiceOrder. UpdateList and UpdateCurrentTeamMember only refresh cards where they stand,
 * and CatchUp picks between the two ways by the number of dice owned.
 */
using Quillbrook.Game.Application.Ui.Lists;
using Quillbrook.Game.Shop.Rewards;

namespace Quillbrook.Game.Home.Collection;

/// <summary>The collection list, with its rarity tabs and its sort menu.</summary>
public sealed class DiceSorting : Node
{
    private const float HeaderHeight = 72;
    private const float RowGap = 32;

    /// <summary>
    /// The owned count at the last sort, which CatchUp compares with the present one.
    /// </summary>
    private int ownedWhenSorted;

    /// <param name="diceClicked">Hears a click on a card, with its dice's id.</param>
    public DiceSorting(float height, Action<int> diceClicked)
    {
        var rarities = Enum.GetValues<DiceRare>().Select(RewardLook.NameOf);
        // A tab's position is cast straight to RareSort, so the captions must follow that enum's
        // order, with ALL first.
        btns = new Tabs(tab => SortRare((RareSort)tab), [Text("TEXT_ALL"), .. rarities]);
        foreach (var tab in btns.Buttons)
            tab.TextSize = 26;

        dropdown = new DropDownRect(300, HeaderHeight) { action = sort => SortBallsInTypeOf((DiceParameterSort)sort) };
        dropdown.caption.Style = TextStyle.Small;
        // Menu positions are likewise cast to DiceParameterSort, so its values must run from 0
        // without gaps.
        dropdown.SetUpList(Enum.GetValues<DiceParameterSort>().Select(sort => TextAt("DICE_PARAMETER_SORTING", (int)sort)));

        var window = new Vector2(Stage.Width, height - HeaderHeight - Space.Tiny);
        // columnCount must equal the number of cards that a row creates, so both come from the
        // same constant.
        ballListContainer = new(window, DiceCard.CardSize.Y, RowGap, () => new DiceListScrollViewItems(), endPadding: RowGap)
        {
            columnCount = DiceListScrollViewItems.Columns,
            callback = diceClicked,
        };

        this.Sized(Stage.Width, height).With(
            ballListContainer.Dock(Anchors.Bottom),
            btns.Place(Space.Margin, 0, 704, HeaderHeight),
            dropdown.Dock(Anchors.TopRight, -Space.Margin));
        btns.Buttons[(int)RareSort.Legendary].Grow = 1.6f;
    }

    public Tabs btns { get; }

    public DropDownRect dropdown { get; }

    public GeneralListScrollViewContainer<DiceData> ballListContainer { get; }

    public DiceParameterSort sortType { get; private set; }

    public RareSort rareSortType { get; private set; }

    private static int OwnedKinds => DiceManager.Instance.AllDice.Count(dice => dice.didUnlock);

    public void ResetSort()
    {
        // Set first, because SortRareUpdate reads sortType for the menu, its style and the order.
        sortType = DiceParameterSort.None;
        SortRareUpdate(RareSort.ALL);
    }

    public void SortRare(RareSort tab)
    {
        SortRareUpdate(tab);
        InAppEventManager.LogClick($"page_{tab}_stone_menu");
    }

    public void SortBallsInTypeOf(DiceParameterSort change)
    {
        if (change == sortType)
            return;
        sortType = change;
        SortRareUpdate(rareSortType);
        InAppEventManager.LogClick($"sorting_{sortType}_stone_menu");
    }

    public void UpdateSelected(int id)
    {
        // Calls made by code are logged as touches too, such as the first selection in the page's
        // init.
        ballListContainer.UpdateSelectedContent(id);
        InAppEventManager.LogClick($"touch_stone_{id}_stone_menu");
    }

    public void UpdateList(int id) => ballListContainer.UpdateContents(id);

    /// <summary>
    /// Refreshes all the cards, since a deck change can take the check mark off one card and put it
    /// on another.
    /// </summary>
    public void UpdateCurrentTeamMember() => ballListContainer.UpdateContents();

    /// <summary>Cards keep their places as their numbers change, but a newly found dice moves up among the owned.</summary>
    public void CatchUp()
    {
        // With 12 owned at the last sort and 13 now, the list is sorted again under the same tab.
        // With equal counts the order stays, even if levels or copies have changed.
        if (OwnedKinds == ownedWhenSorted)
            ballListContainer.UpdateContents();
        else
            SortRareUpdate(rareSortType);
    }

    private void SortRareUpdate(RareSort tab)
    {
        (rareSortType, btns.Selected, dropdown.value, ownedWhenSorted) = (tab, (int)tab, (int)sortType, OwnedKinds);
        // The button's style tells the player that a sort other than the default is on.
        dropdown.button.Style = sortType == DiceParameterSort.None ? ButtonStyle.Neutral : ButtonStyle.Primary;
        ballListContainer.UpdateScrollViewContent(DiceOrder.Of(DiceManager.Instance.AllDice, tab, sortType));
    }
}
