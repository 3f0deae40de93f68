/*
 * Checks where nodes end up on the stage, through anchors, column and row layout and trigger
 * overlap. Each test builds a small tree in a HeadlessHost, changes it and compares positions,
 * sizes or events with values worked out by hand.
 */
using Quillbrook.Engine.Triggers;

namespace Quillbrook.Tests.Engine;

public sealed class SpaceTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Anchors_follow_the_parent_and_re_parenting_can_keep_the_place_on_screen()
    {
        var panel = host.Show(new Node().Place(40, 60, 400, 200));
        var badge = panel.Add(new Node().Sized(20).Dock(Anchors.BottomRight, -10, 10));
        Assert.Equal(Stage.FromTopLeft(430, 250), badge.WorldPosition);

        // The panel widens by 100 on each side, so its right edge moves from 440 to 540. The
        // badge's right edge follows to 530, and its left edge, 20 further in, is at 510.
        panel.Width = 600;
        var before = badge.WorldBounds;
        Assert.Equal(Stage.FromTopLeft(510, 250), before.Min);

        badge.SetParent(host.Show(new Node { Zoom = 2 }.At(100, 100)), keepOnScreen: true);
        Assert.Equal(before, badge.WorldBounds);
    }

    [Fact]
    public void A_column_hugs_its_rows_and_growing_children_share_the_spare_width()
    {
        var (back, icon, filler, footer) = (new Node().Fill(), new Node().Sized(40), new Node { Grow = 1 }, new Node().Sized(50, 30));
        var column = host.Show(new Column(10) { Width = 300, Padding = 20 }.With(back, new Row(5) { icon, filler }, footer));
        // Height is 20 + 40 + 10 + 30 + 20 = 120, with back filling the column but taking no row.
        // The filler gets 300 - 40 - 40 - 5 = 215.
        Assert.Equal((new Vector2(300, 120), 215f, -110f), (back.Size, filler.Width, icon.WorldPosition.X));

        icon.Height = 100;
        footer.Active = false;
        host.Step();
        // The inactive footer takes its gap with it: 20 + 100 + 20.
        Assert.Equal(new Vector2(300, 140), column.Size);
    }

    [Fact]
    public void Triggers_follow_scale_and_notice_what_is_switched_on_or_off_over_them()
    {
        var events = new List<string>();
        var mine = host.Show(new Node { Visible = false }).Add(Trigger.Circle(10));
        var enemy = host.Show(Trigger.Box(20, 20).At(35, 0));
        mine.Entered += _ => events.Add("enter");
        mine.Exited += _ => events.Add("exit");

        // The box's near edge is at 25, out of reach of radius 10 but within 30. At (35, 35) its
        // nearest corner is about 35.4 away, so the circle misses it.
        Action[] changes = [() => { }, () => mine.Zoom = 3, () => enemy.Active = false, () => enemy.Active = true, () => enemy.At(35, 35)];
        var touching = changes.Select(change =>
        {
            change();
            host.Step(3);
            return mine.IsTouching(enemy);
        });

        // Select is lazy: the changes and steps run only in this ToList, so the events must be
        // checked after it.
        Assert.Equal([false, true, false, true, false], touching.ToList());
        Assert.Equal(["enter", "exit", "enter", "exit"], events);
    }
}
