using Quillbrook.Tools.Simulate;

namespace Quillbrook.Tests.Tools;

[Lengthy]
public sealed class SimulationTests
{
    [Fact]
    public void A_seed_gives_the_same_whole_battle_twice_and_another_seed_another()
    {
        var random = new BattleSetup("pvp", Seed: 3) { Deck = [], Rival = [] };
        var battles = Array.ConvertAll([random, random, random with { Seed = 4 }], new PvpSimulation().Play);

        Assert.All(battles, battle => Assert.Equal((true, ""), (battle.Finished, string.Concat(battle.Errors))));
        Assert.Equal(battles[0].ToString(), battles[1].ToString());
        Assert.NotEqual(battles[0].ToString(), battles[2].ToString());
    }

    [Theory]
    [InlineData("pvp", 2)]
    [InlineData("pvp", 5)]
    public void Two_online_players_are_compared_through_a_fault_and_agree(string mode, int seed)
    {
        var battle = new OnlineSimulation().Play(new BattleSetup(mode, seed) { Deck = [], Rival = [], Faults = true });

        Assert.Equal((true, "", ""), (battle.Finished, string.Concat(battle.Errors), string.Join('\n', battle.Disagreements)));
        Assert.True(battle.Checks > 1);
    }
}
