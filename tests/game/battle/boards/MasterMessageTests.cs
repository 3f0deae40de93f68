/*
 * Has the master send floods, impossible values or nothing at all, and checks that the guest's
 * game limits, ignores or outlasts it. Each test starts a battle, makes the master's App current
 * before using its views or RoomClient.Instance, lets time run and then reads the guest's state.
 * KeepAliveUntil holds both players' lives up while the guest waits on a silent master, and
 * SendResults floods the room with result records. Some excess is passed over quietly and some is
 * counted as dropped, so the checks on DroppedCalls differ from test to test.
 */
using Quillbrook.Game.Application;
using Quillbrook.Game.Battle.Boards;
using Quillbrook.Game.Battle.Controls;
using Quillbrook.Game.Battle.Hud;
using Quillbrook.Game.Battle.Results;
using Quillbrook.Game.Enemies;
using Quillbrook.Game.Enemies.Bosses;
using Quillbrook.Game.Enemies.Spawning;
using Quillbrook.Game.Opponents.Rooms;
using Quillbrook.Platform.Rooms;
using Quillbrook.Tests.Game.Battle.Driver;

namespace Quillbrook.Tests.Game.Battle.Boards;

/// <summary>What a modified game sends as the master, which the other player's game takes only as far as a battle goes.</summary>
[Lengthy]
public sealed class MasterMessageTests : OnlineBoardTest
{
    [Fact]
    public void A_lion_that_names_cells_again_and_again_chains_each_dice_once()
    {
        Begin();
        PlaceDice(Guest, (Cell: 0, Slot: 0), (Cell: 1, Slot: 1));

        // Each client sees itself as board 0, so the master reaches the guest's own board through its own view.
        Master.App.MakeCurrent();
        // One call names cells 0 and 1 five hundred times each, with -1, which is no cell, in
        // between. Fifty such calls name each dice 25,000 times.
        var cells = string.Join(',', Enumerable.Repeat("0,1,-1", 500));
        for (var i = 0; i < 50; i++)
            Master.Board.Manager.networkView.Call("LionAttack", RoomTarget.Others, cells);
        Master.RunFor(0.5f);

        Assert.All(Guest.Board.Dice, seen =>
        {
            Assert.True(seen.Dice.isLocked);
            Assert.Single(seen.Dice.Children.OfType<LionLockChain>());
        });
        // The calls themselves are taken: the repeats and the -1 are passed over within them, not
        // refused as messages.
        Assert.Equal(0, DroppedCalls(Guest));
    }

    [Fact]
    public void Fire_balls_past_one_for_each_cell_are_passed_over()
    {
        Begin();

        Master.App.MakeCurrent();
        for (var i = 0; i < 1_000; i++)
            Master.Board.Manager.networkView.Call("DemonFireBallAttack", RoomTarget.Others, i % 3);
        Master.RunFor(0.1f);

        // An exact count, so it fails both when the limit does not hold and when the calls are
        // ignored altogether.
        Assert.Equal(DiceBoard.BOARD_SIZE, Guest.Board.Grid.Children.Count(child => child is DemonFireBall));
    }

    [Theory]
    [InlineData(SceneNames.OnlinePvp)]
    [InlineData(SceneNames.OnlineCoop)]
    public void Enemies_past_what_a_road_holds_are_dropped_and_the_guest_plays_on(string scene)
    {
        BeginIn(scene);
        var (road, guestId) = (Guest.Board.Manager.spawnManager, Guest.Board.Manager.OwnerId);
        ClearDrops(Guest);

        Master.App.MakeCurrent();
        // Twenty more than the road holds, with ids from 100,000 up.
        for (var id = 0; id < EnemySpawnManager.MostEnemies + 20; id++)
            RoomClient.Instance.Objects.Create<Enemy>("EnemyRegular", Vector2.Zero, guestId, 100_000 + id, 80f, 15);
        Master.RunFor(1);

        // The upper bound is the limit itself, and the lower one makes sure that the road did
        // fill. Here the surplus does count as dropped messages.
        Assert.InRange(road.enemyList.Count, EnemySpawnManager.MostEnemies - 10, EnemySpawnManager.MostEnemies);
        Assert.NotEqual(0, DroppedCalls(Guest));
        Assert.False(Guest.Battle.IsOver);
    }

    /// <summary>
    /// The finite rows matter as much as the others: a check for infinity and NaN alone would let
    /// 1e7 through.
    /// </summary>
    [Theory]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.NaN)]
    [InlineData(float.MaxValue)]
    [InlineData(-1e30f)]
    [InlineData(1e7f)]
    public void A_wave_clock_that_no_phase_holds_is_passed_over_and_the_next_one_shows(float time)
    {
        Begin();
        var countdown = Guest.App.Find<UIManager>()!.timeLeftText!;
        Master.App.MakeCurrent();
        RoomClient.Instance.SetRoomProperty(NetworkData.ROOM_GAME_TIME, time);
        Master.RunFor(1);
        Guest.RunFor(0.2f);

        var (told, shown) = (Master.Board.Manager.spawnManager.currentTime, Guest.Board.Manager.spawnManager.currentTime);
        // The two clocks can only be this close if the guest has taken a later, ordinary time from
        // the master.
        Assert.Equal(told, shown, tolerance: 0.2);
        Assert.Equal(Countdown.Format(Countdown.Read(shown)), countdown.Text);
        // The comparison above would also hold if both texts were empty, so that is ruled out
        // separately.
        Assert.NotEqual("", countdown.Text);
    }

    [Theory]
    [InlineData(SceneNames.OnlinePvp)]
    [InlineData(SceneNames.OnlineCoop)]
    public void A_give_up_that_the_master_never_answers_still_takes_the_player_out_of_the_battle(string scene)
    {
        BeginIn(scene);
        Master.Battle.gameEndless = true;

        Guest.GiveUp();
        KeepAliveUntil(() => Guest.ShowsKey("TEXT_LOST_CONNECTION"));

        // KeepAliveUntil returns without a word when its time is up, so this line is what fails if
        // the message never came.
        Assert.True(Guest.ShowsKey("TEXT_LOST_CONNECTION"));
        Assert.Equal(0, Guest.App.Preferences.GetInt(NetworkData.ROOM_REJOIN_NEXT_START));
    }

    [Fact]
    public void A_master_that_keeps_its_seat_and_falls_silent_lets_the_other_player_go()
    {
        Begin();

        // Its driver stands still and says nothing, while its boards keep both players alive.
        Master.Battle.Active = false;
        // The guest lets go in two stages: first it stops counting the master as connected, which
        // puts the give-up button out of reach, and later it shows the lost connection.
        KeepAliveUntil(() => !Guest.Battle.isConnectingMaster);
        Assert.False(Guest.CanReach(Guest.GiveUpButton));

        KeepAliveUntil(() => Guest.ShowsKey("TEXT_LOST_CONNECTION"));
        Assert.True(Guest.ShowsKey("TEXT_LOST_CONNECTION"));
        Assert.Equal(0, Guest.App.Preferences.GetInt(NetworkData.ROOM_REJOIN_NEXT_START));
    }

    [Fact]
    public void The_masters_result_is_taken_once_the_battle_is_over_and_only_once()
    {
        Begin();
        Guest.LogLines.Clear();
        // Sent while the battle still runs, so nothing may be stored and the player's record may
        // not be read again.
        SendResults(coin: 1_000);
        Assert.Null(Guest.MatchResult);
        Assert.Equal(0, Refreshes(Guest));

        Master.App.MakeCurrent();
        Master.Battle.finishGame(Master.RivalBoard.Manager);
        Guest.WaitUntil(() => Guest.Battle.IsOver && Refreshes(Guest) == 1, seconds: 20);
        var told = Guest.MatchResult;

        // The coins differ from those of the first batch, so a result taken a second time would no
        // longer equal the one noted above.
        SendResults(coin: 2_000);
        Assert.Equal(told, Guest.MatchResult);
        Assert.Equal(1, Refreshes(Guest));
    }

    // A modified master can hold both players' lives where they are.
    private void KeepAliveUntil(Func<bool> condition, int seconds = 40)
    {
        // Lives are refilled before every second that is run. The loop ends when the condition
        // holds or the seconds are used up, and the caller has to check which.
        for (var second = 0; second < seconds && !condition(); second++)
        {
            Master.App.MakeCurrent();
            foreach (var board in Master.Battle.boardManager)
                board.HP = 3;
            Master.RunFor(1);
        }
    }

    // As many as the room lets a player send in a few seconds, each of which would read the player's record anew.
    private void SendResults(int coin)
    {
        Master.App.MakeCurrent();
        var rooms = RoomClient.Instance;
        // Sixty frames of ten writes make 600. Adding i gives coins such as 1,000 to 1,009 within
        // a frame, so no write repeats the one before it.
        for (var frame = 0; frame < 60; frame++)
        {
            for (var i = 0; i < 10; i++)
                rooms.SetPlayerProperty(NetworkData.PLAYER_RESULT_DATA, Json.Write(new ResultData(coin: coin + i)));
            Master.Step();
        }
        Master.RunFor(2);
    }

    /// <summary>
    /// Relies on the text of the log, and counts from the last time LogLines was cleared.
    /// </summary>
    private static int Refreshes(Client client) =>
        client.LogLines.Count(line => line.Text.Contains("RefreshPlayerData", StringComparison.Ordinal));
}
