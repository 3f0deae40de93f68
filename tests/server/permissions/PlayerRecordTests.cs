/*
 * Writes to a player's own record through the game's client and checks both the status and what is
 * stored afterwards. Values that break a field's shape must give 400 and leave the record
 * untouched, while the values that the game itself writes must pass. Names have rules of their
 * own: 409 for one that another player holds, 400 for one in an uncomposed spelling. Give and
 * NewPlayer put values in place without those rules, which is how the tests set up records older
 * than the rules; WriteOwnRecord is the call being judged.
 */
using Quillbrook.Game.Services.Player;
using Quillbrook.Kit.Hostile;
using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;
using static Quillbrook.Protocol.Documents.Collections;

namespace Quillbrook.Tests.Server.Permissions;

/// <summary>What a player may store in their own document, where other games and the server's functions read it.</summary>
public sealed class PlayerRecordTests : IDisposable
{
    /// <summary>
    /// Five dice ids, the full length of a deck; they are longs, like the other whole numbers in
    /// the hostile cases.
    /// </summary>
    private static readonly List<object?> Deck = [1L, 2L, 3L, 4L, 5L];

    // Ten letters by their count, each a Hangul syllable of a thousand leading jamo: 10,010 characters.
    private static readonly string Jamo = string.Concat(Enumerable.Repeat(new string('\u1100', 1000) + "\u1161", 10));

    /// <summary>
    /// Each test gets its own signed-in client, as xUnit makes a new instance per test, and Dispose
    /// releases it.
    /// </summary>
    private readonly Client client = Client.SignedIn();

    /// <summary>
    /// Lists bad values by the dotted path they are written to, so "teams.1.4" is the fifth place
    /// of the second deck. The name serves the failure message and lets Add leave a value out.
    /// </summary>
    private static List<(string Path, string Name, object? Value)> Hostile()
    {
        var cases = new List<(string Path, string Name, object? Value)>();
        void Add(string path, IEnumerable<(string Name, object? Value)> values, params string[] valid)
        {
            // The shared hostile values suit any field of their type, so those that are legal for
            // this one are skipped by name. A misspelt name skips nothing, and the legal value
            // then fails the test with a 200.
            foreach (var (name, value) in values.Where(value => !valid.Contains(value.Name)))
                cases.Add((path, name, value));
        }

        Add("level", HostileValues.ForNumbers);
        // The two nearest values outside the range: 1 and 20 are both accepted in the tests below.
        Add("level", [("0", 0L), ("past the trophy road", 21L)]);
        Add("trophyNum", HostileValues.ForNumbers, "the largest int");
        Add("pvpConsecWinHighest", HostileValues.ForNumbers, "the largest int");
        // gem may be negative, so only values beyond an int, or not whole numbers at all, should
        // be left to refuse.
        Add("gem", HostileValues.ForNumbers, "the largest int", "the smallest int", "negative");
        Add("pvpCardNum", HostileValues.ForNumbers, "the largest int", "the smallest int", "negative");
        Add("currSkinId", HostileValues.ForNumbers);
        // There are three decks, tagged from 0, so 3 is one too many; 2 is accepted below.
        Add("teamTag", [("the fourth deck", 3L), ("negative", -1L)]);
        Add("userName", HostileValues.ForTexts);
        // Ten letters is the limit: "Quillbrook" has ten and passes below, "Abcdefghijk" has
        // eleven. Jamo has ten by count but 10 × 1,001 characters, so counting letters alone would
        // let it through.
        Add("userName", [("empty", ""), ("a space", "Ann Lee"), ("eleven letters", "Abcdefghijk"), ("ten endless syllables", Jamo)]);
        Add("countryCode", HostileValues.ForTexts);
        Add("countryCode", [("three letters", "usa"), ("capitals", "US"), ("a digit", "u1")]);
        foreach (var list in (string[])["teams", "diceList", "skinList", "rankingPeriodList", "trophyOpenedList"])
            Add(list, HostileValues.ForLists);
        Add("funcItemList", HostileValues.ForLists, "texts");
        // A place in a deck may hold -1, as the accepted decks below show, but not 0, and a deck
        // of two is refused rather than filled up.
        Add("teams.0", [("a short deck", new List<object?> { 1L, 2L }), ("no dice", new List<object?> { 0L, 1L, 2L, 3L, 4L })]);
        // 48 is accepted below, so 49 tests the first id past the end.
        Add("teams.1.4", [("a dice that is not", 49L), ("a word", "fire")]);
        Add("teams.3", [("a fourth deck", Deck)]);
        Add("diceList.0.level", [("negative", -1L)]);
        Add("diceList.0", [("no copies", new Dictionary<string, object?> { ["id"] = 1L, ["level"] = 0L })]);
        Add("rankingPeriodList.0", [("no week", new Dictionary<string, object?> { ["trophyNum"] = 1L })]);
        Add("level.x", [("a field inside a number", 1L)]);
        // The increment has to be judged by its result. The test stores 10 trophies first, so this
        // sum passes even the range of a long and must not wrap round to a small or negative
        // number.
        Add("trophyNum", [("a rise past an int", FieldValue.Increment(long.MaxValue))]);
        // Every viewer of a board or an event downloads the whole record, whatever it holds.
        Add("notes", [("more than a record holds", new string('x', 100_000))]);
        // Each entry is well formed by itself, so only the length or size of the whole list can
        // get it refused.
        Add("diceList", [("more kinds than a record holds", Enumerable.Range(1, 5_000)
            .Select(id => (object?)new Dictionary<string, object?> { ["id"] = (long)id, ["level"] = 1L, ["copy"] = 1L }).ToList())]);
        return cases;
    }

    [Fact]
    public void A_value_out_of_its_shape_is_refused_and_nothing_is_stored()
    {
        client.Give(new DocMap { ["trophyNum"] = 10 });
        var before = client.Stored.ToString();

        Assert.All(Hostile(), row =>
        {
            // A valid coin goes along with each bad value. If the server stored the good half of a
            // refused write, the comparison with the earlier text would show it; as nothing is
            // stored, all rows start from the same record.
            var status = client.WriteOwnRecord(new DocMap { [row.Path] = row.Value, ["coin"] = 7 });
            Assert.True(status == 400, $"{row.Path} as {row.Name}: {status}");
            Assert.Equal(before, client.Stored.ToString());
        });
    }

    [Fact]
    public void A_first_document_out_of_its_shape_is_not_created()
    {
        var player = client.Server.NewPlayer();
        // NewPlayer makes a record too. Deleting it leaves an account without one, so that Set
        // creates a document instead of replacing one.
        client.Server.Write(db => db.Delete(Players, player.Id));
        var teams = DocMap.Indexed(new[] { Deck, Deck, Deck });
        // Only level differs between the two attempts, so the refusal can come from nothing else.
        DocMap Created(object level) => DocMap.From(new { userName = "Ann", countryCode = "us", level, teams });

        Assert.Equal(400, player.Send(Routes.SetDocument, new DocumentRequest(Players, player.Id, Created("high"))).Status);
        // Had the refused document been stored, the next Set would no longer be a first creation.
        Assert.Null(client.Server.Read(db => db.Get(Players, player.Id)));
        Assert.Equal(200, player.Send(Routes.SetDocument, new DocumentRequest(Players, player.Id, Created(1))).Status);
    }

    [Fact]
    public void What_the_game_writes_is_stored()
    {
        // The rows are separate writes to one record, in order. The fourth stores whole decks, and
        // the fifth then changes a single place in the third deck.
        Assert.All(
            new DocMap[]
            {
                new() { ["userName"] = "こもれび", ["countryCode"] = "tw", ["level"] = 20, ["currSkinId"] = 8 },
                new() { ["userName"] = "Quillbrook", ["teamTag"] = 2, ["accounts"] = new List<object?> { "guest" } },
                new() { ["pvpCardNum"] = -6, ["gem"] = int.MaxValue, ["coin"] = FieldValue.Increment(-5), ["trophyNum"] = 0 },
                new() { ["teams"] = DocMap.Indexed(new[] { Deck, [48L, -1L, -1L, -1L, -1L], Deck }) },
                new() { ["teams.2.0"] = 48, ["diceList.0.copy"] = FieldValue.Increment(3), ["skinList.0.didRead"] = true },
                new() { ["pvePlay"] = new DocMap { ["count"] = 5, ["anything"] = "x" }, ["deviceInfo"] = new DocMap() },
                new() { ["funcItemList"] = new List<object?> { "pass" }, ["rankingPeriodList"] = new DocMap() },
            },
            changes => Assert.Equal(200, client.WriteOwnRecord(changes)));
        // 48 replaces the 1 that Deck had put there, which shows that the dotted path reached into
        // the stored list.
        Assert.Equal((48, -6), (client.Stored.GetInt("teams.2.0"), client.Stored.GetInt("pvpCardNum")));
    }

    [Fact]
    public void Only_a_change_to_a_name_another_player_has_is_refused()
    {
        client.Server.NewPlayer(new DocMap { ["userName"] = "Wren" });

        Assert.Equal(409, client.WriteOwnRecord(new DocMap { ["userName"] = "Wren", ["coin"] = 5 }));
        // Names are compared with their case, so "wren" is free while another player holds "Wren".
        // The next write repeats it, which is no change and passes.
        Assert.Equal(200, client.WriteOwnRecord(new DocMap { ["userName"] = "wren" }));
        Assert.Equal(200, client.WriteOwnRecord(new DocMap { ["userName"] = "wren", ["coin"] = 6 }));

        // A record that came to share a name before the rule writes the rest of itself, and its name back as it is.
        client.Give(new DocMap { ["userName"] = "Wren" });
        Assert.Equal(200, client.WriteOwnRecord(new DocMap { ["userName"] = "Wren", ["coin"] = 7 }));
        Assert.Equal(200, client.WriteOwnRecord(new DocMap { ["coin"] = 8 }));
        Assert.Equal(("Wren", 8), (client.Stored.GetString("userName"), client.Stored.GetInt("coin")));
    }

    // Another player holds the first name, as stored by the game or, in any spelling, before names were composed; this one
    // writes the second. Hangul: 한국 (U+D55C U+AD6D), and apart as its jamo; five syllables have 243 spellings.
    [Theory]
    [InlineData("Jos\u00e9", "Jose\u0301", 400)]
    [InlineData("\ud55c\uad6d", "\u1112\u1161\u11ab\u1100\u116e\u11a8", 400)]
    [InlineData("\ud55c\uad6d", "\ud558\u11ab\uad6d", 400)]
    [InlineData("\u03a9mega", "\u2126mega", 400)]
    [InlineData("Jos\u00e9", "Jos\u00e9", 409)]
    [InlineData("\u1112\u1161\u11ab\u1100\u116e\u11a8", "\ud55c\uad6d", 409)]
    [InlineData("\ud55c\u1100\u116e\u11a8", "\ud55c\uad6d", 409)]
    [InlineData("\u2126mega", "\u03a9mega", 409)]
    [InlineData(
        "\u1112\u1161\u11ab\u1100\u116e\u11a8\u1112\u1161\u11ab\u1100\u116e\u11a8\u1112\u1161\u11ab",
        "\ud55c\uad6d\ud55c\uad6d\ud55c",
        409)]
    [InlineData("\u1112\u1161\u11ab", "\ud55c\uad6d", 200)]
    [InlineData("Jos\u00e9", "Ren\u00e9", 200)]
    public void A_name_in_another_spelling_of_one_that_another_player_holds_is_refused(string held, string written, int code)
    {
        // The held name is stored as given, even uncomposed. Each syllable with a final consonant
        // can be one character, an open syllable and its final, or three jamo, which gives 3 to
        // the power of 5 = 243 for five syllables.
        client.Server.NewPlayer(new DocMap { ["userName"] = held });
        var before = client.Stored.GetString("userName");

        // The game's own check must call a name taken for 400 and 409 alike, so that a player
        // hears of it before writing.
        Assert.Equal(code != 200, client.Await(PlayerService.CheckExistUserName(written)));
        Assert.Equal(code, client.WriteOwnRecord(new DocMap { ["userName"] = written }));
        Assert.Equal(code == 200 ? written : before, client.Stored.GetString("userName"));
    }

    [Fact]
    public void A_name_stored_as_its_jamo_before_may_be_written_composed_by_its_holder()
    {
        client.Give(new DocMap { ["userName"] = "\u1112\u1161\u11ab\u1100\u116e\u11a8" });

        // In composed form this is the holder's own name, so it must not count as a clash with
        // their stored spelling.
        Assert.Equal(200, client.WriteOwnRecord(new DocMap { ["userName"] = "\ud55c\uad6d" }));
        Assert.Equal("\ud55c\uad6d", client.Stored.GetString("userName"));
    }

    [Fact]
    public void A_record_stored_before_the_rules_stays_writable_and_is_never_rewritten()
    {
        // Four values that a write would now be refused for: each breaks a rule tested above.
        var old = new DocMap { ["level"] = 0, ["userName"] = HostileValues.HugeText, ["countryCode"] = "USA", ["teams.0.0"] = 0 };
        client.Give(old);

        // Only the fields being written are judged, so the old level, name and country code do not
        // stand in the way.
        Assert.Equal(200, client.WriteOwnRecord(new DocMap { ["coin"] = 5, ["teams.1.0"] = 6 }));
        // Larger than a record may now hold, it takes the game's small writes, and grows no further.
        Assert.Equal(400, client.WriteOwnRecord(new DocMap { ["notes"] = new string('x', 10_000) }));

        // The game writes its decks whole: what they keep as stored passes, what they change is judged.
        var teams = (DocMap)client.Stored.GetValue("teams")!;
        // Passes although the first deck still holds the forbidden 0, because that place is the
        // same as stored.
        Assert.Equal(200, client.WriteOwnRecord(new DocMap { ["teams"] = teams }));
        var changed = teams.Clone();
        // Only this deck changes, and its 49 is past the last dice, so the 400 comes from here and
        // not from the old 0.
        changed["1"] = new List<object?> { 6L, 49L, 3L, 4L, 5L };
        Assert.Equal(400, client.WriteOwnRecord(new DocMap { ["teams"] = changed }));
        var stored = client.Stored;
        // The fallback of -1 tells a stored 0 from a field that has gone missing.
        Assert.Equal((0, "USA"), (stored.GetInt("level", -1), stored.GetString("countryCode")));
        Assert.Equal(HostileValues.HugeText, stored.GetString("userName"));
        Assert.Equal((0, 6, 5), (stored.GetInt("teams.0.0", -1), stored.GetInt("teams.1.0"), stored.GetInt("coin")));
    }

    public void Dispose() => client.Dispose();
}
