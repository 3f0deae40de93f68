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
        ["trophies", "level", "match", "coins", "tickets", "top wave", "pvp quests", "co-op quests", "pvp history", "co-op history", "board"];

    // What the master's game settles on the other side at the end of a quick match.
    private static readonly string[] PvpCalls = ["trophies", "level", "match", "coins", "pvp quests", "pvp history", "board"];

    private readonly RoomTestBed bed = new();
    private readonly List<Rogue> rogues = [];

    private readonly TestPlayer master, guest;

    public SharedBattleTests()
    {
        master = bed.Server.NewPlayer(new() { ["userName"] = "Master", ["trophyNum"] = 1500, ["level"] = 10 });
        guest = bed.Server.NewPlayer(new() { ["userName"] = "Guest", ["trophyNum"] = 1500, ["level"] = 10 });
    }

    public void Dispose()
    {
        rogues.ForEach(rogue => rogue.Dispose());
        bed.Dispose();
    }

    public static TheoryData<string, string> Battles => new()
    {
        // A quick match pays trophies, level, pay, quests, its history and the boards.
        { "quick PvP", "200 200 200 200 403 403 200 403 200 403 200" },
        // A friend's PvP battle pays nothing, so its games settle nothing.
        { "friend PvP", "403 403 403 403 403 403 403 403 403 403 403" },
        // Co-op pays tickets, a play, the team's wave, quests and its history, between friends as well: no trophies, no level.
        { "quick co-op", "403 403 403 403 200 200 403 200 403 200 403" },
        { "friend co-op", "403 403 403 403 200 200 403 200 403 200 403" },
        // The guest's game loaded and went away before the master started the battle.
        { "quick PvP left before it began", "403 403 403 403 403 403 403 403 403 403 403" },
        // A room joined by its code is a friend's, whatever it says of itself.
        { "coded PvP without a room type", "403 403 403 403 403 403 403 403 403 403 403" },
        // A guest that changes the room's mode after it was listed leaves two games that may have played different battles.
        { "quick PvP whose mode the guest changed", "403 403 403 403 403 403 403 403 403 403 403" },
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
        BeginBattle(GameMode.PVP);

        // As the master's game sends them: the level first, then the trophies.
        var levelReply = master.Call("updateBattleRecord", new { playerId = guest.Id, level });
        var trophyReply = master.Call("updateTrophy", new { trophyNum = change, playerId = guest.Id });

        var record = guest.Document;
        Assert.Equal(expected, string.Join(' ', trophyReply.GetInt("code"), levelReply.GetInt("code"),
            record.GetInt("trophyNum"), record.GetInt("level")));
    }

    public static TheoryData<string, string> Endings => new()
    {
        // The master's game ends the battle and settles it on both sides: the other's settlements on it are refused, before
        // the end and after it.
        { "the master ends it", "200 403" },
        // The master's reports may reach the server before its end does.
        { "the master settles before its end arrives", "200 403" },
        // A report kept on the master's device goes out at its next Home, days later.
        { "the master's kept report comes days later", "200 403" },
        // Going home after the end gives the room to the other game, but not the battle.
        { "the master ends it and goes home", "200 403" },
        // A master whose game goes away leaves the battle to the game that plays on, which ends and settles it.
        { "the master leaves and the guest ends it", "403 200" },
        // One that loses focus gives the master's place to the other game, which then ends and settles it.
        { "the master hands over and the guest ends it", "403 200" },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_quick_match_is_settled_on_the_other_side_by_the_game_that_ends_it_as_master(string ending, string statuses)
    {
        var (host, other) = BeginBattle(GameMode.PVP);
        List<(bool ByMaster, int Status)> tries = [];
        void Try(TestPlayer by, TestPlayer on) => tries.AddRange(PvpCalls.Select(call => (by == master, Settle(by, on, call))));

        switch (ending)
        {
            case "the master ends it":
                Try(guest, master);
                End(host);
                Try(master, guest);
                break;
            case "the master settles before its end arrives":
                Try(master, guest);
                End(host);
                break;
            case "the master's kept report comes days later":
                End(host);
                bed.World.Time.Advance(TimeSpan.FromDays(6));
                Try(master, guest);
                break;
            case "the master ends it and goes home":
                End(host);
                Try(master, guest);
                host.Send(new Request.Leave());
                host.CatchUp();
                break;
            case "the master leaves and the guest ends it":
                host.Send(new Request.Leave());
                host.CatchUp();
                End(other);
                Try(guest, master);
                break;
            case "the master hands over and the guest ends it":
                host.Send(new Request.HandOverMaster(2));
                host.CatchUp();
                End(other);
                Try(guest, master);
                break;
        }
        Try(guest, master);
        Try(master, guest);

        // Each side's first round of settlements, and then a battle is settled once: its settler's game has spent it.
        string Of(bool byMaster) => string.Join('/', tries.Where(each => each.ByMaster == byMaster)
            .Select((each, at) => at < PvpCalls.Length ? $"{each.Status}" : each.Status == 403 ? "" : "again").Distinct()
            .Where(status => status != ""));
        Assert.Equal(statuses, $"{Of(byMaster: true)} {Of(byMaster: false)}");
    }

    [Fact]
    public void Battles_won_as_master_stay_won_whatever_the_other_game_settles_on_them_later()
    {
        master.Set(new() { ["pvpConsecWin"] = 3 });
        for (var battle = 0; battle < 3; battle++)
        {
            var (host, _) = BeginBattle(GameMode.PVP);
            End(host);
            // As the master's game settles a win: its own trophies and board, and the other's.
            Assert.Equal(200, master.Call("updateTrophy", new { trophyNum = 31, playerId = master.Id }).GetInt("code"));
            Assert.Equal(200, master.Call("updateTrophy", new { trophyNum = -31, playerId = guest.Id }).GetInt("code"));
            Assert.Equal(200, master.ReportPvp(master.Summary(), 31));
            Assert.Equal(200, master.ReportPvp(guest.Summary(), -31));
        }

        // The guest's game then settles each of the three on the master as its own largest loss.
        var refusals = Enumerable.Range(0, 3).SelectMany(_ => new[]
        {
            guest.Call("updateTrophy", new { trophyNum = -74, playerId = master.Id }).GetInt("code"),
            guest.Call("updateBattleRecord", new { playerId = master.Id, level = 1, add = new { pvpLose = 1 }, won = false })
                .GetInt("code"),
            guest.ReportPvp(master.Summary(), -74),
        });

        Assert.All(refusals, status => Assert.Equal(403, status));
        var record = master.Document;
        var weekly = bed.Server.Read(db => db.Find(Query.On(Collections.Rankings).Where("playerId", master.Id)))
            .Select(entry => entry.GetInt("score")).Order();
        Assert.Equal("1593 10 0 3 93 1593", string.Join(' ', new[] { "trophyNum", "level", "pvpLose", "pvpConsecWin" }
            .Select(field => record.GetInt(field)).Concat(weekly)));
    }

    [Fact]
    public void A_pair_stored_before_its_battles_had_settlers_keeps_what_it_allowed_and_a_new_battle_is_its_masters()
    {
        // As the previous version stored a quick match that the two began: either side's game may settle it, once.
        var pair = string.CompareOrdinal(master.Id, guest.Id) < 0 ? $"{master.Id}:{guest.Id}" : $"{guest.Id}:{master.Id}";
        bed.Server.Write(db => db.Set(PrivateCollections.Encounters, pair, new DocMap
        {
            ["date"] = db.Now,
            ["rooms"] = 0,
            ["battles"] = new DocMap { ["pvp"] = 1 },
        }));
        var (host, _) = BeginBattle(GameMode.PVP);
        End(host);

        var byGuest = Enumerable.Range(0, 2).Select(_ => Settle(guest, master, "trophies"));
        var byMaster = Enumerable.Range(0, 3).Select(_ => Settle(master, guest, "trophies"));
        Assert.Equal("200 403 200 200 403", string.Join(' ', byGuest.Concat(byMaster)));
    }

    public static TheoryData<string, string, int, int, string> MatesEntries => new()
    {
        // The master's game writes the guest's entry: of the kind that the two began, and no further than the wave that its
        // report of the guest's best may set after this long.
        { "co-op", "pvp", 0, 60, "403" },
        { "PvP", "pve", 20, 60, "403" },
        { "co-op", "pve", 1024, 0, "200 4 4" },
        { "co-op", "pve", 31, 600, "200 31 31" },
        { "PvP", "pvp", 1024, 60, "200 0" },
    };

    [Theory]
    [MemberData(nameof(MatesEntries))]
    public void A_room_mates_entry_holds_the_battle_that_the_two_began_as_far_as_its_time_reaches(
        string battle, string gameType, int wave, int seconds, string expected)
    {
        var isCoop = battle == "co-op";
        BeginBattle(isCoop ? GameMode.PVE : GameMode.PVP);
        bed.World.Time.Advance(TimeSpan.FromSeconds(seconds));

        var status = master.Send(Routes.SetDocument, new DocumentRequest(Collections.History, "theirs", new DocMap
        {
            ["playerId"] = guest.Id,
            ["gameType"] = gameType,
            ["topWave"] = wave,
            ["winner"] = 0,
        })).Status;
        List<int> seen = [status];
        if (status == 200)
            seen.Add(bed.Server.Read(db => db.Require(Collections.History, "theirs")).GetInt("topWave"));
        if (status == 200 && isCoop)
        {
            master.Call("updateTopWave", new { data = DocJson.ToText(new { playerIds = new[] { master.Id, guest.Id }, topWave = wave }) });
            seen.Add(guest.Document.GetInt("topWave"));
        }

        Assert.Equal(expected, string.Join(' ', seen));
    }

    public static TheoryData<string, string> CoopEnds => new()
    {
        // "code weekly all-time master's best guest's best": the guest leaves after 30 s and the master plays on, reaching
        // wave 20 after 330 s. The team's entry holds what the one who played on reached, and the leaver's best what its
        // own time reached.
        { "the guest leaves", "200 20 20 20 10" },
        // The master's game goes away, and the guest's plays on as master and settles the battle.
        { "the master leaves", "200 20 20 10 20" },
        // A game that left settles nothing of the battle that the other played on.
        { "the master leaves and still reports", "403 none none 0 0" },
        // The server stops after 30 s, and its rooms with it: the time that the two spent together ends there.
        { "the server stops", "200 10 10 20 10" },
    };

    [Theory]
    [MemberData(nameof(CoopEnds))]
    public void A_co_op_team_keeps_the_wave_that_the_one_who_played_on_reached(string ending, string expected)
    {
        var (host, other) = BeginBattle(GameMode.PVE);
        bed.World.Time.Advance(TimeSpan.FromSeconds(30));
        var leaver = ending.StartsWith("the guest", StringComparison.Ordinal) ? other : host;
        if (ending == "the server stops")
            bed.Server.Stop();
        else
        {
            leaver.Send(new Request.Leave());
            leaver.CatchUp();
        }

        bed.World.Time.Advance(TimeSpan.FromSeconds(300));
        bed.Server.Start();
        var reporter = ending is "the master leaves" ? guest : master;
        var partner = reporter == master ? guest : master;
        var code = reporter.ReportCoop(partner.Summary(), 20);
        reporter.Call("updateTopWave", new
        {
            data = DocJson.ToText(new { playerIds = new[] { reporter.Id, partner.Id }, topWave = 20 }),
        });

        var entries = bed.Server.Read(db => db.Find(Query.On(Collections.Rankings).Where("gameType", "pve")))
            .Select(entry => $"{entry.GetInt("score")}").DefaultIfEmpty("none none");
        Assert.Equal(expected, string.Join(' ', [$"{code}", .. entries, $"{master.Document.GetInt("topWave")}",
            $"{guest.Document.GetInt("topWave")}"]));
    }

    public static TheoryData<string, int, string> ServerLives => new()
    {
        // "weekly all-time master's best guest's best" as the master's game reports the wave for the two. On a live server
        // a long battle keeps its whole wave.
        { "the server lives on", 70, "70 70 70 70" },
        // Killed 30 s in, its last mark then: the time together ends shortly after it, however late the report comes.
        { "the server is killed", CoopReach.LastWave, "16 16 1024 16" },
        // The two meet again on the server that came up in its place, and play on for 120 s in the new room.
        { "the two meet again after the server is killed", CoopReach.LastWave, "28 28 1024 28" },
        // A room noted before servers named themselves in it counts on until now, as it did.
        { "the server is killed with a room noted before", CoopReach.LastWave, "730 730 1024 730" },
    };

    [Theory]
    [MemberData(nameof(ServerLives))]
    public void A_co_op_battle_lasts_no_longer_than_the_server_that_held_it(string story, int wave, string expected)
    {
        BeginBattle(GameMode.PVE);
        if (story.EndsWith("noted before", StringComparison.Ordinal))
            NoteAsBefore();
        if (story == "the server lives on")
            bed.World.Time.Advance(TimeSpan.FromSeconds(330));
        else
        {
            bed.World.Time.Advance(TimeSpan.FromSeconds(30));
            // Its recurring mark falls due at the moment of the kill.
            bed.Server.RunJobs();
            bed.Server.Kill();
            bed.Server.Start();
            bed.World.Time.Advance(TimeSpan.FromHours(1));
            if (story.StartsWith("the two meet again", StringComparison.Ordinal))
            {
                BeginBattle(GameMode.PVE);
                bed.World.Time.Advance(TimeSpan.FromSeconds(120));
            }
        }

        Assert.Equal(200, master.ReportCoop(guest.Summary(), wave));
        master.Call("updateTopWave", new
        {
            data = DocJson.ToText(new { playerIds = new[] { master.Id, guest.Id }, topWave = wave }),
        });

        var entries = bed.Server.Read(db => db.Find(Query.On(Collections.Rankings).Where("gameType", "pve")))
            .Select(entry => $"{entry.GetInt("score")}");
        Assert.Equal(expected, string.Join(' ', [.. entries, $"{master.Document.GetInt("topWave")}",
            $"{guest.Document.GetInt("topWave")}"]));
    }

    // As the previous version noted the room that two share: without the server that holds it.
    private void NoteAsBefore() => bed.Server.Write(db =>
    {
        foreach (var note in db.Find(Query.On(PrivateCollections.BattleNotes)))
        {
            var fields = note.Clone();
            fields.Remove("server");
            db.Set(PrivateCollections.BattleNotes, note.Id, fields);
        }
    });

    private (Rogue Host, Rogue Other) BeginBattle(GameMode mode)
    {
        var (host, other) = BeginBattle(bed, master, guest, mode);
        rogues.AddRange([host, other]);
        return (host, other);
    }

    /// <summary>As two games of a quick match begin their battle, the creator of the room being its master.</summary>
    internal static (Rogue Host, Rogue Other) BeginBattle(RoomTestBed bed, TestPlayer master, TestPlayer guest, GameMode mode)
    {
        var host = new Rogue(bed, master.Token!);
        host.Enter(new Request.Create(null, RoomFor(mode, isFriends: false)));
        var other = new Rogue(bed, guest.Token!);
        other.Enter(new Request.JoinRandom(new() { [NetworkData.GAME_MODE_KEY] = mode }, 2));
        foreach (var side in new[] { host, other })
            side.Send(Loaded);
        other.CatchUp();
        host.Send(new Request.SetProperties(OfRoom: true, new() { [NetworkData.ROOM_START_TIME] = 1.0 }));
        host.CatchUp();
        return (host, other);
    }

    // As a master's game ends the battle, won by the master.
    private static void End(Rogue master)
    {
        master.Send(new Request.SetProperties(OfRoom: true, new() { [NetworkData.ROOM_END_GAME] = 1 }));
        master.CatchUp();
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
        "pvp quests" => caller.Call("unlockPlayerQuests", new
        {
            playerId = player.Id,
            data = JsonUtils.ToJson([new QuestUnlockData("PvpWin", "")]),
        }).GetInt("code"),
        "co-op quests" => caller.Call("unlockPlayerQuests", new
        {
            playerId = player.Id,
            data = JsonUtils.ToJson([new QuestUnlockData("CompleteBattle", "Pve")]),
        }).GetInt("code"),
        "pvp history" => caller.Send(Routes.SetDocument, new DocumentRequest(Collections.History, $"pvp-{caller.Id}",
            new DocMap { ["playerId"] = player.Id, ["gameType"] = "pvp", ["winner"] = 1 })).Status,
        "co-op history" => caller.Send(Routes.SetDocument, new DocumentRequest(Collections.History, $"pve-{caller.Id}",
            new DocMap { ["playerId"] = player.Id, ["gameType"] = "pve", ["topWave"] = 3 })).Status,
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
