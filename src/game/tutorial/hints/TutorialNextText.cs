/*
 * Shows a label and a gold arrow side by side, hidden until enable is set to true; that fades the
 * row in, and the end of the fade starts the arrow's looping nudge.
 */
namespace Quillbrook.Game.Tutorial.Hints;

/// <summary>The prompt under the guide's words that says that a tap anywhere goes on.</summary>
public sealed class TutorialNextText : Node
{
    private readonly Row row = new(Space.Small) { Align = Align.Center };
    private readonly Arrow arrow = new();

    public TutorialNextText()
    {
        (Size, Active, BlocksPointer) = (new Vector2(260, 56), false, false);
        Add(row.Fill().With(txt_next, arrow));
        Clips.Add("freshText").Fade(row, 1, 0.25f, Ease.OutQuad, from: 0).Then(() => arrow.Clips.Play("nudge"));
        // One round lasts 0.8 seconds, out to x = 10 and back to zero, so the loop restarts
        // without a jump.
        arrow.Clips.Add("nudge").Move(arrow.Tip, new(10, 0), 0.4f, Ease.OutQuad, from: Vector2.Zero)
            .Move(arrow.Tip, Vector2.Zero, 0.4f, Ease.InQuad).Loop();
    }

    public Label txt_next { get; } = new(TextStyle.PaperLabel.OfSize(34)) { Text = Text("TEXT_NEXT"), Wraps = false };

    public bool enable
    {
        // Setting true while already shown plays the fade again from 0.
        set
        {
            Active = value;
            if (value)
                Clips.Play("freshText");
        }
    }

    private sealed class Arrow : Node
    {
        public Arrow() => (Size, Tip) = (new Vector2(30, 34), Add(new Triangle()));

        /// <summary>
        /// The nudge moves this child, so the arrow keeps its own place in the row.
        /// </summary>
        public Node Tip { get; }

        private sealed class Triangle : Node
        {
            protected override void Draw(Canvas canvas) =>
                canvas.FillPolygon([new(-12, -15), new(14, 0), new(-12, 15)], Ramp.Gold.Dark);
        }
    }
}
