/*
 * Covers the engine's small data helpers: preferences, JSON trees, random numbers, the object
 * pool, and the limits on addresses and content paths. The tests share no state, and those that
 * need an app start a headless one of their own, on a temporary folder where files matter.
 */
namespace Quillbrook.Tests.Engine;

public sealed class DataTests
{
    [Fact]
    public void Preferences_are_on_disk_after_the_frame_with_no_clean_exit()
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost(dataFolder: folder.Path);
        host.App.Preferences.Set("volume", 0.3f);
        host.App.Preferences.Set("name", "ほし");
        host.Step();

        // The host is still open here, so the file can only have come from the frame and not from
        // closing down. Reading "name" as a number gives the fallback 7, since it holds text.
        var reread = new Preferences(folder.File("preferences.json"));
        Assert.Equal((0.3f, "ほし", 7), (reread.GetFloat("volume"), reread.GetString("name"), reread.GetInt("name", 7)));
    }

    /// <summary>
    /// The cases are JSON that is cut short, valid JSON that is not an object, and an object with a
    /// value of a kind that preferences do not hold.
    /// </summary>
    [Theory]
    [InlineData("{\"volume\": 0.")]
    [InlineData("[1]")]
    [InlineData("{\"volume\": {}}")]
    public void Damaged_preferences_are_set_aside(string damaged)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("preferences.json"), damaged);
        using var host = new HeadlessHost(dataFolder: folder.Path);
        host.App.Preferences.Set("volume", 1);
        host.Step();

        // The old text must survive unchanged under the new name, even though a new value was set
        // and a frame has run since.
        Assert.Equal(damaged, File.ReadAllText(folder.File("preferences.json.damaged-1")));
    }

    [Fact]
    public void A_json_tree_reads_what_is_missing_as_empty()
    {
        var tree = JsonTree.Parse("""{"a": [1, "2.5", true], "b": "text"}""");

        Assert.Equal((1, 2.5f, "true", "text"), (tree["a"][0].AsInt, tree["a"][1].AsFloat, tree["a"][2].Text, tree["b"].Text));
        // A missing key, an index past the end, a key asked of plain text and a text that does not
        // parse all read as empty instead of throwing.
        Assert.Equal((0, 0f, "", 0), (tree["x"]["y"].AsInt, tree["a"][9].AsFloat, tree["b"]["c"].Text, JsonTree.Parse("{").Count));
    }

    [Fact]
    public void Random_integers_exclude_the_upper_bound_and_an_empty_range_gives_its_lower_one()
    {
        var random = new Rng(5);

        // The fixed seed makes the 200 rolls repeatable. They must hit -1, 0 and 1 and never 2.
        Assert.Equal([-1, 0, 1], Enumerable.Range(0, 200).Select(_ => random.Range(-1, 2)).Distinct().Order());
        Assert.Equal((4, 4, 2f), (random.Range(4, 4), random.Range(4, 1), random.Range(2f, 2f)));
    }

    [Fact]
    public void A_spare_returned_twice_goes_to_one_taker_only()
    {
        var pool = new Pool<object>(() => new object());
        var spare = pool.Take();

        // Were the second return accepted, the next two takers would share one object. It is
        // refused, so the second Take has to create another, which makes two in all.
        Assert.Equal((true, false), (pool.Return(spare), pool.Return(spare)));
        Assert.Same(spare, pool.Take());
        Assert.NotSame(spare, pool.Take());
        Assert.Equal(2, pool.Created);
    }

    [Fact]
    public void Neither_addresses_nor_content_paths_lead_outside()
    {
        using var host = new HeadlessHost();
        string[] addresses = ["https://example.org/a", "file:///etc/passwd", "javascript:alert(1)", "--help"];

        // Only the https address is accepted, and the single opened address shows that the refused
        // ones were not passed on either.
        Assert.Equal([true, false, false, false], addresses.Select(host.App.OpenUrl));
        Assert.Single(host.OpenedAddresses);
        Assert.Throws<FileNotFoundException>(() => host.App.Assets.ReadText("../Quillbrook.slnx"));
    }
}
