/*
 * Checks that the queries made of large collections are decided by indexes, and that index entries
 * missing from a database are built when a server starts. The first test only asks QueryPlan for
 * its plans and needs no server or data. The second runs a server, stops it, strips its SQLite
 * file by hand and starts it again on the same file.
 */
using Microsoft.Data.Sqlite;
using Quillbrook.Protocol.Documents;
using Quillbrook.Server;
using Quillbrook.Server.Documents;
using static Quillbrook.Protocol.Documents.Collections;

namespace Quillbrook.Tests.Server.Documents;

public class IndexTests
{
    [Fact]
    public void The_games_queries_of_large_collections_read_only_what_they_match()
    {
        // These base queries are extended several times below, which works only while Where
        // returns a new query and leaves the one it was called on unchanged.
        var allTime = Query.On(Rankings).Where("rankingType", "all_time").Where("gameType", "pve");
        var results = Query.On(PlayerGameEvents).Where("gameEventId", 1);
        var history = Query.On(History).Where("playerId", "p");
        Query[] boards = [allTime, allTime.Where("periodId", 3)];
        Query Best(Query board) => board.OrderByDescending("score").OrderByDescending("createDate");

        // These must come out of the index already in order, so that a limit can stop early
        // instead of sorting every match.
        Query[] tops =
        [
            .. boards.Select(Best),
            .. boards.Select(board => board.Where("score", 5).OrderByDescending("createDate")),
            results.OrderBy("gameResult"),
            history.OrderByDescending("createDate"),
            history.Where("gameType", "pvp").OrderByDescending("createDate"),
        ];
        // Here only the conditions must be met by the index; the order is not asserted, even for
        // those that ask for one.
        Query[] searches =
        [
            .. boards.Select(board => board.Where("score", Is.Greater, 5)),
            .. boards.Select(board => board.Where("playerId", "p")),
            .. boards.Select(board => Best(board.Where("playerGameDataList.1.playerId", "p"))),
            results,
            results.Where("playerId", "p"),
            results.Where("gameResult", Is.Less, 2.5),
            Query.On(Players).Where("level", 3).Where("teamLogic", Is.GreaterOrEqual, 0),
            Query.On(Players).Where("teamLogic", Is.GreaterOrEqual, 0),
            Query.On(Players).WhereIn("id", (string[])["p"]),
            Query.On(PlayerMails).Where("playerId", "p").WhereIn("mailId", (int[])[1]),
            Query.On(PlayerNotif).Where("playerId", "p").WhereIn("notifId", (int[])[1]),
        ];

        // An empty Unchecked means that no condition is left to test on the documents themselves.
        Assert.All(tops, query => Assert.True(QueryPlan.For(query) is { Unchecked: [], IsSorted: true }));
        Assert.All(searches, query => Assert.True(QueryPlan.For(query) is { Unchecked: [] }));
    }

    [Fact]
    public void A_database_from_before_an_index_gets_it_at_the_next_start_and_is_not_seeded_twice()
    {
        using var server = new TestServer();
        var player = server.NewPlayer();
        // Counted before the stop, so it covers the new player and whatever players the first
        // start put there.
        var players = server.Read(db => db.Count(Query.On(Players)));
        var file = Path.Combine(server.Services.Options.DataFolder, GameServer.DatabaseFile);
        server.Stop();

        // The server is stopped before its file is edited, and without pooling the file is let go
        // when the connection closes, before the server starts again.
        using (var connection = new SqliteConnection($"Data Source={file};Pooling=false"))
        {
            connection.Open();
            // The keys go together with the builtIndexes documents, so the next start finds
            // neither the entries nor a record of having built them.
            using var forget = new SqliteCommand(
                "DELETE FROM index_keys; DELETE FROM documents WHERE collection = 'builtIndexes'", connection);
            forget.ExecuteNonQuery();
        }
        server.Start();

        // Searches by userId and not by id, so the answer has to come through what was rebuilt; a
        // missing player gives null and fails the comparison.
        Assert.Equal(player.Id, server.Read(db => db.First(Query.On(Players).Where("userId", player.UserId)))?.Id);
        Assert.Equal(players, server.Read(db => db.Count(Query.On(Players))));
    }
}
