/*
 * Checks the strip of arenas and ranks without its panel: a drag has to settle on one arena and
 * report the chosen rank, and the bars have to agree with the trophies. Strip adds the list to a
 * signed-in client's app and fills it from the remote reward table, cut to the wanted number of
 * arenas.
 */
using Quillbrook.Game.Data;
using Quillbrook.Game.Progression.Arena;

namespace Quillbrook.Tests.Game.Progression.Arena;

public sealed class RankListTests
{
    /// <summary>
    /// With 1500 trophies the player's own rank is 10, in arena 4. A drag of 60 springs back and
    /// keeps rank 7, while one of 400 past the last arena stays there but falls from rank 14 to 12.
    /// </summary>
    [Theory]
    [InlineData(3, 6, -400, 4, 10)] // The arena of the player's own rank shows that rank,
    [InlineData(3, 6, 400, 2, 3)] // any other its lowest.
    [InlineData(3, 7, -60, 3, 7)]
    [InlineData(1, 2, 400, 1, 1)]
    [InlineData(5, 14, -400, 5, 12)]
    public void A_drag_moves_the_strip_by_one_arena_at_most(int arena, int rank, float drag, int thenArena, int thenRank)
    {
        using var client = Client.SignedIn(fields: new() { ["trophyNum"] = 1500 });
        var shown = 0;
        var list = Strip(client, arenas: 5, chosen => shown = chosen);
        list.PointToElement(arena, rank);
        client.RunFor(1);

        client.Drag(new Vector2(0, 150), new Vector2(drag, 150));
        client.RunFor(1);

        var selected = Assert.Single(list.Descendants<RankArenaRankBtn>(), button => button.Selected);
        Assert.Equal((thenRank, thenRank), (shown, selected.Rank));
        // The areas count from 0, and the chosen one has to come to rest at X 0.
        Assert.Equal(0, list.arenaArea[thenArena - 1].WorldPosition.X, tolerance: 0.01);
    }

    /// <summary>
    /// Bars lie between ranks: 105 trophies fill one and a half, so two ranks are reached.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(105, 1.5f, 1)]
    [InlineData(150, 2, 1)]
    [InlineData(5000, 19, 0)]
    public void The_bars_fill_up_to_the_players_trophies_and_every_reached_rank_has_a_dot(int trophies, float filled, int tags)
    {
        using var client = Client.SignedIn(fields: new() { ["trophyNum"] = trophies });
        var list = Strip(client, arenas: 7, _ => { });

        Assert.Equal(filled, list.Descendants<RankArenaBar>().Sum(bar => bar.Value));
        Assert.Equal(tags, list.Descendants<RankArenaTrophyTag>().Count());
        Assert.Equal((int)filled + 1, list.Descendants<RankArenaRankBtn>().Count(button => button.RewardEnable));
    }

    private static RankList Strip(Client client, int arenas, Action<int> chosen)
    {
        var list = client.App.Root.Add(new RankList(chosen));
        list.Init(ArenaList.From(RemoteDataManager.Instance.remoteRankArenaRewardList)[..arenas]);
        return list;
    }
}
