/*
 * Drives nodes with simulated clicks, drags, wheel turns and keys through a HeadlessHost, and
 * checks what reaches them. Callbacks append to the shared calls list, so one comparison covers
 * both which handlers ran and in what order. xUnit builds a new instance for each test, so the
 * host and the list start fresh, and Dispose releases the host afterwards.
 */
namespace Quillbrook.Tests.Engine;

public sealed class InputTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> calls = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_frontmost_node_of_the_highest_layer_takes_the_click()
    {
        var (lifted, under, over) = (host.Show(Button("lifted")), host.Show(Button("under")), host.Show(Button("over")));
        // The changes add up, and five clicks leave only four names. While lifted is not
        // interactable it still blocks the nodes behind it, so that click calls nothing; hiding it
        // lets the click through to over.
        Action[] changes =
            [() => { }, () => lifted.Layer = 1, () => lifted.Interactable = false, () => lifted.Visible = false, () => over.BlocksPointer = false];
        foreach (var change in changes)
        {
            change();
            host.Click(under.WorldPosition);
        }

        Assert.Equal(["over", "lifted", "over", "under"], calls);
    }

    [Fact]
    public void A_long_press_or_a_release_elsewhere_is_no_click()
    {
        var button = host.Show(Button("click"));
        button.LongPressed = () => calls.Add("long");
        host.LongPress(button);
        // The press lands on the button, which reaches 50 from the middle, and the release at 300
        // is well outside it.
        host.Drag(Vector2.Zero, new Vector2(300, 0));

        Assert.Equal(["long"], calls);
    }

    [Fact]
    public void A_drop_reaches_its_target_before_the_drag_ends()
    {
        var (token, cell) = (host.Show(new Token(calls).Sized(100)), host.Show(new Token(calls).Sized(100).At(300, 0)));
        host.Drag(token, onto: cell);

        Assert.Equal(["begin", "drop", "end"], calls);
    }

    [Fact]
    public void A_list_scrolls_by_wheel_and_by_a_drag_that_an_inner_view_passes_on()
    {
        var strip = new ScrollView(new Row { Button("cell"), new Node().Sized(900) }, Axis.Horizontal).Sized(400, 100);
        var list = host.Show(new ScrollView(new Column { strip, new Node().Sized(100, 2000) }).Sized(400, 600));
        var start = strip.Content.Children[0].WorldPosition;

        // The strip scrolls only sideways, so this upward drag of 60 belongs to the list. The
        // range up to 80 leaves room for some travel beyond the drag itself.
        host.Drag(start, start + new Vector2(0, 60));
        Assert.InRange(list.Offset, 60, 80);
        Assert.Equal(0, strip.Offset);
        host.Wheel(list, -50);
        host.RunFor(2);
        // The column is 100 + 2000 high in a view of 600, so a long wheel turn comes to rest at
        // the end, 1500.
        Assert.Equal(1500, list.Offset);
        Assert.Empty(calls);
    }

    [Fact]
    public void A_text_field_takes_typing_composition_and_paste_up_to_its_limit()
    {
        var field = host.Show(new TextField(new TextStyle(30, Color.White)) { MaxLength = 6, EditEnded = calls.Add }.Sized(400, 80));
        host.Click(field);
        host.Type("ab😀");
        host.PressKey(Key.Backspace);
        // Enter here belongs to the composition: it neither ends the editing nor adds text, and
        // the typed character after it stands for the result.
        host.App.Input.Compose("ほし");
        host.PressKey(Key.Enter);
        host.Type("星");
        host.PressKey(Key.Home);
        host.Clipboard = "x\nyz123";
        // The field holds three characters of six, so the paste at the start loses its line break
        // and is cut to "xyz".
        host.PressKey(Key.Paste);
        Assert.True(host.IsTakingText);
        host.Click(new Vector2(0, 500));

        Assert.Equal(["xyzab星"], calls);
        Assert.False(host.IsTakingText);
    }

    [Fact]
    public void Only_Enter_submits_a_text_field()
    {
        var field = host.Show(new TextField(new TextStyle(30, Color.White)) { Submitted = calls.Add }.Sized(400, 80));
        host.Click(field);
        host.Type("left");
        // Clicking away ends the editing without submitting but keeps "left", so the second visit
        // can append to it.
        host.Click(new Vector2(0, 500));
        host.Click(field);
        host.PressKey(Key.End);
        host.Type("!");
        host.PressKey(Key.Enter);

        Assert.Equal(["left!"], calls);
        Assert.False(host.IsTakingText);
    }

    private Pressable Button(string name) => new Pressable(() => calls.Add(name)).Sized(100);

    private sealed class Token : Node, IDragHandler, IDropHandler
    {
        private readonly List<string> calls;

        /// <summary>
        /// Both tokens get the same list, so it shows the order of the events but not which token
        /// raised them.
        /// </summary>
        public Token(List<string> calls) => (this.calls, ReceivesPointer) = (calls, true);

        public bool OnBeginDrag(Pointer pointer)
        {
            calls.Add("begin");
            return true;
        }

        public void OnDrag(Pointer pointer) { }

        public void OnEndDrag(Pointer pointer) => calls.Add("end");

        public void OnDrop(Node dragged) => calls.Add("drop");
    }
}
