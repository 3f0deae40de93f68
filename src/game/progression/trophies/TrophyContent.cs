namespace Quillbrook.Game.Progression.Trophies;

/// <summary>The one reward that an entry of the trophy road gives.</summary>
public enum TrophyRewardType { None, Coin, Gem, Chest }

/// <summary>One entry of one track of the trophy road; <c>point</c> is the trophy count that reaches it.</summary>
public sealed record TrophyContent(int id, float point, int gem, int coin, string chestId, TrophyType type)
{
    public TrophyRewardType rewardType => this switch
    {
        { chestId: not "" } => TrophyRewardType.Chest,
        { gem: not 0 } => TrophyRewardType.Gem,
        { coin: not 0 } => TrophyRewardType.Coin,
        _ => TrophyRewardType.None,
    };

    public GameRewardData? Reward => rewardType switch
    {
        TrophyRewardType.Chest => new(GameRewardData.Chest, chestId, 1),
        TrophyRewardType.Gem => new(GameRewardData.Currency, nameof(GameCurrency.Gem), gem),
        TrophyRewardType.Coin => new(GameRewardData.Currency, nameof(GameCurrency.Coin), coin),
        _ => null,
    };

    public static TrophyContent Normal(RemoteTrophyRewardData row) =>
        new(row.id, row.trophy, row.gem, row.coin, row.chest, TrophyType.Normal);

    public static TrophyContent Vip(RemoteTrophyRewardData row) =>
        new(row.id, row.trophy, row.vipGem, row.vipCoin, row.vipChest, TrophyType.VIP);
}
