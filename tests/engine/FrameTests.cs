/*
 * Pins down how the engine runs a frame: the order of its phases, when nodes switch on and off,
 * scene changes, errors, tasks and the lookup of nodes. Nearly every test drives a headless host
 * by hand, frame by frame, and has probes or callbacks write to one shared list of calls.
 * Comparing that list with the expected one checks both what ran and in which order.
 */
using Quillbrook.Engine.Triggers;

namespace Quillbrook.Tests.Engine;

public sealed class FrameTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> calls = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_frame_runs_its_phases_in_order_and_nodes_in_order_of_creation()
    {
        // The older node is created first but added to the root last. Start therefore follows the
        // order of adding, b before a, while the updates follow the order of creation, a before b.
        var (older, younger) = (new Probe("a", calls), new Probe("b", calls));
        host.App.Root.With(younger, older);
        // The circle and the box are both on nodes at the same place, so they overlap and the
        // trigger fires within the frame.
        older.Add(Trigger.Circle(1)).Entered += _ => calls.Add("trigger");
        younger.Add(Trigger.Box(1, 1));
        older.Run(Note(Wait.EndOfFrame, "end of frame"));
        older.Run(Note(Wait.Frame, "routine"));
        older.Run(Note(Wait.FixedStep, "fixed routine"));
        older.Clips.Add("clip").Then(() => calls.Add("clip"));
        older.Clips.Play("clip");
        host.App.Post(() => calls.Add("posted"));
        // A node destroyed before the frame still goes through all its phases, and is disabled and
        // destroyed only at the very end.
        younger.Destroy();
        // Drops the enable calls made while the nodes were added, so that the list holds this
        // frame alone.
        calls.Clear();

        host.App.Step(0.025f);

        Assert.Equal(
            [
                "posted", "b start", "a start", "a fixed", "b fixed", "trigger", "fixed routine", "a update", "b update", "routine",
                "clip", "a late", "b late", "end of frame", "b disable", "b destroy",
            ],
            calls);
    }

    [Fact]
    public void Enable_and_disable_fire_at_once_and_only_on_a_real_change()
    {
        var parent = host.Show(new Node());
        var child = parent.Add(new Probe("c", calls));
        // The child was enabled when it was added, and this line changes nothing. Switching the
        // parent off disables the child, so its own switch adds no call. With the parent on again
        // the child stays off until its own switch returns, and the move to the root leaves it
        // enabled.
        parent.Active = true;
        parent.Active = false;
        child.Active = false;
        parent.Active = true;
        child.Active = true;
        child.SetParent(host.App.Root);

        Assert.Equal(["c enable", "c disable", "c enable"], calls);
    }

    [Fact]
    public void A_scene_changes_at_the_end_of_the_frame_and_takes_all_but_the_persistent_nodes_with_it()
    {
        var scenes = host.App.Scenes;
        scenes.Register("One", () => new Scene { new Probe("first", calls) });
        scenes.Register("Two", () => []);
        // The scene was registered as "One", so a path in front of the name is accepted.
        scenes.Load("Scenes/One");
        host.Step();
        // The stray node is never added to anything, yet the scene change must end it too, while
        // the one under Persistent stays.
        var (first, kept, stray) = (host.App.Find<Probe>(), host.App.Persistent.Add(new Node()), new Node());

        scenes.Load("Two");
        // Loading only asks for the change. The old scene lives until the step below has run.
        Assert.True(first.Exists());
        host.Step();

        Assert.Equal(("Two", false, false, true), (scenes.CurrentName, first.Exists(), stray.Exists(), kept.IsLive));
        Assert.Null(host.App.Find<Probe>());
    }

    [Fact]
    public void A_callback_that_throws_is_reported_and_the_others_still_run()
    {
        host.Show(new Node()).After(0, () => throw new InvalidOperationException("broken"));
        host.App.Root.After(0, () => calls.Add("next"));

        // The exception comes out of Step itself, but only after the callback that was due behind
        // it has run.
        Assert.Equal("broken", Assert.Throws<InvalidOperationException>(() => host.Step()).Message);
        Assert.Equal(["next"], calls);
    }

    [Fact]
    public void Tasks_resume_on_the_main_thread_outlive_their_node_and_report_unobserved_errors()
    {
        var thread = Environment.CurrentManagedThreadId;
        var node = host.Show(new Node());
        // The task runs at once up to its first await, so "began" is noted before the node is
        // destroyed.
        Work().Forget();
        node.Destroy();

        Assert.Equal(["began"], calls);
        // Two seconds of game time are enough for the one-second delay, after which the error that
        // nobody awaited comes out of the run.
        Assert.Equal("late", Assert.Throws<InvalidOperationException>(() => host.RunFor(2)).Message);
        // The second entry shows the same thread as the test's, and that the node was gone when
        // the task went on.
        Assert.Equal(["began", $"{thread} False"], calls);

        async Task Work()
        {
            calls.Add("began");
            await host.App.Outside(() => Task.Delay(30));
            await host.App.Delay(1);
            calls.Add($"{Environment.CurrentManagedThreadId} {node.Exists()}");
            throw new InvalidOperationException("late");
        }
    }

    [Fact]
    public void Two_apps_in_one_process_share_nothing()
    {
        host.App.Preferences.Set("volume", 3);
        host.App.Singleton<List<int>>().Add(1);
        var mine = host.Show(new Probe("mine", calls));
        var firstRoll = host.App.Random.Range(0, int.MaxValue);

        // The second app gets the same world but keeps its own preferences, singletons, nodes and
        // random numbers.
        using var other = new HeadlessHost(world: host.World);
        Assert.False(other.App.Preferences.Has("volume"));
        Assert.Empty(other.App.Singleton<List<int>>());
        Assert.Null(other.App.Find<Probe>());
        // Equal first rolls show that both start from the same seed and that the first app's roll
        // did not move the second's sequence on.
        Assert.Equal(firstRoll, other.App.Random.Range(0, int.MaxValue));

        App? seenByMine = null;
        mine.After(0, () => seenByMine = App.Current);
        // Stepping one host also runs the callback that waits in the other, and App.Current must
        // name the callback's own app while it runs, then the stepped one again.
        other.Step();
        Assert.Same(host.App, seenByMine);
        Assert.Same(other.App, App.Current);
    }

    [Fact]
    public void A_node_is_found_by_its_type_or_a_base_one_from_its_construction_until_its_destruction()
    {
        // The elder is built first but not shown yet, and is still the one found, both by its own
        // type and by its base.
        var (elder, younger) = (new Marked { Mark = "elder" }, host.Show(new Kind()));

        Assert.Equal((elder, elder), (host.App.Find<Kind>(), host.App.Find<Marked>()));
        host.Show(elder).Destroy();
        // Destroy takes effect at the end of the frame, so until the step the elder is still found
        // ahead of the younger.
        Assert.Same(elder, host.App.Find<Kind>());
        host.Step();

        Assert.Equal((younger, null), (host.App.Find<Kind>(), host.App.Find<Marked>()));
        Assert.Equal((false, "elder"), (elder.Exists(), elder.Mark));
    }

    /// <summary>
    /// The text is noted only after the wait is over, so its place in the list shows when the
    /// engine resumes that kind of wait.
    /// </summary>
    private IEnumerable<Wait> Note(Wait wait, string text)
    {
        yield return wait;
        calls.Add(text);
    }

    private class Kind : Node;

    private sealed class Marked : Kind
    {
        public string Mark { get; init; } = "";
    }

    /// <summary>
    /// Writes its name and the phase to the list that the test shares with it, so several probes
    /// leave one common record.
    /// </summary>
    private sealed class Probe(string name, List<string> calls) : Node
    {
        protected override void OnEnable() => calls.Add($"{name} enable");

        protected override void Start() => calls.Add($"{name} start");

        protected override void FixedUpdate() => calls.Add($"{name} fixed");

        protected override void Update() => calls.Add($"{name} update");

        protected override void LateUpdate() => calls.Add($"{name} late");

        protected override void OnDisable() => calls.Add($"{name} disable");

        protected override void OnDestroy() => calls.Add($"{name} destroy");
    }
}
