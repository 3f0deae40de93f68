/*
 * Runs two clients, the second created as a neighbour of the first, through co-op battles in one
 * room. The players meet by quick match or by a room code, and WaitForStart holds a test until the
 * battle runs on both sides. The tests then play, give up, cut a connection or restart a client.
 * Most end in AssertPaidOnce, which confirms both result pages and compares what was stored for
 * each player.
 */
using Quillbrook.Game.Application;
using Quillbrook.Game.Battle;
using Quillbrook.Game.Opponents.Search;
using Quillbrook.Kit.Rooms;
using Quillbrook.Tests.Game.Battle.Driver;

namespace Quillbrook.Tests.Game.Battle.Coop;

[Lengthy]
public sealed class RoomCoopTests : IDisposable
{
    private readonly Client master = Client.AtHome();
    /// <summary>
    /// The restart test replaces the guest, so this field can't be readonly. Both builds its array
    /// on each access and therefore picks up the new client.
    /// </summary>
    private Client guest;

    public RoomCoopTests() => guest = master.Neighbour().SignIn().GoHome();

    private Client[] Both => [master, guest];

    public void Dispose()
    {
        guest.Dispose();
        master.Dispose();
    }

    [Fact]
    public void Two_players_meet_by_quick_match_play_to_the_end_and_are_paid_once()
    {
        Begin();
        var players = Both.Select(client => new AutoPlayer(client)).ToList();

        master.WaitUntil(
            () =>
            {
                foreach (var player in players)
                {
                    // Both players stop acting once wave 3 begins, so that enemies get through and
                    // the battle ends within the time limit. The wave number must still pass 3
                    // before that happens.
                    player.IsResting = master.Coop.WaveNumber > 2;
                    player.Tick();
                }
                return Both.All(client => client.Coop.didFinishGame);
            },
            seconds: 900);
        master.RunFor(0.5f);

        Assert.True(master.Coop.WaveNumber > 3);
        // Each side draws the other player's board as its rival board, so the two pairs are
        // compared crosswise.
        Assert.Equal(master.Board.ToString(), guest.RivalBoard.ToString());
        Assert.Equal(master.RivalBoard.ToString(), guest.Board.ToString());
        AssertPaidOnce(master.Coop.WaveNumber);
    }

    [Fact]
    public void A_friend_who_joined_by_code_can_end_the_battle()
    {
        var code = master.Play(coop: true, "SEARCH_PRIVATE", "ROOM_CREATE").WaitFor<CreateRoomPage>().Code;
        guest.Play(coop: true, "SEARCH_PRIVATE", "ROOM_JOIN").EnterRoomCode(code);
        WaitForStart();

        guest.GiveUp();

        AssertPaidOnce(wave: 1);
    }

    [Fact]
    public void The_guests_copy_of_an_enemy_ends_nothing()
    {
        Begin();
        guest.WaitUntil(() => guest.Coop.Spawners[0].enemyList.Count > 0);

        // The enemy is put on the last point of the guest's road, where a real arrival would end
        // the battle. Neither client may finish because of it.
        guest.Coop.Spawners[0].enemyList[0].Teleport(guest.Coop.Spawners[0].movingTarget[^1].WorldPosition);
        guest.RunFor(1);

        Assert.DoesNotContain(Both, client => client.Coop.didFinishGame);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_player_who_is_cut_off_for_a_wave_rejoins_in_the_next(bool isMaster)
    {
        Begin();
        master.RunFor(5);
        var (dropped, other) = isMaster ? (master, guest) : (guest, master);
        var network = TestRoomNetwork.Of(dropped.App);

        // The network is marked down before the cut so that attempts to reconnect fail. It returns
        // when the other player has reached wave 2, and the dropped one must be level again in
        // wave 3.
        network.IsDown = true;
        network.Cut();
        other.SweepCoopUntil(() => other.Coop.WaveNumber == 2);
        network.IsDown = false;
        other.SweepCoopUntil(() => Both.All(client => client.Coop.WaveNumber == 3), seconds: 30);

        other.GiveUp();
        AssertPaidOnce(wave: 3);
    }

    [Fact]
    public void A_guest_that_comes_back_after_the_end_only_spends_its_play()
    {
        Begin();
        var network = TestRoomNetwork.Of(guest.App);
        network.IsDown = true;
        network.Cut();
        master.WaitForKey("TEXT_OPPOSITE_DISCONN");

        master.GiveUp();
        // The master's result page has to be finished before the guest's network returns;
        // otherwise the guest could come back to a battle that is still ending.
        master.WaitUntil(() => master.Coop.coopResultPage.enableToChangeScene);
        network.IsDown = false;

        AssertPaidOnce(wave: 1);
    }

    [Fact]
    public void A_reconnect_that_fails_leads_home()
    {
        Begin();
        var network = TestRoomNetwork.Of(guest.App);

        network.IsDown = true;
        network.Cut();

        guest.ConfirmLostConnection(seconds: 180);
    }

    [Fact]
    public void A_restarted_game_takes_up_the_rooms_wave_and_could_lead_the_next()
    {
        Begin();
        master.SweepCoopUntil(() => guest.Coop.WaveNumber == 3);

        guest.App.SetAway(true);
        guest = guest.Restart();
        // The master must have noticed the loss before the new guest launches, so that this is a
        // return to the room and not an unbroken connection.
        master.WaitForKey("TEXT_OPPOSITE_DISCONN");
        guest.Launch();
        guest.WaitUntil(() => guest.App.Find<GameManager>() is { didStartGame: true }, seconds: 60);
        Assert.Equal((3, 3), (guest.Coop.WaveNumber, guest.Coop.waveToken));

        master.SweepCoopUntil(() => guest.Coop.WaveNumber == 4);
        // Some seconds into wave 4 the guest's spawner must hold the same enemy HP as the
        // master's, which it needs in order to carry on the spawning itself.
        master.RunFor(5.2f);
        Assert.Equal(master.Coop.Spawners[0].enemyHP, guest.Coop.Spawners[0].enemyHP);
    }

    private void Begin()
    {
        master.Play(coop: true, "SEARCH_QUICK");
        guest.Play(coop: true, "SEARCH_QUICK");
        WaitForStart();
    }

    private void WaitForStart()
    {
        // Home is made bare before the battle ends, since the real scene would spend the result
        // that AssertPaidOnce reads.
        foreach (var client in Both)
            client.WithBareHome().WaitForScene(SceneNames.OnlineCoop);
        master.WaitUntil(() => Both.All(client => client.Coop.IsRunning));
    }

    // Each of the early waves is worth one ticket.
    private void AssertPaidOnce(int wave)
    {
        foreach (var client in Both)
            client.ConfirmResult();

        Assert.All(Both, client =>
        {
            // Reaching wave 3 gives 3 tickets, one play, 9 of ten plays left and a top wave of 3.
            // A second payment would show as 6 tickets and two plays.
            Assert.Equal([wave, 1, 9, wave], client.StoredNumbers("pveCardNum", "pveNum", "pvePlay.count", "topWave"));
            Assert.Equal(wave, client.MatchResult?.pveToken);
        });
    }
}
