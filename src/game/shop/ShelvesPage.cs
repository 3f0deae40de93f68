namespace Quillbrook.Game.Shop;

/// <summary>What the two shop pages share: one scrolling column of sections, which passes behind the shop's tabs.</summary>
public abstract class ShelvesPage : Page
{
    protected ShelvesPage(PageTag tag)
        : base(tag)
    {
        scrollContent.Padding = new Insets(0, Space.Medium, 0, MenuBar.ShopTabsHeight + Space.Huge);
        scrollView = Add(new ScrollView(scrollContent).Fill(BetweenBars));
    }

    public ScrollView scrollView { get; }

    protected Column scrollContent { get; } = new(Space.Large);
}
