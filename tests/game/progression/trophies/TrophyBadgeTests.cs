/*
 * Follows the badge on the lobby's trophy bar from lit to dark. The reward list is set on the
 * server before the client signs in, then the cards of the normal track are collected one by one
 * and the panel is closed.
 */
using Quillbrook.Game.Progression.Trophies;
using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;

namespace Quillbrook.Tests.Game.Progression.Trophies;

public sealed class TrophyBadgeTests
{
    [Fact]
    public void A_track_that_gives_nothing_on_its_levels_leaves_nothing_waiting_once_the_other_is_collected()
    {
        using var client = new Client();
        // Neither entry sets a VIP reward, so that track has nothing to give, although 100
        // trophies reach both levels.
        client.Server.SetRemote(RemoteConfigs.trophy_reward_list, DocJson.ToText(new RemoteTrophyRewardData[]
        {
            new() { id = 1, lv = 1, trophy = 0, coin = 100 },
            new() { id = 2, lv = 2, trophy = 60, gem = 10 },
        }));
        client.SignIn(new DocMap { ["trophyNum"] = 100 }).GoHome();
        var bar = client.Lobby.roadController;
        Assert.True(bar.Dot.Active);

        client.Click(bar);
        var panel = client.WaitFor<TrophyPanel>();
        client.RunFor(0.4f);
        foreach (var id in (int[])[1, 2])
        {
            client.Click(client.App.Root.Descendants<TrophyReward>().Single(card => card.Entry?.id == id && card.Entry.type == TrophyType.Normal));
            client.CollectReveal();
        }
        client.Click(Assert.IsType<Button>(panel.CloseButton));
        client.WaitUntil(() => panel.IsDestroyed);

        Assert.False(bar.Dot.Active);
    }
}
