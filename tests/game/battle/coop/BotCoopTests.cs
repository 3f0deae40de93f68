/*
 * Plays co-op battles with a bot partner that makes no moves, and checks enemy strength, the
 * shared road, boss waves, payment and the end of a battle. xUnit creates the class anew for each
 * test case, so each has its own client and server state. The bare Home scene keeps the match
 * result unspent, which lets a test read it after going home.
 */
using Quillbrook.Game.Data;
using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;
using Quillbrook.Tests.Game.Battle.Driver;

namespace Quillbrook.Tests.Game.Battle.Coop;

public sealed class BotCoopTests : IDisposable
{
    private readonly Client client = Client.SignedIn().WithBareHome();

    public void Dispose() => client.Dispose();

    /// <summary>
    /// Each spawn adds accHp times the wave number. Wave 1 climbs by 20 from 100 + 20 = 120 to 300
    /// over ten spawns; wave 2 climbs by 40, giving 340 and 380. Twelve readings therefore reach
    /// just past the change of wave.
    /// </summary>
    [Fact]
    public void Hit_points_climb_with_every_spawn_and_faster_with_every_wave()
    {
        RemoteDataManager.Instance.remotePveConfigNode = new() { initHp = 100, accHp = 20 };
        var (coop, seen) = (client.EnterBotCoop(partnerPlays: false).Coop, new List<float>());

        client.SweepCoopUntil(() =>
        {
            // An enemy still listed at the next reading would be added twice and spoil the
            // expected sequence, so the sweep has to clear each one in between.
            seen.AddRange(coop.Spawners[0].enemyList.Select(enemy => enemy.remainHP));
            return seen.Count == 12;
        });

        Assert.Equal([120, 140, 160, 180, 200, 220, 240, 260, 280, 300, 340, 380], seen);
        Assert.Equal((2, 2), (coop.WaveNumber, coop.waveToken));
    }

    [Fact]
    public void The_shared_road_is_defended_first_and_a_kill_there_pays_both()
    {
        var coop = client.EnterBotCoop(partnerPlays: false).Coop;
        client.WaitUntil(() => coop.commonRoadManager.Count == 2);
        var (lane, shared) = (coop.Spawners[0], coop.commonRoadManager.enemies);
        Assert.Equal(coop.Spawners, shared.Select(enemy => enemy.enemySpawnManager));
        Assert.Equal(lane.enemyList.Take(4), lane.getChainedEnemy(shared[0], 4));
        Assert.Equal(lane.enemyList, Enumerable.Range(0, lane.enemyList.Count).Select(lane.searchForTheOrderOfEnemy));

        // Sending an enemy back to the start takes it off the shared road and returns it to its
        // own lane, which leaves the other as the only target there.
        shared[0].TeleportedToStartPoint();
        Assert.Equal([shared[1]], coop.commonRoadManager.enemies);
        Assert.Contains(shared[0], lane.enemyList);

        client.Board.Put(cell: 7, slot: 2, pips: 3);
        client.WaitUntil(() => shared[1].isDead);
        // Both boards are compared with the same sum, their 100 SP plus the enemy's worth,
        // although only the player's board has a dice placed.
        Assert.All(coop.boardManager, board => Assert.Equal(100 + shared[1].monsterSP, board.SP));
    }

    [Fact]
    public void A_boss_wave_lasts_until_both_bosses_and_their_brood_are_gone()
    {
        var coop = client.EnterBotCoop(partnerPlays: false).Coop;
        client.SweepCoopUntil(() => coop.WaveNumber == 10);
        client.WaitUntil(() => coop.commonRoadManager.enemies.Count(enemy => enemy.isBoss) == 2, seconds: 60);

        foreach (var boss in coop.commonRoadManager.enemies.Where(enemy => enemy.isBoss))
            boss.Doom(addSp: false);
        // With both bosses doomed the wave still stands at 10 a second later, because their brood
        // keeps it open. Sweeping the brood then brings wave 11 within a second.
        client.RunFor(1);
        Assert.Equal(10, coop.WaveNumber);

        client.SweepCoopUntil(() => coop.WaveNumber == 11, seconds: 1);
    }

    /// <summary>
    /// Reaching wave 3 earns three tickets, doubled to 6 by the fire bonus, and takes one of the
    /// five plays. Practice leaves the tickets, plays, top wave and fire bonus as they were.
    /// </summary>
    [Theory]
    [InlineData(VsMode.Public, 6, 1)]
    [InlineData(VsMode.Exercise, 0, 0)]
    public void One_enemy_at_the_candle_ends_the_battle_and_only_practice_goes_unpaid(VsMode mode, int tickets, int plays)
    {
        client.Give(new DocMap { ["pvePlay.haveFire"] = true, ["pvePlay.count"] = 5 });
        var coop = client.EnterBotCoop(partnerPlays: false, mode).Coop;
        client.SweepCoopUntil(() => coop.WaveNumber == 3);

        client.WaitUntil(() => coop.didFinishGame, seconds: 60);
        client.ConfirmResult();

        Assert.Equal(
            [tickets, plays, 5 - plays, 3 * plays], client.StoredNumbers("pveCardNum", "pveNum", "pvePlay.count", "topWave"));
        Assert.Equal(mode == VsMode.Exercise, client.Stored.GetBool("pvePlay.haveFire"));
        Assert.Equal(tickets, client.MatchResult?.pveToken ?? 0);
    }

    [Fact]
    public void Writes_that_fail_do_not_hold_the_result_page()
    {
        client.EnterBotCoop(partnerPlays: false).RunFor(1);
        client.Server.Stop();

        client.App.MakeCurrent();
        client.Coop.finishGame(client.Board.Manager);

        client.WaitUntil(() => client.Coop.coopResultPage.enableToChangeScene, seconds: 60);
    }
}
