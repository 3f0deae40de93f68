using Quillbrook.Game.Data.Cloud;
using Quillbrook.Game.Opponents.Rooms;
using Quillbrook.Game.Services.Rankings;
using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;
using Quillbrook.Protocol.Rooms;
using Quillbrook.Rules;
using Quillbrook.Server.Documents;
using Quillbrook.Tests.Platform.Rooms;

namespace Quillbrook.Tests.Server.Rooms;

/// <summary>What one side's game may settle on the other after they shared a room, by the battle that they began in it.</summary>
public sealed class SharedBattleTests : IDisposable
{
    private const string Code = "4821";

    // Each call that a master's game makes on the other side, as it makes it at the end of one battle or another.
    private static readonly string[] Calls =
        ["trophies", "level", "match", "coins", "tickets", "top wave", "quests", "history", "board"];

    private readonly RoomTestBed bed = new();

    private readonly TestPlayer master, guest;

    public SharedBattleTests()
    {
        master = bed.Server.NewPlayer(new() { ["userName"] = "Master", ["trophyNum"] = 1500, ["level"] = 10 });
        guest = bed.Server.NewPlayer(new() { ["userName"] = "Guest", ["trophyNum"] = 1500, ["level"] = 10 });
    }

    public void Dispose() => bed.Dispose();

    public static TheoryData<string, string> Battles => new()
    {
        // A quick match pays trophies, level, pay, quests, history and the boards.
        { "quick PvP", "200 200 200 200 403 403 200 200 200" },
        // A friend's PvP battle pays nothing, so its games settle nothing.
        { "friend PvP", "403 403 403 403 403 403 403 403 403" },
        // Co-op pays tickets, a play, the team's wave, quests and history, between friends as well: no trophies, no level.
        { "quick co-op", "403 403 403 403 200 200 200 200 403" },
        { "friend co-op", "403 403 403 403 200 200 200 200 403" },
        // The guest's game loaded and went away before the master started the battle.
        { "quick PvP left before it began", "403 403 403 403 403 403 403 403 403" },
        // A room joined by its code is a friend's, whatever it says of itself.
        { "coded PvP without a room type", "403 403 403 403 403 403 403 403 403" },
        // A guest that changes the room's mode after it was listed leaves two games that may have played different battles.
        { "quick PvP whose mode the guest changed", "403 403 403 403 403 403 403 403 403" },
    };

    [Theory]
    [MemberData(nameof(Battles))]
    public void A_battle_that_both_sides_began_settles_on_the_other_only_what_it_pays(string battle, string statuses)
    {
        var isFriends = battle.StartsWith("friend", StringComparison.Ordinal);
        var isCoded = !battle.StartsWith("quick", StringComparison.Ordinal);
        var mode = battle.Contains("co-op", StringComparison.Ordinal) ? GameMode.PVE : GameMode.PVP;
        using var host = new Rogue(bed, master.Token!);
        host.Enter(new Request.Create(isCoded ? Code : null, RoomFor(mode, isFriends)));
        using var other = new Rogue(bed, guest.Token!);
        other.Enter(isCoded ? new Request.Join(Code) : new Request.JoinRandom(new() { [NetworkData.GAME_MODE_KEY] = mode }, 2));
        if (battle.EndsWith("mode the guest changed", StringComparison.Ordinal))
            other.Send(new Request.SetProperties(OfRoom: true, new() { [NetworkData.GAME_MODE_KEY] = GameMode.PVE }));
        foreach (var side in new[] { host, other })
            side.Send(Loaded);
        host.CatchUp();
        other.CatchUp();
        if (battle.EndsWith("before it began", StringComparison.Ordinal))
        {
            other.Send(new Request.Leave());
            other.CatchUp();
        }

        host.Send(new Request.SetProperties(OfRoom: true, new() { [NetworkData.ROOM_START_TIME] = 1.0 }));
        host.CatchUp();

        Assert.Equal(statuses, string.Join(' ', Calls.Select(call => Settle(master, guest, call))));
    }

    [Fact]
    public void A_stranger_who_takes_the_seat_of_a_friend_room_and_leaves_takes_nothing_from_its_owner()
    {
        var stranger = bed.Server.NewPlayer(new() { ["userName"] = "Stranger" });
        guest.Report(new RankingData("pvp", guest.Id, [guest.Summary(), master.Summary()], 40));
        var before = Standing(guest);

        // The code is listed to every game in the lobby, which a friend's join by code needs.
        using var owner = new Rogue(bed, guest.Token!);
        owner.Enter(new Request.Create(Code, RoomFor(GameMode.PVP, isFriends: true)));
        owner.Send(Loaded);
        using var seat = new Rogue(bed, stranger.Token!);
        seat.Send(new Request.WatchLobby(true));
        seat.CatchUp();
        Assert.Contains(seat.Heard, notice => notice is Notice.RoomList list && list.Rooms.Any(room => room.Name == Code));
        // It marks its seat as loaded, as a game would, and is gone before the owner's game starts the battle.
        seat.Enter(new Request.Join(Code));
        seat.Send(Loaded);
        bed.World.Time.Advance(TimeSpan.FromSeconds(1));
        seat.Send(new Request.Leave());
        seat.CatchUp();
        owner.Send(new Request.SetProperties(OfRoom: true, new() { [NetworkData.ROOM_START_TIME] = 1.0 }));
        owner.CatchUp();

        var refusals = new[]
        {
            stranger.Call("updateTrophy", new { trophyNum = -1000, playerId = guest.Id }),
            stranger.Call("updateBattleRecord", new { playerId = guest.Id, level = 1, add = new { pvpLose = 1 }, won = false }),
        };

        Assert.All(refusals, reply => Assert.Equal((403, true), (reply.GetInt("code"), reply.GetString("reason") != "")));
        Assert.All(Calls, call => Assert.Equal(403, Settle(stranger, guest, call)));
        Assert.Equal(before, Standing(guest));
    }

    [Fact]
    public void A_player_who_comes_back_to_a_battle_begun_while_away_begins_it_and_one_who_returns_adds_no_battle()
    {
        using var host = new Rogue(bed, master.Token!);
        host.Enter(new Request.Create(null, RoomFor(GameMode.PVP, isFriends: false)));
        using var other = new Rogue(bed, guest.Token!);
        other.Enter(new Request.JoinRandom(new() { [NetworkData.GAME_MODE_KEY] = GameMode.PVP }, 2));
        var name = host.Heard.OfType<Notice.Joined>().Single().Name;
        foreach (var side in new[] { host, other })
            side.Send(Loaded);
        other.Send(new Request.Leave());
        other.CatchUp();
        host.Send(new Request.SetProperties(OfRoom: true, new() { [NetworkData.ROOM_START_TIME] = 1.0 }));
        host.CatchUp();
        Assert.Equal(403, Settle(master, guest, "trophies"));

        // Back within the seat's life: the battle is theirs too, once, however often they come back.
        other.Send(new Request.Rejoin(name), new Request.Leave(), new Request.Rejoin(name));
        other.CatchUp();

        Assert.Equal((200, 403), (Settle(master, guest, "trophies"), Settle(master, guest, "trophies")));
    }

    [Theory]
    // The game's own largest loss, at the top of the shipped road against a player of level 1, and its largest win, with the
    // strongest trophy skin; the level is where the road puts the trophies, whatever the report says.
    [InlineData(-74, 1, "200 200 1346 9")]
    [InlineData(-75, 1, "403 200 1420 10")]
    [InlineData(110, 20, "200 200 1530 10")]
    [InlineData(111, 20, "403 200 1420 10")]
    [InlineData(-1000, 1, "403 200 1420 10")]
    public void A_settlement_on_the_other_side_moves_no_more_than_a_battle_pays_and_the_level_follows(
        int change, int level, string expected)
    {
        guest.Set(new() { ["trophyNum"] = 1420 });
        using var host = new Rogue(bed, master.Token!);
        host.Enter(new Request.Create(null, RoomFor(GameMode.PVP, isFriends: false)));
        using var other = new Rogue(bed, guest.Token!);
        other.Enter(new Request.JoinRandom(new() { [NetworkData.GAME_MODE_KEY] = GameMode.PVP }, 2));
        foreach (var side in new[] { host, other })
            side.Send(Loaded);
        other.CatchUp();
        host.Send(new Request.SetProperties(OfRoom: true, new() { [NetworkData.ROOM_START_TIME] = 1.0 }));
        host.CatchUp();

        // As the master's game sends them: the level first, then the trophies.
        var levelReply = master.Call("updateBattleRecord", new { playerId = guest.Id, level });
        var trophyReply = master.Call("updateTrophy", new { trophyNum = change, playerId = guest.Id });

        var record = guest.Document;
        Assert.Equal(expected, string.Join(' ', trophyReply.GetInt("code"), levelReply.GetInt("code"),
            record.GetInt("trophyNum"), record.GetInt("level")));
    }

    private static readonly Request Loaded = new Request.SetProperties(OfRoom: false, new()
    {
        [NetworkData.PLAYER_DID_LOAD_GAME] = true,
        [NetworkData.PLAYER_DID_LOAD_TEAM] = true,
    });

    // The room as the game creates it for a search: a friend's carries the room type, and both the mode.
    private static RoomOptions RoomFor(GameMode mode, bool isFriends)
    {
        var properties = new RoomProperties { [NetworkData.GAME_MODE_KEY] = mode };
        if (isFriends)
            properties[NetworkData.ROOM_TYPE_KEY] = NetworkData.ROOM_TYPE_FRIEND;
        return RoomTestBed.ForTwo with
        {
            Listed = [NetworkData.ROOM_TYPE_KEY, NetworkData.GAME_MODE_KEY, NetworkData.TEAM_TIER_KEY],
            Properties = properties,
        };
    }

    private static int Settle(TestPlayer caller, TestPlayer player, string call) => call switch
    {
        "trophies" => caller.Call("updateTrophy", new { trophyNum = -30, playerId = player.Id }).GetInt("code"),
        "level" => caller.Call("updateBattleRecord", new { playerId = player.Id, level = 1 }).GetInt("code"),
        "match" => caller.Call("updateBattleRecord", new { playerId = player.Id, add = new { pvpLose = 1 }, won = false })
            .GetInt("code"),
        "coins" => caller.Call("updateBattleRecord", new { playerId = player.Id, add = new { coin = 50 } }).GetInt("code"),
        "tickets" => caller.Call("updateBattleRecord", new { playerId = player.Id, add = new { pveCardNum = 3, pveNum = 1 } })
            .GetInt("code"),
        "top wave" => caller.Call("updateTopWave", new
        {
            data = DocJson.ToText(new { playerIds = new[] { caller.Id, player.Id }, topWave = 60 }),
        }).GetInt("code"),
        "quests" => caller.Call("unlockPlayerQuests", new
        {
            playerId = player.Id,
            data = JsonUtils.ToJson([new QuestUnlockData("PvpWin", "")]),
        }).GetInt("code"),
        "history" => caller.Send(Routes.SetDocument, new DocumentRequest(Collections.History, $"{call}-{caller.Id}",
            new DocMap { ["playerId"] = player.Id, ["gameType"] = "pvp", ["winner"] = 1 })).Status,
        "board" => caller.Call("saveRanking", new
        {
            data = new RankingData("pvp", player.Id, [player.Summary(), caller.Summary()], -30).ToJson(),
        }).GetInt("code"),
        _ => throw new ArgumentException(call),
    };

    // What the settlements could have changed: the record, the history and the boards.
    private string Standing(TestPlayer player)
    {
        var record = player.Document;
        var boards = bed.Server.Read(db => db.Find(Query.On(Collections.Rankings).Where("playerId", player.Id)));
        var history = bed.Server.Read(db => db.Count(Query.On(Collections.History).Where("playerId", player.Id)));
        return string.Join(' ', new[] { "trophyNum", "level", "pvpLose", "coin", "pveCardNum", "topWave", "pvpConsecWin" }
            .Select(field => record.GetInt(field))
            .Concat(boards.Select(entry => entry.GetInt("score")).Order()).Append(history));
    }
}
