/*
 * Keeps the two players of an online battle, upsets one of them on purpose and judges the outcome.
 * Strike applies a fault and queues what must follow in a list, which RunDue works off against the
 * world's clock as the main loop turns. A Seat outlasts its client: a restart swaps the client and
 * auto-player, while the player id, the deck and the counts from before the battle stay. Conclude
 * reads the battle first, then leads the players out, and only then compares the stored counts
 * with the earlier ones.
 */
using Quillbrook.Game.Application;
using Quillbrook.Game.Battle;
using Quillbrook.Game.Battle.Coop;
using Quillbrook.Kit.Rooms;
using Quillbrook.Platform.Rooms;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Tools.Simulate;

// The players, what may go wrong for them, and how the battle is read at its end.
internal sealed partial class OnlineBattle
{
    private enum Fault { Cut, MinimisedMaster, Restart, GiveUp }

    /// <summary>
    /// Unsorted; due times are on the scale of Now. An action queued at 40 for one second later
    /// runs in the first RunDue at or after 41.
    /// </summary>
    private readonly List<(double Due, Action Act)> later = [];

    // One fault, on a side and at a moment that the seed picks.
    private void Strike()
    {
        // The range goes with the four values of Fault and has to change with them. A retry after
        // GiveUp comes through here again and draws afresh, so it may end as another fault on the
        // other seat.
        var fault = (Fault)random.Range(0, 4);
        var seat = fault == Fault.MinimisedMaster
            ? seats.FirstOrDefault(seat => seat.IsFighting && seat.Client.App.Singleton<RoomClient>().IsMaster)
            : random.Pick(seats);
        // With no fighting master, or a picked player who is away or done, the strike lapses
        // without a retry.
        if (seat is not { IsFighting: true })
            return;

        seat.Struck = fault;
        var app = seat.Client.App;
        switch (fault)
        {
            case Fault.Cut:
                var network = TestRoomNetwork.Of(app);
                network.IsDown = true;
                network.Cut();
                After(random.Range(0f, 8f), () => network.IsDown = false);
                break;
            case Fault.MinimisedMaster:
                app.SetAway(true);
                After(random.Range(1f, 30f), () => app.SetAway(false));
                break;
            case Fault.Restart:
                // The new app does not take over these settings by itself, so they are read from
                // the old network first and set on the new one before launch.
                var (delay, jitter) = (TestRoomNetwork.Of(app).Delay, TestRoomNetwork.Of(app).Jitter);
                app.SetAway(true);
                seat.Take(Create(seat.Client.Restart()));
                (TestRoomNetwork.Of(seat.Client.App).Delay, TestRoomNetwork.Of(seat.Client.App).Jitter) = (delay, jitter);
                seat.Client.Launch();
                break;
            case Fault.GiveUp:
                if (seat.Client.CanReach(seat.Client.GiveUpButton))
                    seat.Client.GiveUp();
                else
                    After(1, Strike);
                break;
        }
    }

    private void After(float seconds, Action act) => later.Add((Now + seconds, act));

    private void RunDue()
    {
        // ToList takes a snapshot, since the loop removes entries and an action may add one, as
        // Strike does; what is added waits for the next call.
        foreach (var due in later.Where(item => item.Due <= Now).ToList())
        {
            later.Remove(due);
            due.Act();
        }
    }

    private BattleRecord Conclude(double seconds)
    {
        var isResult = seats.All(seat => seat.Battle is { didFinishGame: true });
        if (isResult)
        {
            Compare("the end");
            CompareWinners();
        }

        var first = seats[0];
        var record = new BattleRecord
        {
            Finished = seats.Any(seat => seat.SawResult),
            Won = first.Said(GameManager.WonLine),
            Seconds = seconds,
            Wave = roomWave + 1,
            Ending = first.Battle is { } battle
                ? string.Join(" | ", battle.boardManager.Select(board => new BoardView(board)))
                : "",
            Decks = [.. seats.Select(seat => seat.Deck)],
            Strategy = setup.Faults ? string.Join(',', seats.Select(seat => seat.Struck?.ToString() ?? "-")) : null,
            Nodes = first.Client.App.Root.Descendants<Node>().Count(),
        };

        // The record is built before this, because leaving goes to the home scene, away from the
        // battle it reads. Settling comes before CheckPay so that pending writes reach the stored
        // counts.
        foreach (var seat in seats)
            seat.LeaveResult();
        foreach (var seat in seats)
            seat.Client.Settle();
        CheckPay(anyResult: record.Finished);
        // Replaced clients are asked too. ErrorsOf adds the server's errors for each client, so
        // Distinct drops the repeats.
        return record with { Errors = [.. created.SelectMany(BattleRecord.ErrorsOf).Distinct()] };
    }

    private void CompareWinners()
    {
        if (isCoop)
            return;

        var winners = seats.Where(seat => seat.Said(GameManager.WonLine)).Select(seat => seat.Name).ToList();
        var losers = seats.Where(seat => seat.Said(GameManager.LostLine)).Select(seat => seat.Name).ToList();
        // The last test catches one player who logged both lines: with the other silent, both
        // counts are 1 but the names match.
        if (winners.Count != 1 || losers.Count != 1 || winners[0] == losers[0])
            disagreements.Add($"the end: won by {string.Join('+', winners)}, lost by {string.Join('+', losers)}");
    }

    // Practice aside, a battle pays both players once: PvP only in public, co-op in friend rooms too.
    private void CheckPay(bool anyResult)
    {
        var isPaid = anyResult && (isCoop || !IsFriendRoom);
        foreach (var seat in seats)
        {
            var (before, after) = (seat.Before, Counts(seat));
            // A result seen by either player is enough to owe both their pay. PvP raises wins or
            // losses: from 3 and 2 to 4 and 2 gives 6 - 5 = 1.
            var paid = isCoop ? after.CoopGames - before.CoopGames : after.Wins + after.Losses - before.Wins - before.Losses;
            if (paid > 1 || (isPaid && paid != 1) || (!anyResult && paid != 0 && !setup.Faults))
                troubles.Add($"{seat.Name} was paid {paid} times");
            // This counter runs down, so the subtraction is turned round: 3 before and 2 after is
            // one play spent.
            var plays = before.CoopPlays - after.CoopPlays;
            if (isCoop && (plays > 1 || (seat.SawResult && plays != 1)))
                troubles.Add($"{seat.Name} spent {plays} co-op plays");
            if (!setup.Faults && !seat.SawResult)
                troubles.Add($"{seat.Name} saw no result");
        }
    }

    private static PaidCounts Counts(Seat seat)
    {
        var stored = seat.Client.Server.Read(db => db.Get(Collections.Players, seat.PlayerId))
            ?? throw new InvalidOperationException($"{seat.Name} has no record.");
        return new PaidCounts(stored.GetInt("pvpWin"), stored.GetInt("pvpLose"), stored.GetInt("pveNum"), stored.GetInt("pvePlay.count"));
    }

    private sealed class Seat(string name, Client client)
    {
        private const string LostConnection = "TEXT_LOST_CONNECTION";

        public string Name => name;
        public Client Client { get; private set; } = client;
        public AutoPlayer Player { get; private set; } = new(client);
        public string PlayerId { get; } = client.Player.id;
        public int[] Deck { get; } = [.. client.Player.diceList.Select(dice => dice.id)];
        public PaidCounts Before { get; set; } = new(0, 0, 0, 0);
        public Fault? Struck { get; set; }
        public bool SawMessage { get; private set; }
        public bool SawResult { get; private set; }

        /// <summary>
        /// Null while the app is away, which makes IsFighting and IsInTouch false as well.
        /// </summary>
        public GameManager? Battle => Client.App.IsAway ? null : Client.App.Find<GameManager>();

        public bool IsFighting => Battle is { didStartGame: true, IsOver: false };

        /// <summary>In the room with the other player, under a master that is heard from.</summary>
        public bool IsInTouch => Battle is { isConnectingMaster: true, haveConnection: true, didOpponentLeave: false } && IsFighting
            && Client.App.Singleton<RoomClient>() is { InRoom: true, IsReplaying: false };

        /// <summary>
        /// Home counts only after a message or a result was seen; in the battle, the result page
        /// must also allow leaving.
        /// </summary>
        public bool HasEnded => IsHome ? SawMessage || SawResult : Battle is { didFinishGame: true } battle && IsReady(battle);

        private bool IsHome => Client.SceneName == SceneNames.Home && !Client.App.Scenes.IsLoading;

        public void Take(Client restarted)
        {
            (Client, Player) = (restarted, new AutoPlayer(restarted));
            // What the old client saw says nothing of the new one, which must reach its own result
            // or message.
            SawMessage = SawResult = false;
        }

        public void Tick()
        {
            if (Client.App.IsAway)
                return;

            Client.App.MakeCurrent();
            if (IsFighting)
                Player.Tick();
        }

        public bool Said(string line) => Client.LogLines.Any(logged => logged.Text.Contains(line, StringComparison.Ordinal));

        /// <summary>Confirms a lost connection as a player would, which leads home.</summary>
        public void LookForMessage(bool isTime)
        {
            // Latched on each call, since the battle can be gone by the time HasEnded or CheckPay
            // asks.
            SawResult |= Battle is { didFinishGame: true };
            if (!isTime || SawMessage || !Client.ShowsKey(LostConnection))
                return;

            SawMessage = true;
            Client.RunFor(ReadSeconds);
            Client.ClickKey("BTN_CONFIRM");
        }

        public void LeaveResult()
        {
            if (Battle is not { didFinishGame: true } battle || !IsReady(battle))
                return;

            Client.RunFor(ReadSeconds);
            Client.ClickKey("BTN_CONFIRM");
            Client.WaitForScene(SceneNames.Home, seconds: 90);
        }

        private static bool IsReady(GameManager battle) =>
            (battle is CoopGameManager coop ? coop.coopResultPage.enableToChangeScene : battle.resultPage?.enableToChangeScene) == true;
    }
}
