/*
 * Signs in two clients in one world, brings them into the same room and drives them frame by frame
 * until both have ended or the time limit passes. Play sets the order: Meet first, then a loop of
 * due actions, a possible fault, a tick for each seat, one world step and Watch, and last
 * Conclude. Differences between the clients gather in disagreements, while failures of the run or
 * of the pay gather in troubles, any of which makes the battle count as unfinished.
 */
using Quillbrook.Game.Application;
using Quillbrook.Game.Battle;
using Quillbrook.Game.Data.Collection;
using Quillbrook.Game.Opponents.Search;
using Quillbrook.Kit.Rooms;
using Quillbrook.Platform.Rooms;
using Quillbrook.Protocol.Documents;
using Quillbrook.Protocol.Rooms;
using static Quillbrook.Game.Opponents.Rooms.NetworkData;

namespace Quillbrook.Tools.Simulate;

/// <summary>
/// Two auto-players in one room. At each wave's start and at the end it stops their input, delivers what is on its way, and
/// notes what the two clients hold differently; at the very end, what either player was paid more than once.
/// </summary>
internal sealed partial class OnlineBattle : IDisposable
{
    private const float ReadSeconds = 0.5f;
    private const int MessageCheckFrames = 15;

    private readonly BattleSetup setup;
    private readonly bool isCoop;
    private readonly string scene;
    /// <summary>
    /// Serves the moment of the fault, the network delays and the strike, in that order. A draw
    /// added or moved changes what the same seed does afterwards.
    /// </summary>
    private readonly Rng random;
    /// <summary>
    /// Restarted clients join their predecessors here, so the errors of both are reported and both
    /// are disposed.
    /// </summary>
    private readonly List<Client> created = [];
    private readonly Seat[] seats;
    private readonly List<string> disagreements = [];
    private readonly List<string> troubles = [];
    /// <summary>
    /// Highest wave, from 0, in which both players were found together; it moves on even if the
    /// comparison is skipped.
    /// </summary>
    private int checkedWave = -1;
    private int checks;
    private int roomWave = -1;
    private readonly DateTimeOffset origin;
    private long frames;

    public OnlineBattle(BattleSetup setup)
    {
        this.setup = setup;
        (isCoop, random) = (setup.Mode == "coop", new Rng(setup.Seed * 7919));
        scene = isCoop ? SceneNames.OnlineCoop : SceneNames.OnlinePvp;
        var first = Create(Client.SignedIn(new ClientOptions { Seed = setup.Seed }, new DocMap { ["userName"] = "First" }));
        Equip(first, setup.Deck, new Rng(setup.Seed));
        var second = Create(first.Neighbour(seed: setup.Seed + 1).SignIn(new DocMap { ["userName"] = "Second" }));
        // The complement gives the second deck draws of its own: for seed 5 the generators start
        // from 5 and -6.
        Equip(second, setup.Rival, new Rng(~setup.Seed));
        seats = [new Seat("first", first), new Seat("second", second)];
        origin = first.World.Time.GetUtcNow();
    }

    /// <summary>
    /// Even seeds meet by room code and odd ones by quick search, so a run of seeds covers both.
    /// </summary>
    private bool IsFriendRoom => setup.Seed % 2 == 0;

    /// <summary>
    /// Looked up on each use, because a restart puts another client in the seat.
    /// </summary>
    private Client Any => seats[0].Client;

    private double Now => (Any.World.Time.GetUtcNow() - origin).TotalSeconds;

    public BattleRecord Play()
    {
        Meet();
        var start = Now;
        var strikeAt = setup.Faults ? start + random.Range(3f, isCoop ? 240f : 150f) : double.PositiveInfinity;
        if (setup.Faults)
            SlowDown();

        while (!seats.All(seat => seat.HasEnded) && Now - start < BattleRecord.LongestSeconds)
        {
            RunDue();
            if (Now >= strikeAt)
            {
                // Cleared first: the loop strikes once, and a retry comes only through the queued
                // actions.
                strikeAt = double.PositiveInfinity;
                Strike();
            }
            foreach (var seat in seats)
                seat.Tick();
            Any.World.Step();
            frames++;
            Watch();
        }

        var seconds = Now - start;
        foreach (var seat in seats.Where(seat => !seat.HasEnded))
            troubles.Add($"{seat.Name} neither reached a result nor went home with a message ({seat.Client.SceneName})");
        var record = Conclude(seconds);
        // Conclude can still add checks, disagreements and troubles, so they are read after it.
        return record with
        {
            Finished = troubles.Count == 0 && record.Finished,
            Checks = checks,
            Disagreements = [.. disagreements, .. troubles],
        };
    }

    public void Dispose()
    {
        for (var i = created.Count - 1; i >= 0; i--)
            created[i].Dispose();
    }

    // The other player learns of a deck from the stored record, which the collection's pages keep up with every change.
    private void Equip(Client client, int[]? deck, Rng draws)
    {
        setup.Equip(client, deck, draws);
        var (player, chosen) = (client.Player, DiceManager.Instance.teamTag);
        // setup.Equip changes the dice and the team in the client but gives only level and
        // trophies, so the lists are given here as well.
        player.teams[chosen] = DiceManager.Instance.GetDiceTeamMember(chosen);
        client.Give(new DocMap
        {
            ["diceList"] = DocMap.Indexed(player.diceList.Select(dice => dice.ToDict())),
            ["teams"] = DocMap.Indexed(player.teams),
        });
    }

    private Client Create(Client client)
    {
        created.Add(client);
        return client;
    }

    private void Meet()
    {
        foreach (var seat in seats)
        {
            seat.Client.GoHome();
            // Counted before the search, so that whatever the battle spends or pays falls between
            // the two readings.
            seat.Before = Counts(seat);
        }

        var (first, second) = (seats[0].Client, seats[1].Client);
        if (IsFriendRoom)
        {
            var code = first.Play(isCoop, "SEARCH_PRIVATE", "ROOM_CREATE").WaitFor<CreateRoomPage>().Code;
            second.Play(isCoop, "SEARCH_PRIVATE", "ROOM_JOIN").EnterRoomCode(code);
        }
        else
        {
            first.Play(isCoop, "SEARCH_QUICK");
            second.Play(isCoop, "SEARCH_QUICK");
        }

        foreach (var seat in seats)
            seat.Client.WaitForScene(scene);
        first.WaitUntil(() => seats.All(seat => seat.Battle is { didStartGame: true, boardManager: [{ IsReady: true }, ..] }));
    }

    // Runs after every frame: the room's wave, the checks at a wave's start, and the way home after a lost connection.
    private void Watch()
    {
        foreach (var seat in seats)
        {
            if (seat.Client.App.IsAway)
                continue;
            seat.Client.App.MakeCurrent();
            // Either client's view can move roomWave on; the other then finds nothing newer. A
            // jump from 2 to 4 is reported as wave 3 to wave 5, while the first wave seen is
            // accepted whatever it is.
            if (RoomClient.Instance.Room?.Properties.Get<string?>(ROOM_GAME_WAVE, null) is { } json
                && RoomGameWaveData.Parse(json) is { wave: var wave } && wave > roomWave)
            {
                if (roomWave >= 0 && wave > roomWave + 1)
                    disagreements.Add($"the room went from wave {roomWave + 1} to wave {wave + 1}");
                roomWave = wave;
            }
            seat.LookForMessage(frames % MessageCheckFrames == 0);
        }

        // Both must stand in the same new wave: with one at 5 and the other at 4, nothing is
        // compared yet.
        if (seats.All(seat => seat.IsFighting) && seats[0].Battle!.enemyWave is var current && current > checkedWave
            && seats.All(seat => seat.Battle!.enemyWave == current))
        {
            checkedWave = current;
            if (seats.All(seat => seat.IsInTouch))
                Compare($"wave {current + 1}");
        }
    }

    /// <summary>Lets both players finish their gestures, and delivers everything in flight without running a frame.</summary>
    private void Quiesce()
    {
        foreach (var seat in seats)
            seat.Player.IsResting = true;
        // Ticks go on so that begun gestures can finish, for 120 steps at most. These steps bypass
        // Watch and the frame count.
        for (var i = 0; i < 120 && seats.Any(seat => seat.Player.IsBusy); i++)
        {
            foreach (var seat in seats)
                seat.Tick();
            Any.World.Step();
        }
        TestRoomNetwork.DeliverAll(Any.World);
        foreach (var seat in seats)
            seat.Player.IsResting = false;
    }

    private void Compare(string when)
    {
        Quiesce();
        // Quiesce may have let time pass, so the touch is tested again; a comparison dropped here
        // is not counted.
        if (!seats.All(seat => seat.IsInTouch || seat.Battle is { didFinishGame: true }))
            return;

        checks++;
        var (first, second) = (seats[0], seats[1]);
        // Each board is read twice, by its owner and by the rival. The texts are taken under one
        // app before the other is made current.
        first.Client.App.MakeCurrent();
        var (firstOwn, firstOther) = (first.Client.Board.ToString(), first.Client.RivalBoard.ToString());
        var (firstWave, firstRoom) = (first.Battle!.enemyWave, first.Battle.roomGameWaveData);
        second.Client.App.MakeCurrent();
        var (secondOwn, secondOther) = (second.Client.Board.ToString(), second.Client.RivalBoard.ToString());
        var (secondWave, secondRoom) = (second.Battle!.enemyWave, second.Battle.roomGameWaveData);

        if (firstOwn != secondOther)
            disagreements.Add($"{when}: the first board is {firstOwn} here and {secondOther} there");
        if (secondOwn != firstOther)
            disagreements.Add($"{when}: the second board is {secondOwn} there and {firstOther} here");
        if (firstWave != secondWave || firstRoom.wave != secondRoom.wave)
            disagreements.Add($"{when}: waves {firstWave + 1} and {secondWave + 1}, room {firstRoom} and {secondRoom}");
    }

    /// <summary>
    /// Called once Meet is over, so the players find each other before these delays apply.
    /// </summary>
    private void SlowDown()
    {
        foreach (var seat in seats)
        {
            var network = TestRoomNetwork.Of(seat.Client.App);
            network.Delay = random.Range(0f, 0.15f);
            network.Jitter = random.Range(0f, 0.15f);
        }
    }

    /// <summary>
    /// Wins, losses and co-op games rise with pay, while co-op plays fall with use; CheckPay works
    /// on the difference of two readings.
    /// </summary>
    private sealed record PaidCounts(int Wins, int Losses, int CoopGames, int CoopPlays);
}
