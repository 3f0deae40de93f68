/*
 * Plays whole PvP battles between two clients in one room and checks what each sees and what is
 * stored for them. Most tests call Begin, which matches the clients and waits until both boards
 * run, then disturb the battle by giving up, cutting the network, restarting or sending false
 * claims. They usually end it by setting a board's HP to 0 and confirming the result. Managers are
 * reached through the current app, so MakeCurrent has to come before code that acts for one
 * particular client.
 */
using Quillbrook.Game.Application;
using Quillbrook.Game.Battle;
using Quillbrook.Game.Battle.Results;
using Quillbrook.Game.Data;
using Quillbrook.Game.Data.Collection;
using Quillbrook.Game.Opponents.Rooms;
using Quillbrook.Kit.Rooms;
using Quillbrook.Platform.Rooms;
using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;

namespace Quillbrook.Tests.Game.Battle.Driver;

[Lengthy]
public sealed class RoomBattleTests : IDisposable
{
    private readonly Client master = Client.SignedIn().WithBareHome();
    /// <summary>
    /// Not readonly, because tests that restart the guest put the new client here, and Dispose then
    /// releases that one.
    /// </summary>
    private Client guest;

    public RoomBattleTests() => guest = master.Neighbour().SignIn(new DocMap { ["userName"] = "Guest" }).WithBareHome();

    public void Dispose()
    {
        guest.Dispose();
        master.Dispose();
    }

    [Fact]
    public void Both_clients_go_through_a_wave_together_and_the_guest_fights_at_its_own_class()
    {
        guest.App.MakeCurrent();
        var leader = DiceManager.Instance.GetDiceTeamMember(0)[0];
        // Two copies are what the class-up uses up, and it is asked for at no coins. The guest's
        // leader thus stands one class above the master's, which the levels [0, 1] below show.
        DiceManager.Instance.AddDiceCopy(leader, 2);
        guest.Await(DiceManager.Instance.LevelUpDice(leader, coinRequired: 0));
        Begin();
        Assert.Equal([0, 1], master.Battle.boardManager.Select(board => board.diceDatas[0].diceData.diceLevel));

        SlayBosses(on: master, seenBy: guest);

        Assert.All([master, guest], client => Assert.Equal(new RoomGameWaveData(1), client.Battle.roomGameWaveData));
        Assert.Equal([3, 1], guest.Battle.playerFinishedWave);
        // The two clients run their own clocks, so the spawn times need only agree within 0.2.
        Assert.Equal(master.Board.Manager.spawnManager.currentTime, guest.Board.Manager.spawnManager.currentTime, tolerance: 0.2);
    }

    /// <summary>
    /// Either side may give up, yet the result must be the same, so the roles are swapped by the
    /// flag and checked with the same numbers.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Whoever_gives_up_loses_and_the_master_pays_both_once(bool masterGivesUp)
    {
        Begin();
        var (loser, winner) = masterGivesUp ? (master, guest) : (guest, master);

        loser.GiveUp();
        winner.WaitForKey("TEXT_OPPOSITE_GIVEUP");
        master.ConfirmResult();
        guest.ConfirmResult();

        AssertPaidOnce(winner, loser);
        // The winner's in-memory player must agree with the stored one, not only the server's
        // copy.
        Assert.Equal((28, 10), (winner.Player.trophyNum, winner.Player.coin));
        Assert.Equal([1, 1], new[] { winner, loser }.Select(client => client.CountOwn(Collections.History)));
    }

    [Fact]
    public void A_master_that_ends_the_battle_while_cut_off_pays_nobody()
    {
        Begin();
        var network = TestRoomNetwork.Of(master.App);

        master.App.MakeCurrent();
        // The network is marked down before the cut, so the master cannot rejoin at once.
        network.IsDown = true;
        network.Cut();
        // The master now believes it has won. That ending must count for nothing: the guest takes
        // over the room and ends the battle the other way round.
        master.RivalBoard.Manager.HP = 0;
        guest.WaitUntil(() => RoomsOf(guest).IsMaster);
        guest.App.MakeCurrent();
        guest.RivalBoard.Manager.HP = 0;
        guest.ConfirmResult();

        Assert.Equal(SceneNames.Home, master.SceneName);
        // No result at all is expected on the master, which is simply back at Home.
        Assert.Null(master.MatchResult);
        AssertPaidOnce(winner: guest, loser: master);
    }

    [Fact]
    public void A_guest_that_comes_back_after_the_end_sees_the_result_and_writes_nothing()
    {
        Begin();
        var network = TestRoomNetwork.Of(guest.App);
        network.IsDown = true;
        network.Cut();
        master.WaitForKey("TEXT_OPPOSITE_DISCONN");

        master.App.MakeCurrent();
        // The master empties its own lives, so the absent guest is the winner and has something to
        // be paid.
        master.Board.Manager.HP = 0;
        // The guest may return only once the master's result page can be left, so that it meets a
        // battle that is already over.
        master.WaitUntil(() => master.Battle.resultPage?.enableToChangeScene == true);
        network.IsDown = false;
        // The guest sees its win on return. Had it written a payment too, the check below would
        // find more than 28 trophies.
        guest.ConfirmResult();

        AssertPaidOnce(winner: guest, loser: master);
    }

    [Fact]
    public void A_player_who_closes_the_game_finds_the_battle_again()
    {
        guest.Give(new DocMap { ["pvpBonus.haveFire"] = true });
        Begin();
        guest.App.MakeCurrent();
        // One summoned dice gives the board something to restore; an empty board would match even
        // if nothing were brought back.
        guest.Summon();
        guest.RunFor(5);

        guest.App.SetAway(true);
        // The restarted client replaces the old one, so the checks below read what was rebuilt
        // after the launch, not leftover memory.
        guest = guest.Restart().WithBareHome();
        master.WaitForKey("TEXT_OPPOSITE_DISCONN");
        guest.Launch();
        guest.WaitUntil(() => guest.App.Find<GameManager>() is { didStartGame: true }, seconds: 60);
        guest.RunFor(2);

        // The master's view of the rival board is the reference that the restored board has to
        // equal.
        Assert.Equal(master.RivalBoard.ToString(), guest.Board.ToString());
        Assert.Single(guest.Board.Dice);
        Assert.True(guest.Battle.playerGameData.havePvpFire);
        Assert.Equal(master.Board.Manager.spawnManager.currentTime, guest.Board.Manager.spawnManager.currentTime, tolerance: 0.2);
        Assert.False(guest.Board.Manager.paused);
    }

    [Theory]
    [InlineData("lives")]
    [InlineData("master gives up")]
    [InlineData("guest gives up")]
    [InlineData("guest leaves")]
    public void The_rejoin_mark_stands_while_the_battle_runs_and_goes_with_each_way_it_ends(string end)
    {
        Begin();
        Assert.All([master, guest], client => Assert.Equal(1, RejoinMark(client)));

        // A guest that left has no result page to confirm, so only the master is followed in that
        // case.
        Client[] stayed = end == "guest leaves" ? [master] : [master, guest];
        switch (end)
        {
            case "master gives up":
                master.GiveUp();
                break;
            case "guest gives up":
                guest.GiveUp();
                break;
            case "guest leaves":
                guest = guest.Restart();
                master.WaitForKey("TEXT_OPPOSITE_DISCONN");
                // Leaving does not end the battle by itself. The master still has to win it as in
                // the "lives" case.
                goto default;
            default:
                master.App.MakeCurrent();
                master.RivalBoard.Manager.HP = 0;
                break;
        }
        foreach (var client in stayed)
            client.ConfirmResult();

        Assert.All(stayed, client => Assert.Equal(0, RejoinMark(client)));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void A_player_who_is_cut_off_plays_on_into_the_next_wave(bool isMaster, bool inBossFight)
    {
        Begin();
        // Waits for the guest to see the bosses, so that the cut falls in the middle of the fight
        // on both sides.
        if (inBossFight)
            master.SweepUntil(() => BossesAreOut(guest));
        var (dropped, other) = isMaster ? (master, guest) : (guest, master);

        // Only the connection is cut and the network stays up, so the dropped client can find its
        // way back.
        TestRoomNetwork.Of(dropped.App).Cut();
        other.WaitForKey("TEXT_OPPOSITE_REJOIN");
        // The client that stayed does the playing, and the dropped one must be seen to follow into
        // the next wave.
        SlayBosses(on: other, seenBy: dropped);

        Assert.All([master, guest], client => Assert.Equal(new RoomGameWaveData(1), client.Battle.roomGameWaveData));
        Assert.All([master, guest], client => Assert.Equal([3, 1], client.Battle.playerFinishedWave));
        // Assert.False also fails on null, so the loading panel must exist and be hidden.
        Assert.False(dropped.App.Find<ConnectionLoadingUI>()?.IsShown);
    }

    [Fact]
    public void A_master_that_goes_away_hands_the_battle_over()
    {
        Begin();

        master.App.SetAway(true);
        guest.WaitUntil(() => RoomsOf(guest).IsMaster, seconds: 1);

        // The mark stays set, since the battle goes on without the master and can still be
        // rejoined.
        Assert.Equal(1, RejoinMark(master));
    }

    [Fact]
    public void The_guest_cannot_declare_the_end()
    {
        Begin();

        // A guest writing the end property must have no effect. The master runs for a second to
        // receive it, and the battle then ends by the master's own decision.
        RoomsOf(guest).SetRoomProperty(NetworkData.ROOM_END_GAME, 1);
        master.RunFor(1);
        Assert.False(master.Battle.didFinishGame);
        master.App.MakeCurrent();
        master.RivalBoard.Manager.HP = 0;
        master.ConfirmResult();

        AssertPaidOnce(winner: master, loser: guest);
    }

    [Fact]
    public void A_handshake_that_is_never_answered_leads_home()
    {
        // An empty scene on the guest means that nothing there answers the master. Match is used
        // instead of Begin, which would wait for a guest board that never comes.
        guest.App.Scenes.Register(SceneNames.OnlinePvp, () => []);
        Match();

        master.ConfirmLostConnection(seconds: 40);
    }

    [Fact]
    public void A_rival_who_claims_the_largest_level_and_losses_pays_the_winner_as_one_at_the_top_of_the_road()
    {
        Begin();
        // Kept to notice the change: the claim has arrived once the master holds a different
        // object.
        var seated = master.Battle.opponentGameData;
        guest.App.MakeCurrent();
        var claim = DocJson.ParseMap(Json.Write(guest.Battle.playerGameData));
        (claim["level"], claim["pvpLose"]) = ((long)int.MaxValue, (long)int.MaxValue);
        RoomsOf(guest).SetPlayerProperty(NetworkData.PLAYER_GAME_DATA, DocJson.ToText(claim));
        master.WaitUntil(() => master.Battle.opponentGameData != seated);

        master.App.MakeCurrent();
        master.RivalBoard.Manager.HP = 0;
        master.WaitUntil(() => master.Battle.didFinishGame);
        // Read before the results are confirmed, while the battle scene still exists.
        var loser = master.Battle.opponentGameData;
        master.ConfirmResult();
        guest.ConfirmResult();

        master.App.MakeCurrent();
        var atTheTop = PvpRewards.For(new PvpStanding(Won: true, Level: 1, Points: 0, Streak: 1), PeerRanges.TopLevel);
        Assert.Equal([atTheTop.Trophies, 1], master.StoredNumbers("trophyNum", "pvpWin"));
        // The guest's own record gets one loss, so the claimed count never reaches storage.
        Assert.Equal([0, 1], guest.StoredNumbers("trophyNum", "pvpLose"));
        // The claimed count stays at int.MaxValue after the lost battle, where a plain increment
        // would wrap to a negative number.
        Assert.Equal(int.MaxValue, loser?.pvpLose);
    }

    [Fact]
    public void A_rival_who_claims_to_be_the_master_is_paid_as_who_they_are()
    {
        Begin();
        var seated = master.Battle.opponentGameData;
        guest.App.MakeCurrent();
        var claim = DocJson.ParseMap(Json.Write(guest.Battle.playerGameData));
        (claim["playerId"], claim["trophyNum"]) = (master.Player.id, 1000L);
        RoomsOf(guest).SetPlayerProperty(NetworkData.PLAYER_GAME_DATA, DocJson.ToText(claim));
        master.WaitUntil(() => master.Battle.opponentGameData != seated);

        master.App.MakeCurrent();
        master.RivalBoard.Manager.HP = 0;
        master.ConfirmResult();
        guest.ConfirmResult();

        AssertPaidOnce(winner: master, loser: guest);
        // One history entry, where booking both sides under the claimed id would leave two.
        Assert.Equal(1, master.CountOwn(Collections.History));
    }

    private static RoomClient RoomsOf(Client client) => client.App.Singleton<RoomClient>();

    private static int RejoinMark(Client client) => client.App.Preferences.GetInt(NetworkData.ROOM_REJOIN_NEXT_START);

    private static bool BossesAreOut(Client client) =>
        client.Battle.boardManager.All(board => board.spawnManager.GetBoss() is not null);

    /// <summary>Plays to the bosses, kills them on the master, and goes on into the next wave's monsters.</summary>
    private static void SlayBosses(Client on, Client seenBy)
    {
        on.SweepUntil(() => BossesAreOut(seenBy));
        on.App.MakeCurrent();
        // Both boards hold a boss, and the wave goes on only when both are gone. A board whose
        // boss has already fallen is passed over.
        foreach (var board in on.Battle.boardManager)
            board.spawnManager.GetBoss()?.Doom(addSp: false);
        on.WaitUntil(() => seenBy.Battle.enemyWave > 0 && seenBy.Board.Manager.spawnManager.isLoopingSpawnMonster);
        on.RunFor(3);
    }

    /// <summary>
    /// The figures are those of one payment to accounts that begin at zero; a second would give 56
    /// trophies and 2 wins. The loser's trophies stay at 0 instead of going negative.
    /// </summary>
    private static void AssertPaidOnce(Client winner, Client loser)
    {
        Assert.Equal([28, 10, 1, 1, 0], winner.StoredNumbers("trophyNum", "coin", "pvpCardNum", "pvpWin", "pvpLose"));
        Assert.Equal([0, 0, 0, 0, 1], loser.StoredNumbers("trophyNum", "coin", "pvpCardNum", "pvpWin", "pvpLose"));
        Assert.Equal(28, winner.MatchResult?.trophy);
    }

    private void Begin()
    {
        Match();
        master.WaitUntil(() => !master.Board.Manager.paused && !guest.Board.Manager.paused);
    }

    /// <summary>
    /// Each client joins a room before the next one starts, so the second can land in the first
    /// one's room. The scenes are awaited only after the loop, because the first client has no
    /// rival until then.
    /// </summary>
    private void Match()
    {
        foreach (var client in (Client[])[master, guest])
        {
            client.LoadScene(SceneNames.Home);
            client.App.MakeCurrent();
            var lobby = client.Show(new NetworkLobbyManager());
            lobby.InitGameMode(GameMode.PVP);
            lobby.StartRandomMatch(new() { [NetworkData.GAME_MODE_KEY] = GameMode.PVP });
            client.WaitUntil(() => RoomsOf(client).InRoom);
        }
        master.WaitForScene(SceneNames.OnlinePvp);
        guest.WaitForScene(SceneNames.OnlinePvp);
    }
}
