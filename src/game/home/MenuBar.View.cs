/*
 * Builds the menu bar in its constructor and spreads its buttons over the width. The numeric value
 * of PageTag is the index into the buttons, so the pictures have to stay in the order of that
 * enum. PlaceButtons runs once here and again at each step of a button's growth, because one
 * button's new width shifts its neighbours.
 */
namespace Quillbrook.Game.Home;

public sealed partial class MenuBar
{
    public const float BarHeight = 166;

    /// <summary>How much more of the screen the bar covers while the shop's tabs are up.</summary>
    public const float ShopTabsHeight = 104;

    private const float shopTabsOriginVerticalPos = -12;
    private const float shopTabsSelectionVerticalDisplacement = 0;

    private readonly Node shopPageTabsGroup = new Node().Sized(Stage.Width, ShopTabsHeight).Dock(Anchors.Bottom, 0, BarHeight);
    private readonly Picture effect = new Picture(MenuButton.Highlight) { Size = MenuButton.SelectedSize }.Dock(Anchors.Bottom);
    private readonly Shape[] dividers;

    public MenuBar()
    {
        this.Sized(Stage.Width, BarHeight).Dock(Anchors.Bottom);
        Sprite[] pictures =
        [
            Sprite.Art("book-supreme"),
            Sprite.Art("tab-dice"),
            Sprite.Art("quills"),
            Icons.Trophy,
            Sprite.Art("event-point"),
        ];
        // The index picks the caption and, cast to PageTag, the page that a press opens.
        menuButtons = [.. pictures.Select((picture, index) =>
            new MenuButton(picture, TextAt("MENU_BAR_TITLE", index), () => ClickButton((PageTag)index)).Dock(Anchors.Bottom))];
        // Skipping one picture gives four dividers for five buttons, one for each gap.
        dividers = [.. pictures.Skip(1).Select(_ => new Shape(Palette.Ink.WithAlpha(0.4f)) { Radius = 2 }.Sized(4, 116))];
        btnShopPageTabs =
        [
            ShopTab(Text("MENU_TAB_SHOP"), PageTag.Shop, x: -72),
            ShopTab(Text("MENU_TAB_PASS"), PageTag.PremiumShop, x: 320),
        ];
        premiumPassShopNotification = btnShopPageTabs[1].Add(new NoticeDot());

        // Added from back to front: the shop tabs, the band, the dividers, the highlight, then the
        // buttons, so that the highlight lies behind the chosen button's picture and caption.
        Add(shopPageTabsGroup.With(btnShopPageTabs));
        Add(new Picture(Surfaces.BottomBand) { ReceivesPointer = true }.Fill());
        this.With(dividers).With(effect).With(menuButtons);
        // Home starts at full size with no animation. The buttons are placed last, because their
        // widths must be final.
        menuButtons[(int)PageTag.Home].selected = true;
        menuButtons[(int)PageTag.Home].Grown = 1;
        PlaceButtons();
    }

    /// <summary>By <see cref="PageTag"/>.</summary>
    public IReadOnlyList<MenuButton> menuButtons { get; }

    /// <summary>The main shop's and the pass shop's.</summary>
    public IReadOnlyList<SelectBtn> btnShopPageTabs { get; }

    public NoticeDot premiumPassShopNotification { get; }

    // They stand to the right of the shop's own raised tab.
    private SelectBtn ShopTab(string caption, PageTag tag, float x) =>
        new SelectBtn(ButtonStyle.Neutral, caption, () => OnShopPageTabsClick(tag))
        {
            SelectedStyle = ButtonStyle.OpenTab,
            TextSize = 38,
        }.Sized(376, ShopTabsHeight).At(x, shopTabsOriginVerticalPos);

    // Side by side the buttons are a little wider than the stage, so each gets its share of it.
    private void PlaceButtons()
    {
        // Four resting buttons and a selected one need 4 x 214 + 273 = 1129. On a bar 1080 wide
        // the share is about 0.957, so a resting button gets a slot of about 205. Only the spacing
        // shrinks, not the buttons, so neighbours overlap slightly. Positions count from the bar's
        // centre, hence the start at minus half the width.
        var (share, left) = (Width / menuButtons.Sum(button => button.Width), -Width / 2);
        foreach (var (index, button) in menuButtons.Index())
        {
            button.X = left + button.Width * share / 2;
            left += button.Width * share;
            if (index < dividers.Length)
                dividers[index].X = left;
            // The highlight keeps its full size and follows the button: its offset goes from 166 -
            // 212 = -46 at rest to 0 when fully grown.
            if (button.selected)
                effect.Position = new Vector2(button.X, button.Height - effect.Height);
        }
    }
}
