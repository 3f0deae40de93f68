using System.Globalization;

namespace Quillbrook.Game.Shop.Rewards;

/// <summary>The reward cell of lists. It can be set again and again, and can be made to answer a click.</summary>
public sealed class ItemDisplay : RewardIcon
{
    private const float NameHeight = 36;

    private readonly Button btnClick;

    public ItemDisplay(float side = 140, bool isFramed = true)
        : base(side, isFramed)
    {
        lbItemName = Add(new Label(TextStyle.Small) { Wraps = false, Active = false });
        lbItemName.Sized(side * 1.3f, NameHeight).At(Anchors.Bottom, 0, -NameHeight / 2 - Space.Tiny);
        btnClick = Add(new Button(ButtonStyle.Bare) { Active = false }.Fill());
    }

    public enum ItemType { Gem, Coin, SpellBook, Stone, StoneRare }

    /// <summary>Hangs below the cell, and is off until switched on.</summary>
    public Label lbItemName { get; }

    /// <summary>With none, the count is a plain number.</summary>
    public string? countLabelStringFormat { get; set; } = "x{0:N0}";

    /// <summary>
    /// A book shows no count. A reward of no known kind leaves the cell as it was. Only coins and gems write their name: any
    /// other reward keeps the name that its list gave the cell.
    /// </summary>
    public ItemDisplay SetItem(GameRewardData reward)
    {
        if (RewardLook.Of(reward) is { } look)
        {
            if (reward.type == GameRewardData.Currency)
                ShowNamed(look);
            else
                Show(look);
            SetItemCount(reward.type == GameRewardData.Chest ? 0 : reward.qty);
        }
        return this;
    }

    public ItemDisplay SetItem(string rewardType, string itemId, int qty) => SetItem(new GameRewardData(rewardType, itemId, qty));

    public ItemDisplay SetItem(ItemType type, string itemId, int count)
    {
        _ = type switch
        {
            ItemType.Gem or ItemType.Coin => SetItem(GameRewardData.Currency, type.ToString(), count),
            ItemType.SpellBook => SetItem(GameRewardData.Chest, itemId, count),
            _ => SetItem(type.ToString(), itemId, count),
        };
        SetItemCount(count);
        return this;
    }

    public void SetGem() => ShowNamed(RewardLook.Of(GameCurrency.Gem));

    public void SetCoin() => ShowNamed(RewardLook.Of(GameCurrency.Coin));

    public void SetSpellBook(string bookId) => Show(RewardLook.OfBook(bookId));

    public void SetStone(int diceId) => Show(RewardLook.OfDice(diceId));

    public void SetStoneRare(DiceRare rarity) => Show(RewardLook.Of(rarity));

    /// <summary>For something that is no ordinary reward, such as a skin or event points.</summary>
    public void SetIconImage(Sprite? sprite) => Show(new RewardLook(sprite, ""));

    /// <summary>A rarity of -1 shows none.</summary>
    public void SetStars(int rarity) => Stars.Count = rarity + 1;

    public void SetItemName(string name) => lbItemName.Text = name;

    public void SetItemCount(int count) =>
        SetAmount(count == 0 ? "" : string.Format(CultureInfo.InvariantCulture, countLabelStringFormat ?? "{0}", count));

    public void InitBtnAction(Action? callback) => (btnClick.Active, btnClick.Clicked) = (true, callback);

    private void ShowNamed(RewardLook look)
    {
        Show(look);
        SetItemName(look.Name);
    }
}
