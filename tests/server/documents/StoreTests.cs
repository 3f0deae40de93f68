/*
 * Holds the tests that a document store must pass on SQLite and on PostgreSQL alike, with a
 * subclass for each that says how to open one. Tests write through Store.Write and read through
 * the blocking Read helper, and many compare the answers with a plain in-memory model. Store opens
 * on first use, and OpenAnother adds a second store over the same database. All stores of a test
 * share one fake clock and are disposed before the subclass cleans up what lay beneath them. The
 * PostgreSQL class adds tests of restarts, refused writes and servers that share a database.
 */
using System.Text;
using Microsoft.Extensions.Time.Testing;
using Npgsql;
using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;
using Quillbrook.Server.Accounts;
using Quillbrook.Server.Documents;

namespace Quillbrook.Tests.Server.Documents;

/// <summary>What both databases must do alike.</summary>
public abstract class StoreTests : IDisposable
{
    private const string Things = "things";

    /// <summary>
    /// Every store that the test opened, oldest first: the first is the one that Store returns, and
    /// Dispose closes them all.
    /// </summary>
    private readonly List<DocumentStore> opened = [];

    protected FakeTimeProvider Time { get; } = new VirtualWorld().Time;

    protected DocumentStore Store => opened.Count > 0 ? opened[0] : OpenAnother();

    /// <summary>
    /// Each row is the stored document, the changes and the result. A plain key replaces the whole
    /// value, while a dotted path keeps its neighbours, makes missing maps and replaces a null or a
    /// number that stands in its way. When both a and a.y are named, a is applied first whatever
    /// their order, so y survives. An increment of something that is not a number starts from zero:
    /// "text" plus 2 gives 2.
    /// </summary>
    [Theory]
    [InlineData("""{"a":{"x":1},"b":2}""", """{"a.y.z":3}""", """{"a":{"x":1,"y":{"z":3}},"b":2}""")]
    [InlineData("""{"a":{"x":1},"b":2}""", """{"a":{"y":2}}""", """{"a":{"y":2},"b":2}""")]
    [InlineData("""{"a":{"x":1}}""", """{"a.y":2,"a":{"z":3}}""", """{"a":{"z":3,"y":2}}""")]
    [InlineData("""{"a":null,"b":5}""", """{"a.x":1,"b.x":1}""", """{"a":{"x":1},"b":{"x":1}}""")]
    [InlineData("""{"z":{},"10":[],"2":"\u0000é"}""", """{"a":{}}""", """{"z":{},"10":[],"2":"\u0000é","a":{}}""")]
    [InlineData("""{"team":[1,2,3]}""", """{"team.1":9}""", """{"team":[1,9,3]}""")]
    [InlineData("""{"a":1,"b":1}""", """{"a":{"$increment":-3},"b":{"$increment":0.5}}""", """{"a":-2,"b":1.5}""")]
    [InlineData("""{"a":"text"}""", """{"a":{"$increment":2},"m.n":{"$increment":3}}""", """{"a":2,"m":{"n":3}}""")]
    [InlineData("{}", """{"a":{"b":[{"$serverTime":true}]}}""", """{"a":{"b":["2026-03-04T10:00:00Z"]}}""")]
    public async Task An_update_changes_what_it_names(string stored, string changes, string expected)
    {
        await Store.Write(db => db.Set(Things, "one", DocJson.ParseTagged(stored)));
        await Store.Write(db => db.Update(Things, "one", DocJson.ParseTagged(changes)));

        // Compared as text, so the order of the keys must be kept too, even for keys that look
        // like numbers.
        Assert.Equal(expected, Read(db => db.Require(Things, "one")).ToString());
    }

    [Fact]
    public async Task A_write_that_fails_changes_nothing_and_spares_those_beside_it()
    {
        // All forty are started before any is awaited, so that they may be under way together. By
        // n % 4, remainder 1 throws, remainder 3 is turned down by keepIf, and 0 and 2 are kept.
        var writes = Enumerable.Range(0, 40).Select(n => Store.Write(db =>
        {
            db.Set(Collections.Mails, $"mail{n}", new DocMap { ["id"] = n });
            // The mail is set before this fails, so there is something to undo.
            if (n % 4 == 1)
                db.Update(Things, "missing", []);
            return n % 4 != 3;
        }, keepIf: wanted => wanted)).ToList();

        // WhenAll waits for every write to end before it throws, so the read below sees the final
        // state.
        Assert.Equal(404, (await Assert.ThrowsAsync<BackendException>(() => Task.WhenAll(writes))).Status);
        var kept = Read(db => db.Find(Query.On(Collections.Mails).OrderBy("id")));
        // The even numbers from 0 to 38 are left, twenty in all.
        Assert.Equal(Enumerable.Range(0, 20).Select(n => n * 2), kept.Select(mail => mail.GetInt("id")));
    }

    [Fact]
    public async Task Two_servers_never_give_out_one_number_and_skip_the_chosen_ones()
    {
        // Takes a number in the middle of the range to be given out, which the allocation must
        // step over.
        await Store.Write(db => db.Set(Collections.Players, "bot", new DocMap { ["userId"] = 10003 }));
        DocumentStore[] servers = [Store, OpenAnother()];

        var numbers = await Task.WhenAll(Enumerable.Range(0, 200).Select(n => servers[n % 2].Write(PlayerNumbers.Allocate)));

        // 10000 to 10200 is 201 numbers, and without 10003 exactly the 200 asked for, so this
        // rules out both duplicates and gaps.
        Assert.Equal(Enumerable.Range(10000, 201).Except([10003]), numbers.Order());
    }

    [Fact]
    public async Task Values_sort_by_kind_and_then_by_value()
    {
        var longText = new string('x', 5000);
        // The order is null, false, true, numbers, dates, then text. Whole and fractional numbers
        // mix by value, and text goes by character code, so "B" comes before "a" and "a" before
        // "a\0".
        object?[] ascending =
        [
            null, false, true, -1e300, -2, -0.5, 0, 0.5, 1, 2.5, 10, DateTime.UnixEpoch, DateTime.UnixEpoch.AddTicks(1),
            "", "\0", "1", "B", "a", "a\0", "ab", longText, "é", "骰",
        ];
        await Store.Write(db =>
        {
            // The place is stored beside the value, so that a found mail leads back to the array's
            // own element.
            foreach (var (place, value) in ascending.Index())
                db.Add(Collections.Mails, new DocMap { ["id"] = value, ["place"] = place });
        });

        IEnumerable<object?> Found(Query query) =>
            Read(db => db.Find(query)).Select(mail => ascending[mail.GetInt("place")]);
        var mails = Query.On(Collections.Mails);
        Assert.Equal(ascending, Found(mails.OrderBy("id")));
        // A range stays within the kind of its bound: the dates and texts that sort after 10 are
        // not found. The bound 1.0 also matches the whole number 1.
        Assert.Equal([1, 2.5, 10], Found(mails.Where("id", Is.GreaterOrEqual, 1.0).OrderBy("id")));
        // Negative zero must find the stored 0.
        Assert.Equal([0], Found(mails.Where("id", -0.0)));
        Assert.Equal(["a"], Found(mails.Where("id", "a")));
        // Differs from the stored text only after 5000 characters, so a comparison of shortened
        // values would wrongly match.
        Assert.Empty(Found(mails.Where("id", longText + "y")));
        AssertPassedOnAsFound(mails.OrderBy("id"));
    }

    /// <summary>
    /// Runs the same cases with and without an index to help, since the answers may not depend on
    /// it.
    /// </summary>
    [Theory]
    [InlineData(Collections.Rankings)]
    [InlineData("unindexed")]
    public async Task Queries_agree_with_a_plain_search_after_updates_and_deletions(string collection)
    {
        var entries = await FillBoard(collection);
        var board = Query.On(collection).Where("rankingType", "weekly").Where("gameType", "pve").Where("periodId", 1);
        // The model leaves out rankingType because FillBoard makes every entry weekly.
        var best = entries.Where(entry => entry is { gameType: "pve", periodId: 1 })
            .OrderByDescending(entry => entry.score).ThenByDescending(entry => entry.createDate).ToList();
        // The second ordering breaks ties of the first, as ThenByDescending does; it does not
        // replace it as a second OrderByDescending in LINQ would.
        var sorted = board.OrderByDescending("score").OrderByDescending("createDate");

        (Query, IEnumerable<Entry>)[] cases =
        [
            (sorted.Limit(7), best.Take(7)),
            (sorted.Limit(0), []),
            (sorted.Where("score", Is.Greater, 4), best.Where(entry => entry.score > 4)),
            (sorted.Where("score", Is.Greater, 2).Where("score", Is.LessOrEqual, 5.0),
                best.Where(entry => entry.score is > 2 and <= 5)),
            (sorted.Where("score", Is.Greater, 6).Where("score", Is.Less, 3), []),
            (sorted.WhereIn("score", (int[])[1, 8, 8, 3]).Limit(9), best.Where(entry => entry.score is 1 or 3 or 8).Take(9)),
            (sorted.WhereIn("score", (int[])[]), []),
            (sorted.Where("playerGameDataList.1.playerId", "p2").Limit(2), best.Where(entry => entry.Partner == "p2").Take(2)),
            (board.Where("score", 5).OrderByDescending("createDate"), best.Where(entry => entry.score == 5)),
            (board.OrderBy("score").OrderByDescending("createDate"), best.OrderBy(entry => entry.score)),
        ];
        Assert.All(cases, each =>
        {
            var (query, expected) = each;
            Assert.Equal(expected.Select(entry => entry.id), Read(db => db.Find(query)).Select(document => document.Id));
            // A count obeys the limit as well, so Limit(7) counts at most 7.
            Assert.Equal(expected.Count(), Read(db => db.Count(query)));
            AssertPassedOnAsFound(query);
        });
        var whole = Query.On(collection);
        Assert.Equal((entries.Count, 7), Read(db => (db.Count(whole), db.Count(whole.Limit(7)))));
    }

    [Theory]
    [InlineData(Collections.Rankings)]
    [InlineData("unindexed")]
    public async Task A_read_that_the_stored_sizes_take_past_its_budget_is_refused_before_it_reads_a_document(string collection)
    {
        await FillBoard(collection);
        // The sum of the tagged forms in bytes is the measure that the budget is held to below.
        var stored = Read(db => db.Find(Query.On(collection)).Sum(document => (long)DocJson.ToTagged(document).Length));
        // Every entry is weekly, and no index holds a memo, so each read reads them all.
        var unanswered = Query.On(collection).Where("rankingType", "weekly").Where("memo", "none");
        Func<Transaction, ReadBudget, int>[] reads = [(db, budget) => db.Count(unanswered, budget),
            (db, budget) => db.Find(unanswered, budget).Count, (db, budget) => db.FindStored(unanswered, budget).Count];

        // One byte too little is refused with the counter of bytes read unmoved, so the refusal
        // comes before any document is read. A budget of exactly the stored size is enough, and
        // the counter then grows by just that much.
        Assert.All(reads, read =>
        {
            var before = Store.DocumentBytesRead;
            Assert.Throws<TimeoutException>(() => Read(db => read(db, new ReadBudget(stored - 1, () => new TimeoutException()))));
            Assert.Equal(before, Store.DocumentBytesRead);
            Assert.Equal(0, Read(db => read(db, new ReadBudget(stored, () => new TimeoutException()))));
            Assert.Equal(before + stored, Store.DocumentBytesRead);
        });
    }

    public void Dispose()
    {
        // The stores close first, because OnDisposed may delete the folder that holds their file.
        opened.ForEach(store => store.Dispose());
        OnDisposed();
        GC.SuppressFinalize(this);
    }

    protected abstract DocumentStore Open();

    /// <summary>
    /// Blocks, so that it can be used inside lambdas and assertions that are not async. GetResult
    /// throws the original exception and not an AggregateException, which Assert.Throws needs.
    /// </summary>
    protected T Read<T>(Func<Transaction, T> work) => Store.Read(work).GetAwaiter().GetResult();

    protected virtual void OnDisposed() { }

    private DocumentStore OpenAnother()
    {
        opened.Add(Open());
        return opened[^1];
    }

    // A reply made from the stored form must be the reply that writing the parsed documents would give.
    private void AssertPassedOnAsFound(Query query)
    {
        var found = DocJson.ToTagged(DocumentsReply.Of(Read(db => db.Find(query))));
        var stored = Read(db => db.FindStored(query)).ConvertAll(document => (document.Id, document.Fields));
        Assert.Equal(Encoding.UTF8.GetString(found), Encoding.UTF8.GetString(DocumentsReply.ToTagged(stored)));
    }

    /// <summary>
    /// Fills the collection and returns the entries that should be left in it, changing a
    /// dictionary in step with the store.
    /// </summary>
    private Task<List<Entry>> FillBoard(string collection) => Store.Write(db =>
    {
        // A fixed seed makes each run on the same runtime repeat the same board.
        var random = new Random(3);
        var entries = new Dictionary<string, Entry>();
        for (var n = 0; n < 600; n++)
        {
            var sides = DocMap.Indexed(new[] { new { playerId = "host" }, new { playerId = $"p{random.Next(4)}" } });
            // 600 rounds over 300 ids overwrite many entries. As 601 is prime, n * 37 % 601
            // differs for each n, so no two dates are equal and the expected order has no ties.
            var entry = new Entry(
                $"e{random.Next(300)}", "weekly", random.Next(2) == 0 ? "pvp" : "pve", random.Next(2), random.Next(10),
                DateTime.UnixEpoch.AddSeconds(n * 37 % 601), sides);
            entries[entry.id] = entry;
            db.Set(collection, entry.id, DocMap.From(entry));
            // The entry was added just above, so Remove succeeds and each tenth round deletes from
            // both sides.
            if (n % 10 == 0 && entries.Remove(entry.id))
                db.Delete(collection, entry.id);
        }
        return entries.Values.ToList();
    });

    /// <summary>
    /// The parameter names become the field names that the queries use, so renaming one changes
    /// what is stored.
    /// </summary>
    private sealed record Entry(
        string id, string rankingType, string gameType, int periodId, int score, DateTime createDate, DocMap playerGameDataList)
    {
        public string Partner => playerGameDataList.GetString("1.playerId");
    }
}

/// <summary>
/// Every store opened in a test uses the same test.db, so a second one shares the first one's data.
/// </summary>
public sealed class SqliteStoreTests : StoreTests
{
    private readonly TempFolder folder = new();

    protected override DocumentStore Open() => DocumentStore.OpenSqlite(folder.File("test.db"), Time);

    protected override void OnDisposed() => folder.Dispose();
}

/// <summary>
/// The cluster is shared by the tests of this class, but each test gets a new database and so
/// starts empty.
/// </summary>
public sealed class PostgresStoreTests(PostgresCluster cluster) : StoreTests, IClassFixture<PostgresCluster>
{
    private readonly string database = cluster.NewDatabase();

    [Fact]
    public async Task A_restart_of_the_database_goes_unnoticed()
    {
        await Store.Write(db => db.NextNumber("visits"));
        Assert.Equal(1, Read(db => db.LastNumber("visits")));

        // Breaks the connections that the store may hold; the next write and read must succeed
        // without the caller trying again.
        cluster.Restart();

        Assert.Equal(2, await Store.Write(db => db.NextNumber("visits")));
        Assert.Equal(2, Read(db => db.LastNumber("visits")));
    }

    [Fact]
    public async Task No_write_is_acknowledged_that_the_database_turned_down()
    {
        // This first write opens the store, so that the documents table exists before it is
        // altered.
        await Store.Write(db => db.NextNumber("visits"));
        using var connection = new NpgsqlConnection(database);
        connection.Open();
        using var forbid = new NpgsqlCommand("ALTER TABLE documents ADD CHECK (id <> 'thing7')", connection);
        forbid.ExecuteNonQuery();

        var writes = Enumerable.Range(0, 20).Select(n => Store.Write(db => db.Set("things", $"thing{n}", []))).ToList();
        await Assert.ThrowsAnyAsync<Exception>(() => Task.WhenAll(writes));

        // Writes beside the refused one may succeed or fail, but each task must tell the truth: it
        // completed exactly if its document is there.
        Assert.All(writes.Index(), write => Assert.Equal(
            write.Item.IsCompletedSuccessfully, Read(db => db.Get("things", $"thing{write.Index}")) is not null));
        Assert.Equal(2, await Store.Write(db => db.NextNumber("visits")));
    }

    [Fact]
    public void A_token_from_one_server_works_on_another_that_shares_the_database()
    {
        using var first = new TestServer(Time, options => options with { Database = database });
        using var second = new TestServer(Time, options => options with { Database = database });
        var (traveller, local) = (first.NewPlayer(), second.NewPlayer());

        Assert.Equal(traveller.Id, second.Services.Authenticate(traveller.Token)?.AccountId);
        // The players are made in this order, and both servers draw on one sequence, so the second
        // gets the very next number.
        Assert.Equal(traveller.UserId + 1, local.UserId);
        Assert.Empty(first.Errors.Concat(second.Errors));
    }

    protected override DocumentStore Open() => DocumentStore.OpenPostgres(database, Time);
}
