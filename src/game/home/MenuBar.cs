/*
 * Turns presses and shortcuts into a page change and a matching look of the bar. ClickButton asks
 * PageManager for the page, logs the click and calls Select, which resets all buttons and starts
 * the routine that grows the chosen one. The store shortcuts enter the shop first if needed, then
 * scroll its page.
 */
namespace Quillbrook.Game.Home;

/// <summary>The five tabs along the bottom of the Home scene, and the two that the shop adds above them.</summary>
public sealed partial class MenuBar : Node
{
    private const float scaleUpSpeed = 5;

    private static readonly string[] ClickNames = ["shop_menu", "stone_menu", "battle_menu", "ranking_menu", "event_menu"];

    public void ResetMenuBar()
    {
        // Sets only which buttons answer; the selection and sizes stay as they are.
        foreach (var (index, button) in menuButtons.Index())
            button.Interactable = index != (int)PageTag.Home;
        ShowShopPageTabs(false);
    }

    public void ClickButton(PageTag button)
    {
        PageManager.Current.SelectNewPage(button);
        // The names follow the order of PageTag; a tag beyond the five finds none and logs
        // nothing.
        if (ClickNames.ElementAtOrDefault((int)button) is { } name)
            InAppEventManager.LogClick(name);
        Select(button);
        if (button == PageTag.Shop)
            SetDoubleCoinOrGemNotificationRecordAndHideNotification();
    }

    public void GotoPremiumShop()
    {
        // Select has to come first, since it puts the shop's tabs back on the main shop; the next
        // call then moves them to the pass shop.
        Select(PageTag.Shop);
        OnShopPageTabsClick(PageTag.PremiumShop);
    }

    public void RollToGemStore()
    {
        EnterShop();
        PageManager.Current.shopPage.ScrollToGemStore();
        InAppEventManager.LogClick("gem_upper_bar");
    }

    public void RollToCoinStore()
    {
        RollToVIPStore();
        InAppEventManager.LogClick("coin_upper_bar");
    }

    public void RollToVIPStore()
    {
        EnterShop();
        PageManager.Current.shopPage.ScrollToCoinStore();
    }

    public void ShowShopPageTabs(bool enable) => shopPageTabsGroup.Active = enable;

    public void OnShopPageTabsClick(PageTag pageTag)
    {
        UpdateShopPageTabsButton(pageTag);
        PageManager.Current.SelectNewPage(pageTag);
    }

    public void UpdateShopPageTabsButton(PageTag pageTag)
    {
        // The pairing relies on the order in which the constructor creates the tabs. The open tab
        // stops answering, so it cannot be chosen twice.
        foreach (var (tab, tag) in btnShopPageTabs.Zip([PageTag.Shop, PageTag.PremiumShop]))
        {
            (tab.selected, tab.Interactable) = (tag == pageTag, tag != pageTag);
            tab.Y = tab.selected ? shopTabsSelectionVerticalDisplacement : shopTabsOriginVerticalPos;
        }
    }

    private void EnterShop()
    {
        // An open main shop is only scrolled, not entered again. From the pass shop the tag
        // differs, so this returns to the main one.
        if (PageManager.Current.pageTag != PageTag.Shop)
            ClickButton(PageTag.Shop);
    }

    private void Select(PageTag tag)
    {
        // Ends a growth still under way, so that two routines never size the buttons together.
        StopRoutines();
        foreach (var (index, button) in menuButtons.Index())
        {
            (button.selected, button.Interactable) = (index == (int)tag, false);
            // Set after selected, which decides the caption's style in this setter.
            button.Grown = 0;
        }
        ShowShopPageTabs(tag == PageTag.Shop);
        if (tag == PageTag.Shop)
            UpdateShopPageTabsButton(PageTag.Shop);
        Run(GrowSelected());
    }

    // No tab answers until the selected one has grown, so a second press cannot cut in.
    private IEnumerable<Wait> GrowSelected()
    {
        var chosen = menuButtons.FirstOrDefault(button => button.selected);
        for (var step = 0f; step < 1;)
        {
            // Each step closes a rising share of the gap that is left. With steps of 0.1, Grown
            // goes 0.1, 0.28, 0.496 and reaches exactly 1 when step does.
            step = Maths.Clamp01(step + Clock.FixedStep * scaleUpSpeed);
            chosen?.Grown = Maths.Lerp(chosen.Grown, 1, step);
            PlaceButtons();
            yield return Wait.FixedStep;
        }
        // The chosen button stays off. If the tag matched no button, chosen is null and all of
        // them answer.
        foreach (var button in menuButtons)
            button.Interactable = button != chosen;
    }
}
