/*
 * Puts a text field, a sharp-edged square, a clickable pad and a draggable handle on a black
 * ground, and reports on the console what reaches them. The engine drives it through callbacks:
 * the nested nodes answer clicks, wheel turns and drops themselves, while the scene polls the
 * field on each update to notice when editing begins. The static positions place the nodes, and
 * Token is also where the handle returns after a drag.
 */
using Quillbrook.Engine.Widgets;
using Quillbrook.Game.Application;

namespace Quillbrook.Tools.Probe;

/// <summary>A few plain nodes that print a line for everything that happens to them.</summary>
public sealed class ProbeScene : Scene
{
    private readonly TextField field;
    private bool wasEditing;

    public ProbeScene()
    {
        field = new TextField(new Engine.Text.TextStyle(48, Color.White)).Sized(800, 120).At(Field.X, Field.Y);
        field.EditEnded += text => Console.WriteLine($"typed {text}");
        this.With(
            new Shape(Color.Black).Fill(),
            new Shape(Color.White).Sized(Pattern.Width, Pattern.Height).At(Pattern.Center.X, Pattern.Center.Y),
            new Pad().Sized(200).At(Target.X, Target.Y),
            new Handle().Sized(200).At(Token.X, Token.Y),
            field);
    }

    public static Vector2 Target => new(400, 800);

    public static Vector2 Token => new(-400, 300);

    public static Vector2 Field => new(0, -800);

    /// <summary>A white square on black, whose edges show how sharp the picture is.</summary>
    public static Rect Pattern => new(120, -360, 240, 240);

    protected override void Start() => Console.WriteLine("ready");

    // Keys pressed before the window has started taking text are only keys.
    protected override void Update()
    {
        // Only the change from not editing to editing prints, so the old state is compared before
        // it is overwritten below.
        if (field.IsEditing && !wasEditing)
            Console.WriteLine("editing");
        wasEditing = field.IsEditing;
    }

    /// <summary>
    /// The rate is an average, not that of the latest frame: 600 frames in 10 seconds print 60.0.
    /// </summary>
    protected override void OnAwayChanged(bool away) =>
        Console.WriteLine(away ? $"away at {App.Clock.FrameCount / App.Clock.RealTime:0.0} frames a second" : "back");

    private sealed class Pad : Shape, IClickHandler, IDropHandler, IWheelHandler
    {
        public Pad() : base(Color.Hex(0x3FA34D)) => ReceivesPointer = true;

        public void OnClick(Pointer pointer)
        {
            Console.WriteLine("click");
            SoundManager.Instance.PlaySFX(Sfx.Confirm);
        }

        public void OnDrop(Node dragged) => Console.WriteLine("drop");

        public bool OnWheel(float notches)
        {
            Console.WriteLine($"wheel {notches}");
            return true;
        }
    }

    private sealed class Handle : Shape, IDragHandler
    {
        public Handle() : base(Color.Hex(0xE0A030)) => ReceivesPointer = true;

        public bool OnBeginDrag(Pointer pointer)
        {
            // The handle travels under the pointer, so it must stop blocking for the pad below to
            // be found as the drop target.
            BlocksPointer = false;
            return true;
        }

        public void OnDrag(Pointer pointer) => Position += pointer.Delta;

        /// <summary>
        /// Both are restored together, so the next drag starts from the same place with a handle
        /// that blocks the pointer again.
        /// </summary>
        public void OnEndDrag(Pointer pointer) => (Position, BlocksPointer) = (Token, true);
    }
}
