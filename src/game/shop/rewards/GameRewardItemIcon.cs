namespace Quillbrook.Game.Shop.Rewards;

/// <summary>A compact picture of one reward. Dice show their rarity; coins, gems and books their amount.</summary>
public sealed class GameRewardItemIcon(float side = 120, bool isFramed = false) : RewardIcon(side, isFramed)
{
    /// <summary>A reward of no known kind leaves the icon as it was.</summary>
    public GameRewardItemIcon SetIcon(GameRewardData reward)
    {
        if (RewardLook.Of(reward) is { } look)
        {
            Show(look);
            SetAmount(look.Rarity is null ? RewardLook.Times(reward.qty) : "");
        }
        return this;
    }
}
