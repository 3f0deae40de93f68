/*
 * Asks the player to confirm or decline one reward. The constructor lays out the parts once, Init
 * fills them and stores the two callbacks, and SetPrice labels the confirm button and sets from
 * the player's balance whether it can be pressed. Both buttons go through Answer, which closes the
 * panel and runs the matching callback. No balance changes here; spending and granting are left to
 * the confirm callback.
 */
namespace Quillbrook.Game.Shop.Rewards;

/// <summary>Asks before one reward is bought: copies of a dice, or an amount of coins or gems.</summary>
public sealed class SingleRewardConfirmMsgUI : UIPopupPanel
{
    /// <summary>
    /// Indexed by the integer value of a dice's rarity, so a rarity above 3 needs another entry
    /// here or ShowDice throws.
    /// </summary>
    private static readonly Color[] TitleColors = [Color.White, new(0, 1, 1), new(1, 0.355f, 0.291f), new(1, 0, 0.9647059f)];
    private static readonly Color CoinTitleColor = new(1, 0.92f, 0.016f);

    private readonly Showcase showcase;
    private readonly RarityStars stars = new(44);
    private readonly Label textRewardName = new(TextStyle.PaperHeading);
    private readonly Label textRewardItemCount = new(TextStyle.Heading) { Align = TextAlign.Right, Wraps = false };
    private readonly Button btnDiceDetail = new(ButtonStyle.Buy.Round, Icons.Info) { Active = false };
    private Action? confirmCallback;
    private Action? backCallback;

    public SingleRewardConfirmMsgUI()
        : base(width: 800)
    {
        Ribbon.Ramp = Ramp.Plum;
        showcase = new Showcase(InnerWidth, 380).With(
            stars.At(Anchors.Bottom, 0, 42),
            textRewardItemCount.Sized(220, 64).Dock(Anchors.BottomRight, -Space.Medium, Space.Small),
            btnDiceDetail.Sized(76).Dock(Anchors.TopRight, -Space.Small, -Space.Small));
        btnBack = new Button(ButtonStyle.Quiet, Text("BTN_BACK"), () => Answer(backCallback)) { Width = 300 };
        btnConfirm = new SelectBtn(ButtonStyle.Spent, "", () => Answer(confirmCallback))
        {
            Width = 340,
            SelectedStyle = ButtonStyle.Confirm,
        };
        Frame.With(showcase, textRewardName, new Row(Space.Large) { btnBack, btnConfirm });
    }

    public SelectBtn btnConfirm { get; }

    public Button btnBack { get; }

    /// <summary>Shows the first of the three rewards that is given.</summary>
    public void Init(int diceId, int itemCount, int coinRewardCount, int gemRewardCount, Action? confirm, Action? back)
    {
        (confirmCallback, backCallback) = (confirm, back);
        btnDiceDetail.Active = diceId > 0;
        if (diceId > 0)
            ShowDice(diceId, itemCount);
        else if (coinRewardCount > 0)
            Show(RewardLook.Of(GameCurrency.Coin), coinRewardCount, CoinTitleColor);
        else if (gemRewardCount > 0)
            Show(RewardLook.Of(GameCurrency.Gem), gemRewardCount, Ribbon.Label.Color);
    }

    /// <summary>A coin price goes before a gem price; with neither, the button bears the message.</summary>
    public void SetPrice(int coin, int gem, string confirmMsg)
    {
        var player = LocalDataManager.Instance.playerData;
        // With both prices at zero this picks the gem side with a price of 0, which leads to the
        // message branch below.
        var (currency, price, balance) = coin > 0 ? (Icons.Coin, coin, player.coin) : (Icons.Gem, gem, player.gem);
        if (price > 0)
            btnConfirm.Priced(currency, price);
        else
            btnConfirm.Priced(null, confirmMsg);
        // At a price of 50, a balance of 50 enables the button and 49 disables it. A price of zero
        // enables it whatever the balance.
        SetConfirmBtn(price <= 0 || balance >= price);
    }

    /// <summary>
    /// Both flags move together, so the button takes its confirm style just when it can be pressed.
    /// </summary>
    public void SetConfirmBtn(bool enabled) => btnConfirm.Interactable = btnConfirm.selected = enabled;

    private void ShowDice(int diceId, int count)
    {
        var look = RewardLook.OfDice(diceId);
        // Assigned anew for each dice, so a reused popup opens the details of the dice it now
        // shows.
        btnDiceDetail.Clicked = () => HomeTopUIManager.Instance?.ShowDiceDetails(diceId);
        Show(look, count, TitleColors[(int)look.Rarity.GetValueOrDefault()]);
    }

    private void Show(RewardLook look, int count, Color titleColor)
    {
        // Coins and gems have no rarity and get the teal ground. For a dice null is passed, and
        // the showcase falls back to the look's own ramp.
        showcase.Show(look, look.Rarity is null ? Ramp.Teal : null);
        Title = look.Rarity is { } rarity ? RewardLook.NameOf(rarity) : look.Name;
        Ribbon.Label.Color = titleColor;
        (stars.Count, textRewardName.Text, textRewardItemCount.Text) = (look.Stars, look.Name, RewardLook.Times(count));
    }

    private void Answer(Action? callback)
    {
        // Closing comes first, so a popup that the callback opens is not followed by this panel's
        // close. A null callback just closes.
        ClosePanel();
        callback?.Invoke();
    }
}
