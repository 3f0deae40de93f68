/*
 * Checks the timing and the ending of routines and clips that belong to a node, by stepping a
 * HeadlessHost through a known number of frames. Both are bound to their node: switching it off
 * ends a routine for good but only pauses a clip. The tests share one shown node and a counter,
 * which start anew for each test because xUnit builds a new instance.
 */
using Quillbrook.Engine.Animation;

namespace Quillbrook.Tests.Engine;

public sealed class RoutineAndClipTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Node node;
    private int count;

    public RoutineAndClipTests() => node = host.Show(new Node());

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_routine_runs_at_once_and_each_wait_lasts_as_long_as_it_says()
    {
        var start = host.App.Clock.FrameCount;
        var frames = new List<long>();
        node.Run(Steps());
        host.RunFor(1);

        Assert.Equal([0, 1, 1, 30, 40], frames);

        IEnumerable<Wait> Steps()
        {
            // A condition already true costs no frame, zero seconds costs one, and the end of the
            // frame is still frame 1. At 60 frames a second 0.48 s is 28.8 frames, so that wait
            // ends 29 frames later, on frame 30.
            Wait[] waits = [Wait.Until(() => true), Wait.Seconds(0), Wait.EndOfFrame, Wait.Seconds(0.48f), Wait.Until(() => Frame() == 40)];
            foreach (var wait in waits)
            {
                yield return wait;
                frames.Add(Frame());
            }
        }

        long Frame() => host.App.Clock.FrameCount - start;
    }

    [Theory]
    [InlineData("handle")]
    [InlineData("inside")]
    [InlineData("disable")]
    [InlineData("destroy")]
    public void A_routine_stops_for_good(string how)
    {
        // Declared before the call because Count refers to it, and Run already executes the first
        // pass before it returns the handle.
        Routine? routine = null;
        routine = node.Run(Count());
        // Run has counted 1, so two steps make it 3, and "inside" stops itself during the second.
        host.Step(2);
        if (how == "handle")
            routine.Stop();
        if (how == "destroy")
            node.Destroy();
        node.Active = how != "disable";
        node.Active = true;
        host.Step(10);

        // Destruction waits for the end of a frame, which the routine still gets.
        Assert.Equal((how == "destroy" ? 4 : 3, false), (count, routine.IsRunning));

        IEnumerable<Wait> Count()
        {
            while (true)
            {
                if (++count == 3 && how == "inside")
                    routine?.Stop();
                yield return Wait.Frame;
            }
        }
    }

    [Fact]
    public void A_clip_moves_hidden_nodes_and_raises_each_event_once()
    {
        node.Visible = false;
        node.Clips.Add("grow").Scale(node, to: 3, 1, from: 1).Move(node, new Vector2(10, 0), 0.5f).Then(() => count++);
        node.Clips.Play("grow");

        host.RunFor(0.5f);
        // Halfway from 1 to 3 is 2. At an even pace one frame adds about 0.033, so the tolerance
        // allows for a frame either way.
        Assert.Equal(2, node.Zoom, 0.05f);
        host.RunFor(2);
        Assert.Equal((3, 10, 1, false), (node.Zoom, node.X, count, node.Clips.IsPlaying));
    }

    [Fact]
    public void An_interrupted_clip_never_raises_the_events_that_it_had_not_reached()
    {
        // Playing "close" from within "open" interrupts it, so the next event, worth 100, must not
        // come.
        node.Clips.Add("open").Wait(0.2f).Then(() => node.Clips.Play("close")).Then(() => count += 100);
        node.Clips.Add("close").Fade(node, to: 0, 0.3f, Ease.InQuad).Then(() => count++);
        node.Clips.Play("open");
        host.RunFor(0.4f);
        // "close" began at 0.2 s and lasts 0.3 s, so at 0.4 s it is unfinished. Restarting it
        // drops that run's event, and only the second run counts.
        node.Clips.Play("close");
        host.RunFor(1);

        Assert.Equal(1, count);
    }

    [Fact]
    public void A_looping_clip_repeats_and_pauses_while_its_node_is_inactive()
    {
        node.Clips.Add("tick").Wait(0.25f).Then(() => count++).Loop();
        node.Clips.Play("tick");
        host.RunFor(0.6f);
        node.Active = false;
        host.RunFor(1);
        node.Active = true;
        // Active time totals 0.8 s, which passes 0.25, 0.5 and 0.75: three ticks. Had the paused
        // second counted, there would be seven.
        host.RunFor(0.2f);

        Assert.Equal(3, count);
    }
}
