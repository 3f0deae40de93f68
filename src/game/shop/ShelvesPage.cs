namespace Quillbrook.Game.Shop;

/// <summary>What the two shop pages share: one scrolling column of sections, above a ledge for the shop's tabs.</summary>
public abstract class ShelvesPage : Page
{
    private const float LedgeTop = MenuBar.BarHeight + MenuBar.ShopTabsHeight + Space.Small;

    /// <summary>Keeps the ledge across the whole stage while the page slides.</summary>
    private const float Overhang = 240;

    protected ShelvesPage(PageTag tag)
        : base(tag)
    {
        scrollContent.Padding = new Insets(0, Space.Medium, 0, Space.Huge);
        scrollView = Add(new ScrollView(scrollContent).Fill(BetweenBars with { Bottom = LedgeTop }));
        Add(new Shape(Palette.Night).Sized(Stage.Width + 2 * Overhang, LedgeTop).Dock(Anchors.Bottom))
            .Add(new Shape(Ramp.Plum.Base).Sized(Stage.Width + 2 * Overhang, 4).Dock(Anchors.Top));
    }

    public ScrollView scrollView { get; }

    protected Column scrollContent { get; } = new(Space.Large);
}
