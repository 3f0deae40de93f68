namespace Quillbrook.Game.Shop.Stores;

/// <summary>A card on the shop's shelves. Its picture answers as its button does.</summary>
public abstract class ShopCard : OfferCard
{
    public static readonly Vector2 CardSize = new(324, 372);

    protected ShopCard()
        : this(new RewardBtn(ButtonStyle.Buy))
    {
    }

    private ShopCard(RewardBtn btn)
        : base(Ramp.Teal, null, "", btn, CardSize.X, CardSize.Y)
    {
        (this.btn, btn.Clicked) = (btn, buyContent);
        Window.Add(new Pressable(PressButton).Fill());
    }

    public RewardBtn btn { get; }

    /// <summary>The id under which the server knows what the card sells.</summary>
    public int itemId { get; protected set; }

    protected static PlayerData Player => LocalDataManager.Instance.playerData;

    protected Ramp Ground
    {
        set => Window.Sprite = Surfaces.Showcase(value);
    }

    public abstract void buyContent();

    private void PressButton()
    {
        if (!btn.Interactable)
            return;
        SoundManager.Instance.PlaySFX(Sfx.Confirm);
        buyContent();
    }
}
