using Quillbrook.Game.Shop.Rewards;

namespace Quillbrook.Game.Shop.Previews;

/// <summary>The line of a rarity, a currency or a book's special dice.</summary>
public sealed class RandomStonePreivewContent : StonePreivewContent
{
    public override void Init(string name, int qty, int rare) => Init(name, qty, RewardLook.Of((DiceRare)(rare - 1)));

    public void Init(string name, int qty, RewardLook look)
    {
        base.Init(name, qty, look.Stars);
        stoneImage.Sprite = look.Art;
    }
}
