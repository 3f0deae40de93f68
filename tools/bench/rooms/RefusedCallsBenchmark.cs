using System.Diagnostics;
using System.Globalization;
using Quillbrook.Desktop;
using Quillbrook.Game.Application;
using Quillbrook.Game.Battle.Boards;
using Quillbrook.Game.Battle.Pieces;
using Quillbrook.Platform.Rooms;
using Quillbrook.Protocol.Rooms;
using Quillbrook.Tools.Bench.Frames;

namespace Quillbrook.Tools.Bench.Rooms;

/// <summary>
/// The worst frames of a player whose room mate sends calls on the player's dice that are not the mate's to make: as many as
/// the room takes at once, and as many as it keeps of one player, replayed at a rejoin. Each is beside the same battle's worst
/// frame without them, drawn at 1080 x 1920, with the desktop game's connection and log file.
/// </summary>
public sealed class RefusedCallsBenchmark : IBenchmark
{
    private const int Width = 1080;
    private const int Burst = 4_500;
    private const int Kept = 14_000;
    private const int SentASecond = 1_000;
    private const int Bursts = 5;
    private const int Rejoins = 3;
    private const int WatchedFrames = 120;

    // As long as the room takes to let the guest send a burst again.
    private const int RefillFrames = 300;

    public string Name => "refused";

    public void Run()
    {
        using var pair = new OnlinePair();
        using var watch = new Watch(pair.Master, Width);
        watch.Frames(RefillFrames);

        // Each figure is the median of several tries, as the machine may be busy with other work.
        var quiet = Median(Bursts, () => watch.Frames(WatchedFrames));
        var honestRejoin = Median(Rejoins, () => Rejoin(pair, watch));

        var dropped = pair.Drops;
        var burst = Median(Bursts, () =>
        {
            pair.Refuse(Burst, RoomTarget.Others);
            var worst = watch.Frames(WatchedFrames);
            watch.Frames(RefillFrames - WatchedFrames);
            return worst;
        });
        Figures.Print("refused_burst_calls", (pair.Drops - dropped) / Bursts);

        // Calls that the guest may make, with values that no dice can take.
        var malformed = Median(Bursts, () =>
        {
            pair.Refuse(Burst, RoomTarget.Others, unfit: true);
            var worst = watch.Frames(WatchedFrames);
            watch.Frames(RefillFrames - WatchedFrames);
            return worst;
        });

        // No faster than the room lets the guest send, until the room keeps as many of them as it may keep of one player.
        for (var sent = 0; sent < Kept; sent += SentASecond)
        {
            pair.Refuse(SentASecond, RoomTarget.OthersBuffered);
            watch.Frames(70);
        }
        dropped = pair.Drops;
        var rejoin = Median(Rejoins, () => Rejoin(pair, watch));
        Figures.Print("refused_replayed_calls", (pair.Drops - dropped) / Rejoins);
        Figures.Print("refused_log_kib", pair.Logged / 1024.0);

        // No room message changes the drawing, so a frame is its update with the drawing that a frame takes at that size.
        var drawing = watch.Drawing;
        Figures.Print("refused_draw_ms", drawing);
        Print("quiet", quiet, drawing);
        Print("burst", burst, drawing);
        Print("unfit_burst", malformed, drawing);
        Print("honest_rejoin", honestRejoin, drawing);
        Print("rejoin", rejoin, drawing);
    }

    private static void Print(string what, Worst worst, double drawing)
    {
        Figures.Print($"refused_{what}_delivery_ms", worst.Delivery);
        Figures.Print($"refused_{what}_update_ms", worst.Update);
        Figures.Print($"refused_{what}_frame_ms", worst.Update + drawing);
    }

    private static Worst Median(int tries, Func<Worst> measure)
    {
        var worsts = Enumerable.Range(0, tries).Select(_ => measure()).ToList();
        return new(Figures.Median(worsts.Select(worst => worst.Update)), Figures.Median(worsts.Select(worst => worst.Delivery)));
    }

    // The player's game notices the lost connection at once and rejoins, as a dropped connection of the desktop game does.
    private static Worst Rejoin(OnlinePair pair, Watch watch)
    {
        var caughtUp = false;
        pair.Master.App.Singleton<RoomClient>().Listen(pair.Master.App.Root).CaughtUp = () => caughtUp = true;
        pair.Network.Cut();
        var worst = new Worst(0, 0);
        var waited = Stopwatch.StartNew();
        while (!caughtUp && waited.Elapsed < TimeSpan.FromSeconds(60))
            worst = worst.Max(watch.Frames(1));
        if (!caughtUp)
            throw new InvalidOperationException("The player did not get back into the battle.");
        worst = worst.Max(watch.Frames(WatchedFrames));
        pair.CrownMaster();
        return worst;
    }

    /// <summary>The longest update of frames, and the longest that the room's notices took to be handed over in one.</summary>
    private readonly record struct Worst(double Update, double Delivery)
    {
        public Worst Max(Worst other) => new(Math.Max(Update, other.Update), Math.Max(Delivery, other.Delivery));
    }

    /// <summary>
    /// Runs frames of the world, and draws the player's game as its window does. An update is timed by the work of the
    /// game's thread, so that neither the other programs of a busy machine count nor the collections that the server and
    /// the other player's game, which share this process, set off.
    /// </summary>
    private sealed class Watch : IDisposable
    {
        private const string ThreadTimes = "/proc/thread-self/schedstat";

        private readonly Client player;
        private readonly Display display;
        private readonly List<double> drawings = [];
        private double start;
        private double delivered;
        private double updated;

        public Watch(Client player, int width)
        {
            (this.player, display) = (player, new Display(player, width));
            player.App.FrameStarting += Delivered;
            player.App.Flushing += Updated;
        }

        /// <summary>The median milliseconds of a drawing so far.</summary>
        public double Drawing => Figures.Median(drawings);

        public Worst Frames(int frames)
        {
            var worst = new Worst(0, 0);
            for (var frame = 0; frame < frames; frame++)
            {
                // Posted work runs first in a frame, and the room's client hands its notices over first of all that the
                // frame starts with.
                player.App.Post(Start);
                player.Step();
                worst = worst.Max(new(updated, delivered));
                var drawing = Stopwatch.GetTimestamp();
                display.Draw();
                drawings.Add(Stopwatch.GetElapsedTime(drawing).TotalMilliseconds);
            }
            return worst;
        }

        public void Dispose()
        {
            player.App.FrameStarting -= Delivered;
            player.App.Flushing -= Updated;
            display.Dispose();
        }

        // Where the system keeps no times of a thread, the time on the clock is all there is.
        private static double WorkedMs() => File.Exists(ThreadTimes)
            ? long.Parse(File.ReadAllText(ThreadTimes).Split(' ')[0], CultureInfo.InvariantCulture) / 1e6
            : Stopwatch.GetTimestamp() * 1e3 / Stopwatch.Frequency;

        private void Start() => start = WorkedMs();

        private void Delivered() => delivered = Elapsed();

        private void Updated() => updated = Elapsed();

        private double Elapsed() => WorkedMs() - start;
    }

    /// <summary>An online battle of two whose boards are full of dice, and whose guest sends calls on the master's dice.</summary>
    private sealed class OnlinePair : IDisposable
    {
        private readonly TempFolder folder = new();
        private readonly FileLog log;

        public OnlinePair()
        {
            Master = Client.SignedIn();
            Master.App.Provide<IRoomNetwork>(Network);
            Master.AlsoLogTo = log = new FileLog(Path.Combine(folder.Path, "game.log"));
            Guest = Master.Neighbour().SignIn();
            Master.EnterRoom(rooms => rooms.CreateRoom("den", new RoomOptions(2, TimeSpan.FromMinutes(2), [], [])));
            Guest.EnterRoom(rooms => rooms.JoinRoom("den"));
            Master.App.Scenes.Load(SceneNames.OnlinePvp);
            Guest.LoadScene(SceneNames.OnlinePvp);
            Guest.WaitUntil(() => !Guest.Board.Manager.paused && Guest.CanReach(Guest.SummonButton));

            Master.App.MakeCurrent();
            foreach (var board in Master.Battle.boardManager)
            {
                for (var cell = 0; cell < DiceBoard.BOARD_SIZE; cell++)
                    RoomClient.Instance.Objects.Create<Dice>(Dice.Template, Vector2.Zero, board.OwnerId, cell, cell % 5, 1 + (cell % 7));
            }
            Master.WaitUntil(() => Master.Board.Dice.Count == DiceBoard.BOARD_SIZE && Guest.Board.Dice.Count == DiceBoard.BOARD_SIZE);
        }

        public Client Master { get; }
        public Client Guest { get; }
        public CuttableNetwork Network { get; } = new();

        /// <summary>The bytes of the log that the master's game has written.</summary>
        public long Logged => new DirectoryInfo(folder.Path).GetFiles().Sum(file => file.Length);

        public long Drops => Master.App.Singleton<RoomClient>().DroppedMessages;

        /// <summary>A rejoin left the guest the master; the guest hands the role back, as a game that loses focus does.</summary>
        public void CrownMaster()
        {
            Guest.App.MakeCurrent();
            var rooms = RoomClient.Instance;
            if (rooms.Room?.OtherPlayer is { } master && rooms.HandOverMaster(master))
                Master.WaitUntil(() => Master.App.Singleton<RoomClient>().IsMaster);
        }

        /// <summary>
        /// The guest asks for pips on the master's dice, which only the master's own game may change; or, when unfit, for more
        /// pips than a dice has on its own.
        /// </summary>
        public void Refuse(int calls, RoomTarget target, bool unfit = false)
        {
            Guest.App.MakeCurrent();
            var dice = unfit ? Guest.Board.Dice : Guest.RivalBoard.Dice;
            for (var i = 0; i < calls; i++)
                dice[i % dice.Count].Dice.networkView.Call("UpdateTowerNum", target, unfit ? Dice.MostPips + 1 : Dice.MostPips, true);
        }

        public void Dispose()
        {
            Guest.Dispose();
            Master.Dispose();
            log.Dispose();
            folder.Dispose();
        }
    }

    /// <summary>
    /// The desktop game's own connection, which reads and decodes notices off the game's thread, and which can be broken.
    /// </summary>
    private sealed class CuttableNetwork : IRoomNetwork
    {
        private SocketLink? link;

        public async Task<IRoomLink> Connect(Uri server, string token, Request.Hello hello) =>
            link = await SocketNetwork.Open(server, token, hello);

        public void Cut() => link?.Cut();
    }
}
