using Quillbrook.Game.Application.Localization;
using Quillbrook.Game.Data;
using Quillbrook.Game.Services.Player;
using Quillbrook.Game.Social.History;
using Quillbrook.Game.Social.Settings;
using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;
using Quillbrook.Server.Accounts;
using Quillbrook.Tests.Game.Social.Settings;

namespace Quillbrook.Tests.Game.Social.History;

/// <summary>
/// A room mate's modified game writes the battle in the player's history as it likes: the player's game shows the battle as it
/// paid them, with its two players as their records have them, and once.
/// </summary>
public sealed class RoomMateHistoryTests : IDisposable
{
    private readonly Client player = Client.SignedIn(fields: new() { ["userName"] = "Ada", ["countryCode"] = "gb" });
    private readonly TestPlayer mate;

    public RoomMateHistoryTests()
    {
        mate = Server.NewPlayer(new() { ["userName"] = "Mate", ["countryCode"] = "jp" });
        ShareRoom();
    }

    private TestServer Server => player.Server;

    public void Dispose() => player.Dispose();

    // What the mate's game settled on the player, before or after it wrote the match as the mate's own win.
    [Theory]
    [InlineData("trophies won", false, "BATTLE_HISTORY_WIN")]
    [InlineData("trophies lost", false, "BATTLE_HISTORY_LOSE")]
    [InlineData("a run lengthened", false, "BATTLE_HISTORY_WIN")]
    [InlineData("a match won", false, "BATTLE_HISTORY_WIN")]
    [InlineData("nothing", false, "BATTLE_HISTORY_LOSE")]
    [InlineData("trophies won", true, "BATTLE_HISTORY_WIN")]
    [InlineData("a match won", true, "BATTLE_HISTORY_WIN")]
    [InlineData("trophies lost", true, "BATTLE_HISTORY_LOSE")]
    public void A_room_mates_match_says_what_the_battle_paid_the_player_and_who_played_it(
        string settled, bool writtenFirst, string shown)
    {
        // The mate's game names its side and the player's as it likes, and says that the mate won.
        var madeUp = Summary(mate) with { userName = "Impostor", countryCode = "us" };
        var written = Match("pvp", mateSide: madeUp, winner: 0, topWave: 0);
        if (writtenFirst)
            Assert.Equal(200, Write(mate, "theirs", written));

        var reply = settled switch
        {
            "trophies won" => mate.Call("updateTrophy", new { trophyNum = 30, playerId = player.Player.id }),
            "trophies lost" => mate.Call("updateTrophy", new { trophyNum = -20, playerId = player.Player.id }),
            "a run lengthened" => mate.Call("updateBattleRecord", new { playerId = player.Player.id, won = true }),
            "a match won" => mate.Call("updateBattleRecord", new { playerId = player.Player.id, add = new { pvpWin = 1 } }),
            _ => new DocMap { ["code"] = 200 },
        };
        Assert.Equal(200, reply.GetInt("code"));
        if (!writtenFirst)
            Assert.Equal(200, Write(mate, "theirs", written));

        var row = Assert.Single(OpenHistory().rows);
        Assert.Equal((Texts.Text(shown), "Mate"), (row.resultTitle.Text, row.playerName.Text));
        var stored = Server.Read(db => db.Require(Collections.History, "theirs"));
        Assert.Equal(["Mate", "Ada"], stored.GetEntries<DocMap>("playerGameDataList").Select(side => side.GetString("userName")));
        Assert.Equal(["jp", "gb"], stored.GetEntries<DocMap>("playerGameDataList").Select(side => side.GetString("countryCode")));
    }

    [Theory]
    [InlineData("pve", int.MaxValue, 1024)]
    [InlineData("pve", -5, 0)]
    [InlineData("pve", 31, 31)]
    [InlineData("pvp", int.MaxValue, 0)]
    public void A_room_mates_match_holds_a_wave_that_a_battle_reaches(string gameType, int topWave, int kept)
    {
        if (gameType == "pve")
            Server.Write(db => Encounters.Begin(db, mate.Id, player.Player.id, SharedBattle.Coop, mate.Id));
        Assert.Equal(200, Write(mate, "theirs", Match(gameType, Summary(mate), winner: 0, topWave)));

        Assert.Equal(kept, Server.Read(db => db.Require(Collections.History, "theirs")).GetInt("topWave"));
    }

    [Fact]
    public void A_battle_is_in_the_players_history_once_as_their_own_game_wrote_it()
    {
        var other = Server.NewPlayer();
        Server.Write(db => Encounters.Begin(db, mate.Id, other.Id, SharedBattle.PaidPvp, mate.Id));
        // Rooms of the previous version, which either side's game may settle.
        mate.Meet(player.Player.id);

        // The mate's game writes first, and the player's own game's match of the battle takes its place.
        Assert.Equal(200, Write(mate, "before", Match("pvp", Summary(mate), winner: 0, topWave: 0)));
        player.Await(HistoryService.AddPvpHistory([Summary(player.Stored), Summary(mate)], winner: 0));
        Assert.Equal(403, Write(mate, "again", Match("pvp", Summary(mate), winner: 0, topWave: 0)));

        // In the next room the player's own game writes first, and the mate's match comes too late.
        mate.Meet(player.Player.id);
        player.Await(HistoryService.AddPvpHistory([Summary(player.Stored), Summary(mate)], winner: 0));
        Assert.Equal(403, Write(mate, "after", Match("pvp", Summary(mate), winner: 0, topWave: 0)));

        // Nor may the mate's game put someone else in the player's battle.
        mate.Meet(player.Player.id);
        Assert.Equal(403, Write(mate, "stranger", Match("pvp", Summary(other), winner: 0, topWave: 0)));
        Assert.Equal(200, Write(mate, "next", Match("pvp", Summary(mate), winner: 0, topWave: 0)));

        var rows = OpenHistory().rows.ToList();
        Assert.Equal(3, rows.Count);
        Assert.All(rows, row => Assert.Equal("Mate", row.playerName.Text));
        var kept = Server.Read(db => db.Find(Query.On(Collections.History).Where("playerId", player.Player.id)));
        string[] mates = ["before", "again", "after", "stranger", "next"];
        Assert.Equal(["next"], kept.Select(entry => entry.Id).Where(mates.Contains));
    }

    private static PlayerGameData Summary(TestPlayer who) => RankingReports.Summary(who.Document);

    private static PlayerGameData Summary(Document who) => RankingReports.Summary(who);

    private DocMap Match(string gameType, PlayerGameData mateSide, int winner, int topWave)
    {
        var playerSide = Summary(player.Stored) with { userName = "Fake", countryCode = "zz" };
        var match = DocMap.From(new HistoryData(gameType, player.Player.id, [mateSide, playerSide], winner, topWave).ToDict());
        match["createDate"] = FieldValue.ServerTime;
        return match;
    }

    private static int Write(TestPlayer writer, string id, DocMap match) =>
        writer.Send(Routes.SetDocument, new DocumentRequest(Collections.History, id, match)).Status;

    private void ShareRoom() => Server.Write(db => Encounters.Begin(db, mate.Id, player.Player.id, SharedBattle.PaidPvp, mate.Id));

    private BattleHistoryPanel OpenHistory()
    {
        player.GoHome();
        var panel = player.OpenSetting<BattleHistoryPanel>(SettingMenu.BattleHistory);
        player.Settle();
        return panel;
    }
}
