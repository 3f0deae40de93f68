/*
 * Steps the tutorial's pointing finger through frames without a window and checks where it is and
 * how it looks. Its movements advance only while the host runs, so each position is read after a
 * chosen stretch of time.
 */
using Quillbrook.Game.Tutorial.Hints;

namespace Quillbrook.Tests.Game.Tutorial;

public sealed class TutorialHintTests
{
    [Fact]
    public void The_finger_arrives_on_time_stays_put_when_stopped_and_restarts_only_a_sequence_it_has()
    {
        using var host = new HeadlessHost();
        var finger = host.Show(new TutorialFinger());
        // Nothing has been given to the finger yet, so a restart must not start an action.
        finger.Restart();
        host.Step();
        Assert.False(finger.actionStart);

        finger.Enable();
        finger.MoveTo(new Vector2(100, 0), time: 0.5f);
        host.RunFor(0.52f);
        Assert.Equal(new Vector2(100, 0), finger.WorldPosition);

        finger.MoveTo(new Vector2(300, 0), time: 1);
        host.RunFor(0.5f);
        finger.Disable();
        var stopped = finger.WorldPosition;
        host.RunFor(1);
        Assert.Equal(stopped, finger.WorldPosition);
        // Half of the one-second way from 100 to 300 is 200, and the range leaves 50 on either
        // side.
        Assert.InRange(stopped.X, 150, 250);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_hand_looks_pressed_only_in_a_drag(bool drags)
    {
        using var host = new HeadlessHost();
        var finger = host.Show(new TutorialFinger());
        finger.Enable();
        if (drags)
            finger.Drag(new Vector2(-200, 0), new Vector2(200, 0));
        else
            finger.Tap(new Vector2(0, 0));

        var hand = finger.Descendants<Picture>().Single();
        var pressed = false;
        for (var frame = 0; frame < 200; frame++)
        {
            host.Step();
            // One frame below full size is enough to count as pressed, so a tap must stay unshrunk
            // for all 200 frames.
            pressed |= hand.Zoom < 1;
        }
        Assert.Equal(drags, pressed);
    }

    [Fact]
    public void The_finger_goes_round_its_drag_from_the_first_press_each_time_it_is_restarted()
    {
        using var host = new HeadlessHost();
        var finger = host.Show(new TutorialFinger());
        finger.Enable();
        finger.Drag(new Vector2(-200, 0), new Vector2(200, 0));
        host.RunFor(1.5f);
        Assert.True(finger.WorldPosition.X > -200);

        finger.Restart();
        // No frame runs after the restart, so the finger must jump back at once.
        Assert.Equal((new Vector2(-200, 0), new Vector2(200, 0)), (finger.WorldPosition, finger.DragsTo));
    }
}
