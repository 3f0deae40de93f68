using Quillbrook.Game.Application.Ui.Effects;
using Quillbrook.Game.Shop.Model;
using Quillbrook.Game.Shop.Rewards;
using Quillbrook.Game.Shop.Stores;

namespace Quillbrook.Game.Shop.Offers;

/// <summary>A wide card for one offer of the checkout: a ribbon, a lit window, the offer's name and its price.</summary>
public abstract class OfferBanner : Node
{
    public static readonly Vector2 Compact = new(Stage.Width, 570);
    public static readonly Vector2 Tall = new(Stage.Width, 870);

    /// <summary>Leaves the arrows of a carousel clear of the contents.</summary>
    protected const float Edge = 60;

    /// <summary>Where the column beside the window starts, and how wide it is.</summary>
    protected const float TextLeft = 408;
    protected const float TextWidth = 548;

    private const int discountTextSize = 44;

    private readonly Label txt_specialPriceDiscount = new(TextStyle.Small.OfSize(26));
    private readonly Picture seal = new(Surfaces.Sticker(Ramp.Red), 156) { Rotation = 12, Active = false };
    private readonly StruckLabel previousCountText = new() { Active = false };
    private readonly ShineEffect btnEffect;
    private RewardLook? goods;

    protected OfferBanner(Vector2 size, string title, Ramp ribbon)
    {
        Size = size;
        Card = Add(new Picture(Surfaces.Dark).Place(Space.Margin, 56, Space.Content, size.Y - 96));
        Add(new Ribbon(title, ribbon, 700).Dock(Anchors.Top));
        Window = Card.Add(new Showcase(320, 340).Place(Edge, 84, 320, 340));
        payBtn = new SelectBtn(ButtonStyle.Confirm, "", BuyContent).Sized(320, 100).Dock(Anchors.BottomRight, -Edge, 44);
        btnEffect = new ShineEffect(payBtn.Background, isStartAtCreation: false, waitTime: 2);
        Card.With(
            seal.With(txt_specialPriceDiscount.Fill(Space.Small)).At(Anchors.TopLeft, 84, -104),
            nameText.Place(TextLeft, 80, TextWidth, 64),
            timerText.Dock(Anchors.TopLeft, TextLeft, -222),
            payBtn.With(previousCountText.At(Anchors.Top, 0, 20)));
    }

    public SelectBtn payBtn { get; }

    public TimerPill timerText { get; } = new();

    public Label nameText { get; } = new(TextStyle.Heading) { Align = TextAlign.Left, Wraps = false };

    protected static PlayerData Player => LocalDataManager.Instance.playerData;

    protected Picture Card { get; }

    protected Showcase Window { get; }

    public void UpdateTimer(string time) => timerText.ShowTurnOver(time);

    public void BuyContent() => TakeUp(PrepareGrant()).Forget();

    /// <summary>The grant of what the card shows now: a carousel may give the card another offer during the checkout.</summary>
    protected abstract Func<Task> PrepareGrant();

    /// <summary>What the offer holds besides the goods in its window, for the checkout to name with them.</summary>
    protected virtual string Extras => "";

    protected void Show(RewardLook look, Ramp ground)
    {
        (goods, nameText.Text, Card.Sprite) = (look, look.Name, Surfaces.Cover(Color.Lerp(ground.Base, Palette.Desk, 0.45f)));
        Window.Show(look, ground);
    }

    protected void ShowDiscount(int percent)
    {
        seal.Active = percent > 0;
        txt_specialPriceDiscount.Text = Text("TEXT_SPECIAL_SALE_DISCOUNT", percent, discountTextSize);
    }

    /// <summary>An offer without a price cannot be taken up.</summary>
    protected void InitPayBtn(OfferPrice? price, float discount = 0, bool isSold = false)
    {
        payBtn.Caption = isSold ? Text("OFFER_SOLD") : $"{price}";
        (payBtn.Interactable, payBtn.selected) = (price is not null && !isSold, isSold);
        previousCountText.Caption = discount is > 0 and < 1 ? $"{price?.Before(discount)}" : "";
        btnEffect.EnableShineEffect(payBtn.Interactable);
    }

    private async Task TakeUp(Func<Task> grant)
    {
        if (await CheckoutDialog.Ask(nameText.Text, payBtn.Caption, goods?.Art, Extras))
            await grant();
    }
}
