/*
 * Shows one pass as a button in the shop and keeps its price, timer and notice in step with the
 * pass. The constructor lays out the row once and then calls SetStoreStatus for the parts that
 * change. RefreshStore fetches the pass again and repeats only that last step, so the name, banner
 * and description stay as first built. A tap opens the login panel, which receives RefreshStore as
 * its callback.
 */
using Quillbrook.Game.Shop.Model;

namespace Quillbrook.Game.Shop.Passes;

/// <summary>One pass in the shop, with its price or, while it runs, the time that it has left. It opens the calendar.</summary>
public sealed class PremiumPassStoreContent : Button
{
    private const float TextLeft = 408;
    private const float TextWidth = 576;

    private readonly Label textPrice = new(TextStyle.Label) { Wraps = false };
    private readonly Picture priceDisplay = new(Surfaces.Key(Ramp.Green), 300, 88);
    private readonly PassTimer timerGroup;
    private RemoteIapPassData pass;

    public PremiumPassStoreContent(RemoteIapPassData pass)
        : base(ButtonStyle.Of(Surfaces.Slip))
    {
        (this.pass, Size, Clicked) = (pass, new Vector2(Space.Content, 372), OpenIapPassLoginPanel);
        // The timer holds the same tag that is docked below, and both share the bottom right
        // corner with the price.
        timerGroup = new PassTimer { collectTagObj = collectTagObj };
        Face.With(
            new Picture(Surfaces.Showcase(pass.Ground)) { new Picture(pass.Banner).Fill(Space.Small) }.Place(18, 18, 364, 326),
            new Tag(Ramp.Orange, pass.Duration, 52) { Active = pass.Duration != "" }.Dock(Anchors.TopLeft, 30, -30),
            new Label(TextStyle.PaperHeading, pass.Name) { Align = TextAlign.Left, Wraps = false }
                .Place(TextLeft, 28, TextWidth, 64),
            new Label(TextStyle.Body, Text(pass.desc)) { Align = TextAlign.Left, VerticalAlign = VerticalAlign.Top }
                .Place(TextLeft, 102, TextWidth, 136),
            priceDisplay.With(textPrice.Fill(new Insets(Space.Small, 0, Space.Small, 10))).Dock(Anchors.BottomRight, -32, 34),
            timerGroup.Dock(Anchors.BottomRight, -32, 44),
            collectTagObj.Dock(Anchors.BottomRight, -32, 44),
            notification);
        SetStoreStatus();
    }

    public int itemId => pass.id;

    public NoticeDot notification { get; } = new();

    public Tag collectTagObj { get; } = new(Ramp.Green, Text("PASS_COLLECT"), 64);

    public void RefreshStore()
    {
        // If the lookup finds nothing, the row keeps the pass it has, so the field is never null.
        pass = PassFacts.Find(itemId) ?? pass;
        SetStoreStatus();
    }

    private void OpenIapPassLoginPanel() => PremiumPassShopPage.OpenPremiumPassLoginPanel(pass, RefreshStore);

    private void SetStoreStatus()
    {
        // A price shows only while the pass is not running and has one; a null price becomes empty
        // text.
        var price = OfferPrices.Of(pass);
        notification.Active = pass.AnyRewardAvailableToCollect();
        (priceDisplay.Active, textPrice.Text) = (pass.Running is null && price is not null, $"{price}");
        timerGroup.SetTimer(pass);
    }
}
