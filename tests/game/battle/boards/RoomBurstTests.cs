using System.Runtime.CompilerServices;
using Quillbrook.Game.Battle;
using Quillbrook.Game.Battle.Boards;
using Quillbrook.Game.Battle.Pieces;
using Quillbrook.Game.Enemies;
using Quillbrook.Game.Opponents.Rooms;
using Quillbrook.Game.Skills.Bullets;
using Quillbrook.Platform.Rooms;

namespace Quillbrook.Tests.Game.Battle.Boards;

/// <summary>
/// What a modified game sends the other player as fast as the room lets it, and all at once. Each new wave and each summary
/// costs the other player's game a frame's worth of work, which a battle spends once in tens of seconds: that game takes one
/// of each a frame, keeps no more of the rest than a battle has, and plays on.
/// </summary>
[Lengthy]
public sealed class RoomBurstTests : OnlineBoardTest
{
    // Fewer than the room takes from a player at once before it cuts the player off: of messages, and of bytes, of which a
    // summary carries far more than the others.
    private const int Burst = 2_500;
    private const int SummaryBurst = 200;

    private delegate void Send(Client sender, Client victim, int i);

    private static readonly Dictionary<string, Send> Sends = new()
    {
        ["a summary"] = (sender, _, i) => Rooms(sender).SetPlayerProperty(
            NetworkData.PLAYER_GAME_DATA, Json.Write(sender.Battle.playerGameData with { userName = $"Renamed{i}" })),
        ["a give-up"] = (sender, _, i) => Rooms(sender).SetPlayerProperty(NetworkData.PLAYER_GIVE_UP, i % 2 == 0),
        ["a wave"] = (sender, _, i) => Rooms(sender).SetRoomProperty(NetworkData.ROOM_GAME_WAVE, $$"""{"wave":{{i % 3}},"state":{{1 + (i % 3)}}}"""),
        ["every wave"] = (sender, _, i) => Rooms(sender).SetRoomProperty(NetworkData.ROOM_GAME_WAVE, $$"""{"wave":{{1 + (i / 3)}},"state":{{1 + (i % 3)}}}"""),
        ["a wave list"] = (sender, _, i) => Rooms(sender).SetPlayerProperty(NetworkData.PLAYER_GAME_WAVE, Enumerable.Repeat(3, 1 + (i % 500)).ToArray()),
        ["a summons"] = (sender, _, _) => sender.RivalBoard.Manager.networkView.Call("RemoteSpawnDice", RoomTarget.Master, sender.Board.Manager.OwnerId),
        ["a boss"] = (sender, _, i) => Rooms(sender).SetRoomProperty(NetworkData.ROOM_BOSS_TAG, i % 4),
        ["a wave clock"] = (sender, _, i) => Rooms(sender).SetRoomProperty(NetworkData.ROOM_GAME_TIME, 30f - (i % 30)),
        ["the SP"] = (sender, victim, i) => BoardView(sender).Call("UpdateRemoteSP", RoomTarget.Others, victim.Board.Manager.OwnerId, i),
        ["the lives"] = (sender, _, i) => BoardView(sender).Call("UpdateRemoteHP", RoomTarget.Others, 1 + (i % 3), false),
        ["the spawn cost"] = (sender, _, i) => BoardView(sender).Call("UpdateRemoteDiceSP", RoomTarget.Others, 10 + i),
        ["a lion"] = (sender, _, _) => BoardView(sender).Call("LionAttack", RoomTarget.Others, "0,1,2"),
        ["a dice's pips"] = (sender, _, i) => DiceView(sender).Call("UpdateTowerNum", RoomTarget.Others, 1 + (i % 6), true),
        ["a dice's kind"] = (sender, _, i) => DiceView(sender).Call(
            "ChangeDiceById", RoomTarget.Others, sender.RivalBoard.Manager.diceDatas[i % 3].diceData.id),
        ["a display"] = (sender, _, i) => DiceView(sender).Call("ShowAnimEffect", RoomTarget.Others, i, $"x{i}"),
        ["a volley"] = (sender, _, _) => DiceView(sender).Call("TowerAttackWithSkill", RoomTarget.Others, "weapon", true),
        ["a fire ball"] = (sender, _, i) => BoardView(sender).Call("DemonFireBallAttack", RoomTarget.Others, i % 15),
        ["a shot"] = (sender, _, i) => DiceView(sender).Call("TowerAttackWithOrder", RoomTarget.Others, i % 4, Shot, i % 20),
    };

    private static readonly string Shot = new BulletData().ToJson();

    public static TheoryData<string, bool> Bursts => new()
    {
        { "a summary", false },
        { "a summary", true },
        { "a give-up", false },
        { "a wave", false },
        { "a wave", true },
        { "every wave", true },
        { "every wave", false },
        { "a wave list", false },
        { "a summons", false },
        { "a boss", true },
        { "a wave clock", true },
        { "the SP", true },
        { "the lives", true },
        { "the spawn cost", true },
        { "a lion", true },
        { "a dice's pips", true },
        { "a dice's kind", true },
        { "a display", true },
        { "a volley", true },
        { "a shot", true },
        { "a fire ball", true },
    };

    [Theory]
    [MemberData(nameof(Bursts))]
    public void A_burst_of_messages_leaves_the_other_player_playing_a_wave_and_a_summary_a_frame(string what, bool masterSends)
    {
        Begin("weapon", "wizard", "fire");
        var (sender, victim) = masterSends ? (Master, Guest) : (Guest, Master);
        PlaceDice(victim, (Cell: 0, Slot: 0), (Cell: 1, Slot: 1), (Cell: 2, Slot: 2));
        SendEnemies(victim, 20);

        sender.App.MakeCurrent();
        var count = what switch { "every wave" => 3 * RoomGameWaveData.LastWave, "a summary" => SummaryBurst, _ => Burst };
        for (var i = 0; i < count; i++)
            Sends[what](sender, victim, i);
        var (waves, summaries) = MostTakenInAFrame(victim, seconds: 2);

        Assert.InRange(waves, 0, 1);
        Assert.InRange(summaries, 0, 1);
        Assert.True(RoomClient.Instance.InRoom);
        Assert.False(victim.Battle.IsOver);
        if (what == "a summary")
            Assert.Equal($"Renamed{count - 1}", victim.RivalBoard.Manager.uiPanel?.playerNamePanel?.nameText.Text);
        if (what == "every wave" && masterSends)
        {
            victim.WaitUntil(() => victim.Battle.enemyWave == RoomGameWaveData.LastWave, seconds: 25);
            Assert.False(victim.Battle.IsOver);
        }
    }

    [Fact]
    public void Dice_that_a_master_puts_in_the_place_of_others_leave_nothing_of_those_behind()
    {
        Begin("weapon", "wizard", "fire");
        var owner = Guest.Board.Manager.OwnerId;
        PlaceDice(Guest, [.. Enumerable.Range(0, DiceBoard.BOARD_SIZE).Select(cell => (Cell: cell, Slot: cell % 3))]);
        var replaced = WeaklyHeld(Guest);

        // The master found each cell empty, and the master is right: what stood there goes.
        for (var frame = 0; frame < 400; frame++)
        {
            Master.App.MakeCurrent();
            for (var cell = 0; cell < DiceBoard.BOARD_SIZE; cell++)
                RoomClient.Instance.Objects.Create<Dice>(Dice.Template, Vector2.Zero, owner, cell, frame % 3, 2);
            Master.Step();
        }
        Master.RunFor(1);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.DoesNotContain(replaced, dice => dice.TryGetTarget(out _));
        Assert.Equal(DiceBoard.BOARD_SIZE, Guest.Board.Dice.Count);
        Guest.App.MakeCurrent();
        Assert.True(RoomClient.Instance.InRoom);
    }

    // Held apart from the test's own frame, so that nothing but the game can keep them.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<WeakReference<Dice>> WeaklyHeld(Client client) =>
        [.. client.Board.Dice.Select(seen => new WeakReference<Dice>(seen.Dice))];

    private static RoomClient Rooms(Client client) => client.App.Singleton<RoomClient>();

    // Each client sees itself as board 0, so a call about the other player's board travels on our own board's view.
    private static RoomView BoardView(Client sender) => sender.Board.Manager.networkView;

    private static RoomView DiceView(Client sender) => sender.RivalBoard.Dice[0].Dice.networkView;

    // Enemies that no shot kills, for the shots to fly at.
    private void SendEnemies(Client victim, int count)
    {
        Master.App.MakeCurrent();
        var owner = victim.Board.Manager.OwnerId;
        for (var id = 0; id < count; id++)
            RoomClient.Instance.Objects.Create<Enemy>("EnemyRegular", Vector2.Zero, owner, 100_000 + id, 1e9f, 15);
        Master.RunFor(1);
    }

    // The new waves that the victim's game takes in one frame, and the summaries that it shows, each of which it answers.
    private static (int Waves, int Summaries) MostTakenInAFrame(Client victim, float seconds)
    {
        var shown = 0;
        victim.App.Singleton<RoomClient>().Listen(victim.App.Root).PlayerChanged = (player, changes) =>
            shown += player.IsLocal && changes.ContainsKey(NetworkData.PLAYER_DID_LOAD_TEAM) ? 1 : 0;
        var (waves, summaries) = (0, 0);
        for (var left = seconds; left > 0; left -= VirtualWorld.FrameSeconds)
        {
            var (wave, seen) = (victim.Battle.enemyWave, shown);
            victim.Step();
            (waves, summaries) = (Math.Max(waves, victim.Battle.enemyWave - wave), Math.Max(summaries, shown - seen));
        }
        return (waves, summaries);
    }
}
