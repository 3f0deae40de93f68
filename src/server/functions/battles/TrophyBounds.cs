using Quillbrook.Rules;
using Quillbrook.Server.Content;

namespace Quillbrook.Server.Functions.Battles;

/// <summary>What the game itself can pay another player in one battle, by the tables that it plays with.</summary>
internal sealed class TrophyBounds
{
    private readonly List<RemoteTrophyRewardData> road;

    private TrophyBounds(RemoteTables remote)
    {
        road = Rows<RemoteTrophyRewardData>(remote, RemoteConfigs.trophy_reward_list);
        MostLost = road.Count == 0 ? TrophyPay.LargestLoss : TrophyPay.MostLost(road.Max(row => row.lv));
        MostWon = TrophyPay.MostWon(Rows<RemoteSkinData>(remote, RemoteConfigs.skin_list));
    }

    /// <summary>The most trophies that one lost battle takes.</summary>
    public int MostLost { get; }

    /// <summary>The most trophies that one won battle gives.</summary>
    public int MostWon { get; }

    public static TrophyBounds Of(RemoteTables remote) => new(remote);

    /// <summary>Whether one battle can move a player's trophies by this much.</summary>
    public bool Holds(long change) => change >= -MostLost && change <= MostWon;

    /// <summary>The level that the trophy road gives for these trophies; null without a road.</summary>
    public int? LevelAt(int trophies) => road.Count == 0 ? null : TrophyRoad.LevelAt(road, trophies);

    private static List<T> Rows<T>(RemoteTables remote, string key) => remote.Text(key) is "" ? [] : remote.List<T>(key);
}
