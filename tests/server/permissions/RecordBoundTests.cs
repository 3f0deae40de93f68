/*
 * Tries the ways of adding to one player's record and measures the stored result against
 * RecordBound. Paths names each way and gives a function that performs it and returns its status;
 * the first two tests run them on a record just under the bound and on one far over it. The third
 * takes a long but honest record through more weeks of play. Sizes are taken from the stored
 * document after the calls, because a call may answer 200 and still leave something out.
 */
using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;
using Quillbrook.Server.Permissions;
using static Quillbrook.Protocol.Documents.Collections;

namespace Quillbrook.Tests.Server.Permissions;

/// <summary>
/// No one grows a player's record past its bound, by the owner's writes or by the functions that change it, in any order: and
/// an honest record of a long life never meets the bound.
/// </summary>
public sealed class RecordBoundTests : ServerTest
{
    /// <summary>
    /// 4,096 characters, far more than the room that the first test leaves, so a single one must
    /// already be refused.
    /// </summary>
    private static readonly string Chunk = new('x', 4 << 10);

    private static readonly DocMap Progress = new() { ["type"] = "Merge", ["value"] = 1 };

    private readonly TestPlayer attacker, mate, administrator;

    public RecordBoundTests()
    {
        // As the game creates a record: every count there, at 0.
        var counts = new DocMap { ["level"] = 1, ["rankingPeriodList"] = new List<object?>() };
        // With the counts present from the start, a rising count only adds digits, not a new
        // field, which keeps the growth in the tests below small.
        foreach (var count in (string[])["coin", "gem", "trophyNum", "trophyHighest", "topWave", "pvpWin", "pvpLose",
                     "pvpConsecWin", "pvpConsecWinHighest", "pveNum", "pvpCardNum", "pveCardNum"])
            counts[count] = 0;
        (attacker, mate) = (Server.NewPlayer(counts), Server.NewPlayer());
        // An administrator may replace a player's whole record, which makes that a way to grow it
        // too.
        administrator = Server.NewPlayer().MakeAdministrator();
    }

    // Every way in which the attacker, a room mate or an administrator adds to the attacker's record; each gives its status.
    private Dictionary<string, Func<int>> Paths() => new()
    {
        ["a field of its own"] = () => Write(new DocMap { [$"note{Guid.NewGuid():N}"] = Chunk }),
        ["a longer field"] = () => Write(new DocMap { ["note"] = (attacker.Document.GetString("note") ?? "") + Chunk }),
        ["a list entry more"] = () => Write(new DocMap
        {
            [$"skinList.{attacker.Document.GetEntries<DocMap>("skinList").Count}"] = new DocMap
            {
                ["id"] = 0,
                ["level"] = 1,
                ["unlockProgressList"] = DocMap.Indexed(Enumerable.Repeat(Progress, 40)),
            },
        }),
        ["its trophies"] = () => attacker.Call("updateTrophy", new { trophyNum = 30, playerId = attacker.Id }).GetInt("code"),
        ["a new week's trophies"] = () =>
        {
            // The clock stays moved for whatever runs afterwards, so later paths act in the new
            // week.
            Server.Time.Advance(TimeSpan.FromDays(7));
            return attacker.Call("updateTrophy", new { trophyNum = 30, playerId = attacker.Id }).GetInt("code");
        },
        ["its top wave"] = () => attacker.Call("updateTopWave",
            new { data = DocJson.ToText(new { playerIds = new[] { attacker.Id }, topWave = 1000 }) }).GetInt("code"),
        ["a room mate's report"] = () =>
        {
            // Meets again on every run, since the path before may have moved the clock past an
            // earlier meeting.
            attacker.Meet(mate);
            return mate.Call("updateBattleRecord",
                new { playerId = attacker.Id, add = new { coin = 99_999, pvpWin = 1 }, won = true }).GetInt("code");
        },
        ["a function item"] = () => attacker.Call("buyFunc", new { funcId = 1 }).GetInt("code"),
        ["a gem pack"] = () => attacker.Call("buyGem", new { gemId = 1 }).GetInt("code"),
        ["an administrator's transfer"] = () =>
        {
            // The copy keeps all that is stored and adds one chunk, so this replacement can only
            // grow the record.
            var copy = attacker.Document.Clone();
            copy["transferred"] = Chunk;
            return administrator.Send(Routes.SetDocument, new DocumentRequest(Players, attacker.Id, copy)).Status;
        },
    };

    [Fact]
    public void A_record_filled_to_the_bound_grows_no_further_by_any_path_in_any_order_and_still_takes_its_trophies()
    {
        // The size is measured before note exists, so the field's name and punctuation come out of
        // the 400 as well, leaving somewhat less than that free.
        Assert.Equal(200, Write(new DocMap { ["note"] = new string('x', RecordBound.MostBytes - Bytes(attacker.Document) - 400) }));
        var paths = Paths();

        var refused = new HashSet<string>();
        foreach (var round in Enumerable.Range(0, 3))
        {
            // Rounds 0 and 2 go forwards and round 1 backwards, so a path also meets the record as
            // its later neighbours leave it.
            foreach (var (path, take) in round == 1 ? paths.Reverse() : paths)
            {
                // A path counts as refused if it fails in any round; those missing from the
                // expected list must therefore succeed all three times.
                if (take() != 200)
                    refused.Add(path);
                // Checked after each step, so the message names the path that crossed the bound.
                Assert.True(Bytes(attacker.Document) <= RecordBound.MostBytes, $"{path}, round {round}: {Bytes(attacker.Document)}");
            }
        }

        Assert.Equal(
            ["a field of its own", "a list entry more", "a longer field", "an administrator's transfer"], refused.Order());
        var record = attacker.Document;
        // Two paths add 30 trophies in each of three rounds: 2 × 30 × 3 = 180. The room mate's
        // report adds one win per round.
        Assert.Equal((180, 1000, 3), (record.GetInt("trophyNum"), record.GetInt("topWave"), record.GetInt("pvpWin")));
        // The trophy calls answered 200 and were counted, yet no weekly entry was added to this
        // full record.
        Assert.Empty(record.GetEntries<DocMap>("rankingPeriodList"));
    }

    [Fact]
    public void A_record_stored_larger_before_the_bound_is_read_and_taken_back_down_but_never_grown()
    {
        attacker.Set(new DocMap { ["note"] = new string('x', 200_000) });
        var stored = Bytes(attacker.Document);

        // LINQ is lazy: the paths run only when Assert.Equal goes through this sequence. The
        // record must be read after that, and going through it a second time would run every path
        // again.
        var refused = Paths().Where(path => path.Value() != 200).Select(path => path.Key).Order();

        // Unlike in the first test, the function item is refused here, while trophies, waves, the
        // room mate's report and the gem pack still go through.
        Assert.Equal(
            ["a field of its own", "a function item", "a list entry more", "a longer field", "an administrator's transfer"],
            refused);
        // Only its counts have changed, which are a few digits wider.
        var record = attacker.Document;
        Assert.InRange(Bytes(record), stored - 64, stored + 64);
        // Each trophy path ran once, so 2 × 30 = 60.
        Assert.Equal((60, 1000), (record.GetInt("trophyNum"), record.GetInt("topWave")));
        Assert.Empty(record.GetEntries<DocMap>("rankingPeriodList"));
        // Shrinking is accepted, and once the record is under the bound it may grow again, as the
        // next write shows.
        Assert.Equal(200, Write(new DocMap { ["note"] = "a little" }));
        Assert.Equal(200, Write(new DocMap { ["note"] = Chunk }));
    }

    [Fact]
    public void A_record_of_twenty_years_of_weeks_takes_every_battle_and_keeps_room_for_the_games_own_writes()
    {
        // 20 years of 52 weeks make 1,040 entries, one for each week.
        var weeks = Enumerable.Range(1, 1040).Select(week => (object?)new DocMap
        {
            ["periodId"] = week,
            ["rankingType"] = "weekly",
            ["trophyNum"] = 1200 + week,
            ["topWave"] = 30,
        }).ToList();
        attacker.Set(new DocMap { ["rankingPeriodList"] = weeks });
        Server.Write(db => db.Add(RankingPeriods, DocMap.From(new { id = 1040, rankingType = "weekly", periodEnd = db.Now })));
        // The functions have to stop short of the bound by RoomForTheGame, so the room is counted
        // to that lower line. The padding then uses up nearly all of it.
        var room = RecordBound.MostBytes - RecordBound.RoomForTheGame - Bytes(attacker.Document);
        attacker.Set(new DocMap { ["pvePlay"] = new DocMap { ["count"] = 5, ["padding"] = new string('x', room - 150) } });

        foreach (var week in Enumerable.Range(1, 4))
        {
            Server.Time.Advance(TimeSpan.FromDays(7));
            Assert.Equal(200, attacker.Call("updateTrophy", new { trophyNum = 30, playerId = attacker.Id }).GetInt("code"));
            Assert.Equal(200, attacker.Call("updateTopWave",
                new { data = DocJson.ToText(new { playerIds = new[] { attacker.Id }, topWave = 40 + week }) }).GetInt("code"));
            // Trophies add up over the weeks, to 30, 60, 90 and 120, even with the record nearly
            // full.
            Assert.Equal(30 * week, attacker.Document.GetInt("trophyNum"));
            // What the functions store must not eat into the part kept for the game's own writes.
            Assert.InRange(Bytes(attacker.Document), 0, RecordBound.MostBytes - RecordBound.RoomForTheGame);
        }

        // The game writes its whole collection back as dice unlock: far less than the room that is left.
        var collection = DocMap.Indexed(Enumerable.Range(1, 200).Select(id => new DocMap { ["id"] = id, ["level"] = 3, ["copy"] = 40 }));
        // The owner's write may use that reserve: 200 dice are stored in one go on top of the
        // padded record.
        Assert.Equal(200, Write(new DocMap { ["diceList"] = collection }));
        // The last of the waves 41 to 44, so the large write left the functions' results in place.
        Assert.Equal(44, attacker.Document.GetInt("topWave"));
    }

    private int Write(DocMap changes) => attacker.Send(Routes.UpdateDocument, new DocumentRequest(Players, attacker.Id, changes)).Status;

    /// <summary>
    /// Measures the record in its tagged form, the same measure that the tests compare with
    /// MostBytes.
    /// </summary>
    private static int Bytes(Document record) => DocJson.ToTagged(record).Length;
}
