using Quillbrook.Protocol.Documents;

namespace Quillbrook.Game.Services.Player;

public static partial class PlayerService
{
    private const int ArenaRanks = 20;

    /// <summary>Creates the list of arena gifts for a player who has none.</summary>
    public static Task<bool> InitRankArenaReward() => Logged(nameof(InitRankArenaReward), async () =>
    {
        if (Me.rankArenaRewardList.Count > 0)
            return;
        var packs = Enumerable.Range(1, ArenaRanks).Select(rank => new RankArenaRewardPackData(rank)).ToList();
        var entries = packs.ConvertAll(pack => pack.ToDict());
        entries.ForEach(entry => entry["createDate"] = FieldValue.ServerTime);
        await UpdateOwn("rankArenaRewardList", StoredMap.Indexed(entries));
        Me.rankArenaRewardList = packs;
    });

    /// <summary>Records that a rank's gift is claimed. It also yields true when it was claimed before.</summary>
    public static Task<bool> CollectRankArenaReward(int rank) => Logged(nameof(CollectRankArenaReward), async () =>
    {
        await InitRankArenaReward();
        if (!Me.rankArenaRewardList[rank - 1].didCollect)
            await CollectPack("rankArenaRewardList", player => player.rankArenaRewardList, rank - 1);
    });
}
