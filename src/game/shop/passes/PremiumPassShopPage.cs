namespace Quillbrook.Game.Shop.Passes;

/// <summary>The shop's second tab, where passes are offered and followed.</summary>
public sealed class PremiumPassShopPage : ShelvesPage
{
    public PremiumPassShopPage()
        : base(PageTag.PremiumShop) => scrollContent.With(stores);

    public IReadOnlyList<PremiumPassStore> stores { get; } =
    [
        new(Text("PASS_STORE_MONTH_TITLE"), Ramp.Red, groupIds: [1]),
        new(Text("PASS_STORE_WEEK_TITLE"), Ramp.Blue, groupIds: [2, 3]),
    ];

    public static void OpenPremiumPassLoginPanel(RemoteIapPassData pass, Action? closePanelCallback) =>
        new PremiumPassLoginPanel().Open(PageManager.Current).Init(pass, PageManager.Current.homePage, closePanelCallback);

    /// <summary>Fills the sections once, and brings their rows up to the passes as the server last told them.</summary>
    public override void PageRefresh()
    {
        foreach (var store in stores)
        {
            store.init();
            store.RefreshStore();
        }
    }

    public override void enterPage()
    {
        PageRefresh();
        base.enterPage();
    }

    public void RefreshPremiumPassStoreByGroupId(int groupId) =>
        stores.FirstOrDefault(store => store.GroupIds.Contains(groupId))?.RefreshStore();
}
