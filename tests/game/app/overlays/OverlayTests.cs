/*
 * Checks the layers that cover the screen while the game is busy: the spinner, the loading page
 * with its bar and tips, and the fade between scenes. They are reached through static instances
 * that belong to the running client, so a new client is made for each test. Time passes when the
 * client steps, which lets a test look at a layer at a chosen moment.
 */
namespace Quillbrook.Tests.Game.Application.Overlays;

public sealed class OverlayTests : IDisposable
{
    private readonly Client client = new();

    public void Dispose() => client.Dispose();

    [Fact]
    public void The_spinner_blocks_input_during_a_request_and_goes_even_when_it_fails()
    {
        var button = client.Show(new Button(ButtonStyle.Primary, "Play"));
        var reply = new TaskCompletionSource();
        var request = ConnectionLoadingUI.While(() => reply.Task);
        // No frame has run since the request began, so the block must take effect at once and
        // leave no gap for a second click.
        Assert.False(client.CanReach(button));

        reply.SetException(new TimeoutException());
        Assert.Throws<TimeoutException>(() => client.Await(request));
        Assert.True(client.CanReach(button));
    }

    [Fact]
    public void A_spinner_left_on_goes_with_its_scene_even_when_made_while_that_was_being_built()
    {
        client.App.Scenes.Load("First", () =>
        {
            // Switched on while the old scene is being replaced: the spinner must count as part of
            // the new scene, or it would vanish with the old one.
            ConnectionLoadingUI.Instance.Enable(true);
            return new Scene();
        });
        client.Step(3);
        Assert.True(ConnectionLoadingUI.Instance.IsShown);

        client.App.Scenes.Load("Second", () => new Scene());
        client.Step(3);
        Assert.False(ConnectionLoadingUI.Instance.IsShown);
    }

    [Fact]
    public void Entering_a_scene_fills_the_bar_and_calls_back_just_before_the_page_is_gone()
    {
        var page = LoadingPage.Instance;
        page.PrepareToEnterScene();
        client.RunFor(8);
        // However long the loading takes, the bar stops at 0.8 and leaves the rest for EnterScene.
        Assert.Equal(0.8f, page.slider.Value, 0.001f);

        var calls = new List<(float Progress, bool Shown)>();
        page.EnterScene(() => calls.Add((page.slider.Value, page.IsShown)), 0.5f);
        client.RunFor(2);
        // One call, made with a full bar and the page still up, so the new scene can be prepared
        // unseen.
        Assert.Equal([(1, true)], calls);
        Assert.False(page.Visible);
    }

    /// <summary>
    /// A cover already begun lets the callback run almost at once; otherwise it first takes 0.3 to
    /// 0.4 s to close.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 0.1)]
    [InlineData(false, 0.3, 0.4)]
    public void Quitting_waits_for_the_cover_only_when_it_has_not_begun(bool prepared, double soonest, double latest)
    {
        var (page, done) = (LoadingPage.Instance, false);
        if (prepared)
            page.PrepareToChangeScene();
        var start = client.App.Clock.Time;
        page.QuitScene(() => done = true);
        client.WaitUntil(() => done);
        Assert.InRange(client.App.Clock.Time - start, soonest, latest);
    }

    [Fact]
    public void Tips_keep_changing()
    {
        LoadingPage.Instance.PrepareToEnterScene();
        var seen = new HashSet<string>();
        // The tips are read at 0, 5.6 and 11.2 s, and three different texts mean that none came
        // back in between.
        for (var i = 0; i < 3; i++, client.RunFor(5.6f))
            seen.Add(LoadingPage.Instance.loadingTips.tipsText.Text);
        Assert.Equal(3, seen.Count);
    }

    [Fact]
    public void A_transition_acts_while_the_screen_is_covered_and_then_lets_go()
    {
        // Starts at 0, so an action that never runs fails the check as surely as one that runs too
        // early.
        var (fade, alphaThen) = (TransitionalLoadingUI.Instance, 0f);
        fade.StartFadeTransition(() => alphaThen = fade.Alpha, 0.5f, autoFadeOut: true);
        client.RunFor(1.2f);
        Assert.Equal((1, false), (alphaThen, fade.Visible));
    }
}
