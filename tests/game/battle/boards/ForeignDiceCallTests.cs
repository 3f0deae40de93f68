/*
 * Runs two clients in one online battle, has one of them send raw network calls on dice or boards,
 * and compares what the receiver holds before and after. The usual path is BeginIn, dice placed by
 * the master, ClearDrops to set a baseline, MakeCurrent on the sender, the calls, then RunFor so
 * that they arrive. DiceOf supplies the text to compare, and DroppedCalls tells how many messages
 * the receiver refused since the baseline. The call tables near the end build on one another:
 * AllCalls contains NotTheMasters, which contains Malformed. The creator, wizard and raven tests
 * also make a real merge, to show that the honest call still works.
 */
using System.Globalization;
using Quillbrook.Game.Application;
using Quillbrook.Game.Battle.Boards;
using Quillbrook.Game.Battle.Pieces;
using Quillbrook.Kit.Rooms;
using Quillbrook.Platform.Rooms;
using Quillbrook.Rules;
using Quillbrook.Tests.Platform.Rooms;

namespace Quillbrook.Tests.Game.Battle.Boards;

/// <summary>A modified game sends calls on the dice of the other player's board, as the room keeps them for a rejoin.</summary>
[Lengthy]
public sealed class ForeignDiceCallTests : OnlineBoardTest
{
    /// <summary>
    /// Both directions are needed because the two senders are held to different rules: the guest
    /// may change nothing on the master's dice, while the master may make some changes to the
    /// guest's.
    /// </summary>
    public static TheoryData<string, bool> Battles => new()
    {
        { SceneNames.OnlinePvp, false },
        { SceneNames.OnlinePvp, true },
        { SceneNames.OnlineCoop, false },
        { SceneNames.OnlineCoop, true },
    };

    [Theory]
    [MemberData(nameof(Battles))]
    public void Calls_on_a_board_that_is_not_the_senders_to_change_are_dropped_and_stay_dropped_at_a_rejoin(
        string scene, bool masterSends)
    {
        BeginIn(scene);
        var (sender, victim) = masterSends ? (Master, Guest) : (Guest, Master);
        PlaceTwoDice(victim);
        var before = DiceOf(victim.Board);
        // The master gets the shorter list because valid changes such as a new pip count are its
        // to make. That gives 11 calls from the master and 17 from the guest.
        var calls = masterSends ? NotTheMasters(victim.Board) : AllCalls(victim.Board);
        // Taken after the dice are placed, so that the count below covers the sent calls alone.
        ClearDrops(victim);

        sender.App.MakeCurrent();
        // The sender's rival board is its copy of the victim's board, so the view of the dice in
        // cell 0 there reaches the victim's own dice in cell 0.
        var view = sender.RivalBoard.At(0).Dice.networkView;
        foreach (var (call, values) in calls)
            Send(view, call, values);
        sender.RunFor(0.5f);

        Assert.Equal(before, DiceOf(victim.Board));
        // One drop for each call: a call that is ignored without being counted fails here, even
        // though the dice are unchanged.
        Assert.Equal(calls.Length, DroppedCalls(victim));

        // The calls were sent as buffered, so the room replays them to a client that returns. The
        // baseline is reset first, and the same number must then be dropped a second time.
        ClearDrops(victim);
        Rejoin(victim);
        victim.RunFor(0.5f);

        Assert.Equal(before, DiceOf(victim.Board));
        Assert.Equal(calls.Length, DroppedCalls(victim));
        AssertAgreement();
    }

    // As many as the room lets a player send at once, and later as many as it keeps of one player's calls for a rejoin.
    [Theory]
    [InlineData(4_500, false)]
    [InlineData(14_000, true)]
    public void A_flood_of_calls_on_the_other_players_dice_is_dropped_and_told_in_a_line_a_second(int calls, bool rejoins)
    {
        BeginIn(SceneNames.OnlinePvp);
        PlaceTwoDice(Master);
        var before = DiceOf(Master.Board);
        ClearDrops(Master);
        // The lines are summed up below, so lines from before the flood must not be among them.
        Master.LogLines.Clear();

        // Counts the simulated seconds that pass, because the number of log lines allowed at the
        // end grows with them.
        var seconds = 0f;
        for (var sent = 0; sent < calls; seconds += 1)
        {
            Guest.App.MakeCurrent();
            var view = Guest.RivalBoard.At(0).Dice.networkView;
            for (var i = 0; i < (sent == 0 ? 4_500 : 1_000) && sent < calls; i++, sent++)
                view.Call("UpdateTowerNum", RoomTarget.OthersBuffered, 6, true);
            Guest.RunFor(1);
        }
        if (rejoins)
        {
            Rejoin(Master);
            seconds += 1;
            Master.RunFor(1);
        }
        Master.RunFor(1.5f);

        Assert.Equal(before, DiceOf(Master.Board));
        // After a rejoin each call has been refused twice, once as it came and once in the replay:
        // 14,000 calls make 28,000 drops.
        Assert.Equal(rejoins ? 2 * calls : calls, DroppedCalls(Master));
        var told = Master.LogLines.Where(line => line.Text.Contains("room message", StringComparison.Ordinal)).ToList();
        // One line a second is allowed, with two to spare for the time run after the last count.
        // At least one is required, so silence fails too.
        Assert.InRange(told.Count, 1, seconds + 2);
        Assert.Contains("\"UpdateTowerNum\" from", told[0].Text, StringComparison.Ordinal);
        // The third word of a line, split at spaces, is the number of messages that the line
        // stands for. The sum must equal the drops, so that holding lines back loses none of the
        // count. A change in the wording of the log line breaks this parse.
        Assert.Equal(DroppedCalls(Master), told.Sum(line => int.Parse(line.Text.Split(' ')[2], CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void Values_that_no_dice_can_take_are_dropped_when_its_own_player_sends_them_too()
    {
        BeginIn(SceneNames.OnlinePvp);
        PlaceTwoDice(Guest);
        // The guest owns these dice, so the receiver to watch is the master, whose rival board is
        // its copy of the guest's.
        var before = DiceOf(Master.RivalBoard);
        ClearDrops(Master);

        Guest.App.MakeCurrent();
        var view = Guest.Board.At(0).Dice.networkView;
        foreach (var (call, values) in Malformed(Guest.Board))
            Send(view, call, values);
        Guest.RunFor(0.5f);

        Assert.Equal(before, DiceOf(Master.RivalBoard));
        // The list depends on the board only for its number of slots, so building it again gives
        // the same eight entries.
        Assert.Equal(Malformed(Guest.Board).Length, DroppedCalls(Master));
        AssertAgreement();
    }

    [Fact]
    public void A_player_asks_the_master_for_dice_on_their_own_board_and_cells_of_it_alone()
    {
        BeginIn(SceneNames.OnlinePvp);
        var (mine, theirs) = (Guest.Board.Manager, Guest.RivalBoard.Manager);
        ClearDrops(Master);

        // Each client sees itself as board 0, so the master's board is the one that this client's own view reaches.
        Guest.App.MakeCurrent();
        // The first two calls ask for dice on the master's board, in the master's name. The third
        // goes to the guest's own board but names the cell just past the last one, as cells run
        // from 0 to BOARD_SIZE - 1.
        mine.networkView.Call("RemoteSpawnDice", RoomTarget.Master, theirs.OwnerId);
        mine.networkView.Call("RemoteCreatorSpawnDice", RoomTarget.Master, 0, false, theirs.OwnerId);
        theirs.networkView.Call("RemoteCreatorSpawnDice", RoomTarget.Master, DiceBoard.BOARD_SIZE, false, mine.OwnerId);
        Guest.RunFor(0.5f);

        Assert.Empty(Master.Board.Dice);
        Assert.Equal(3, DroppedCalls(Master));
        AssertAgreement();
    }

    [Fact]
    public void A_creator_makes_its_player_a_dice_with_a_merge_and_never_without_one()
    {
        BeginIn(SceneNames.OnlinePvp, "creator", "joker");
        PlaceDice(Guest, (Cell: 0, Slot: 0), (Cell: 1, Slot: 1));
        ClearDrops(Master);

        // The guest's own board is the one that its view of the other board reaches.
        Guest.App.MakeCurrent();
        // These name the guest's own board and a valid cell, so the missing merge is what gets
        // them refused.
        for (var i = 0; i < 10; i++)
            Guest.RivalBoard.Manager.networkView.Call("RemoteCreatorSpawnDice", RoomTarget.Master, 0, false, "");
        Guest.RunFor(0.5f);
        Assert.Equal(2, Master.RivalBoard.Dice.Count);
        Assert.Equal(10, DroppedCalls(Master));

        ClearDrops(Master);
        Guest.Drag(Guest.Board.At(1), onto: Guest.Board.At(0));
        Guest.RunFor(1);
        // The merge turns two dice into one and the creator adds one, which brings the count back
        // to 2. Without the creator's dice it would be 1.
        Assert.Equal(2, Master.RivalBoard.Dice.Count);
        Assert.Equal(0, DroppedCalls(Master));
        AssertAgreement();
    }

    [Fact]
    public void A_player_sends_the_other_board_a_skill_with_a_merge_and_never_without_one()
    {
        BeginIn(SceneNames.OnlinePvp, "wizard");
        PlaceDice(Guest, (Cell: 0, Slot: 0), (Cell: 1, Slot: 0));

        Guest.App.MakeCurrent();
        var view = Guest.Board.At(0).Dice.networkView;
        // Well-formed calls on the guest's own dice, with a skill that the dice has: only the
        // merge is missing.
        for (var i = 0; i < 20; i++)
            view.Call("UseDiceSkillAction", RoomTarget.All, "wizard", new[] { 0 });
        Guest.RunFor(1);
        Assert.Equal(0, WizardsOn(Master));

        Guest.Drag(Guest.Board.At(1), onto: Guest.Board.At(0));
        Guest.RunFor(1);
        Assert.Equal(1, WizardsOn(Master));
        // ClearDrops was not called, so this covers the whole battle. The twenty early calls have
        // no effect, yet they are not counted as drops.
        Assert.Equal(0, DroppedCalls(Master));
    }

    [Fact]
    public void A_merge_that_sends_ravens_across_still_takes_a_pip_from_the_master()
    {
        BeginIn(SceneNames.OnlinePvp, "darkangel");
        PlaceDice(Master, (Cell: 2, Slot: 1));
        PlaceDice(Guest, (Cell: 0, Slot: 0), (Cell: 1, Slot: 0));

        Guest.App.MakeCurrent();
        Guest.Drag(Guest.Board.At(1), onto: Guest.Board.At(0));
        // PlaceDice gives dice two pips, so one pip left means that the skill has landed. It
        // crosses between the clients and needs time, hence the wait.
        Master.WaitUntil(() => Master.Board.At(2).Pips == 1, seconds: 10);
        Assert.Equal(0, DroppedCalls(Master));
    }

    // What the other player's game could do to a dice, with values that would change it.
    private static (string Call, object?[] Values)[] AllCalls(BoardView board) =>
    [
        ("UpdateTowerNum", [6, true]),
        ("RandomDiceAction", [2]),
        ("ChangeDiceById", [board.Manager.diceDatas[3].diceData.id]),
        ("SwapByCellId", [1]),
        ("ShowMergeEffect", []),
        .. NotTheMasters(board),
        ("DestroyDiceAction", []),
    ];

    // A merge and what it sets off belong to the board's owner. The master may change the dice, but only to what a dice
    // can be.
    private static (string Call, object?[] Values)[] NotTheMasters(BoardView board) =>
    [
        ("ComboSkillAction", []),
        ("UseDiceSkillAction", ["wizard", new[] { 0 }]),
        .. Malformed(board),
        ("MergeDestroy", [board.At(1).Dice.SkillId]),
    ];

    /// <summary>
    /// Values just outside what is allowed, plus one extreme: 0 pips or one more than MostPips,
    /// slot -1 or the slot past the last, and the cell past the last. The last row mixes a good
    /// cell with a bad one, and the bad one must sink the whole call.
    /// </summary>
    private static (string Call, object?[] Values)[] Malformed(BoardView board) =>
    [
        ("UpdateTowerNum", [int.MinValue, false]),
        ("UpdateTowerNum", [0, false]),
        ("UpdateTowerNum", [Dice.MostPips + 1, true]),
        ("RandomDiceAction", [-1]),
        ("RandomDiceAction", [board.Manager.diceDatas.Count]),
        ("ChangeDiceById", [-1]),
        ("SwapByCellId", [DiceBoard.BOARD_SIZE]),
        ("UseDiceSkillAction", ["darkangel", new[] { 0, DiceBoard.BOARD_SIZE }]),
    ];

    private static void Send(RoomView view, string call, object?[] values)
    {
        // Buffered, so that the room keeps the calls for a rejoin. The values are passed on one by
        // one, and a row of more than two matches no case and sends nothing, so a longer row needs
        // a case of its own.
        const RoomTarget kept = RoomTarget.OthersBuffered;
        switch (values)
        {
            case []:
                view.Call(call, kept);
                break;
            case [var a]:
                view.Call(call, kept, a);
                break;
            case [var a, var b]:
                view.Call(call, kept, a, b);
                break;
        }
    }

    /// <summary>
    /// A dice is written as cell, kind and pips, so one of two pips in cell 0 reads "0:", its kind,
    /// then "x2". The combo is included so that a change to it shows as a difference too.
    /// </summary>
    private static string DiceOf(BoardView side) =>
        $"{string.Join(',', side.Dice.Select(dice => $"{dice.Cell}:{dice.Kind}x{dice.Pips}"))} combo={side.Manager.comboManager.combo}";

    private void PlaceTwoDice(Client owner) => PlaceDice(owner, (Cell: 0, Slot: 0), (Cell: 1, Slot: 1));

    /// <summary>
    /// Looks at the client's own road only, which is where a wizard sent by the other player turns
    /// up.
    /// </summary>
    private static int WizardsOn(Client client) =>
        client.Board.Manager.spawnManager.enemyList.Count(enemy => enemy.type == EnemyType.Wizard);

    private static void Rejoin(Client client)
    {
        var caughtUp = false;
        // The listener is set before the connection is cut, so that the end of the catch-up cannot
        // be missed. The wait then runs in real time until it has come.
        client.App.Singleton<RoomClient>().Listen(client.App.Root).CaughtUp = () => caughtUp = true;
        TestRoomNetwork.Of(client.App).Cut();
        RoomTestBed.WaitInRealTime(client, () => caughtUp);
    }
}
