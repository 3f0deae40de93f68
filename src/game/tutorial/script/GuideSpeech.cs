using Quillbrook.Game.Tutorial.Hints;

namespace Quillbrook.Game.Tutorial.Script;

/// <summary>
/// The guide, an owl in a wizard's hat, with a paper slip of what it says. It stands over the rival's half, where it hides
/// nothing that the lesson points at; for the last words it moves to the middle of a dimmed screen.
/// </summary>
public sealed class GuideSpeech : Node
{
    private const float CoverTop = 700;
    private const float SlipHeight = 400;

    private readonly Shape scrim = new Shape(Palette.Scrim.WithAlpha(0.78f)) { Active = false };
    private readonly Node slip = new();
    private readonly Panel paper = new(Surfaces.Paper);
    private readonly Picture guide = new(Sprite.Art("guide-owl"), 300);

    private readonly float top;

    /// <param name="top">Where the slip stands, from the top of the stage.</param>
    public GuideSpeech(float top = 300)
    {
        this.top = top;
        (Size, BlocksPointer) = (Stage.Size, false);
        var name = new Tag(Ramp.Violet, Text("TUTORIAL_GUIDE_NAME"), height: 60);
        slip.With(
            paper.Place(60, 0, 960, SlipHeight),
            tutorialText.Place(300, 60, 680, SlipHeight - 150),
            name.Dock(Anchors.TopLeft, 310, 28),
            nextText.Place(730, SlipHeight - 84, 260, 56),
            guide.Place(-10, SlipHeight - 270, 300, 300));
        this.With(scrim.Fill(), slip.Place(0, top, Stage.Width, SlipHeight));

        Clips.Add("showText")
            .Fade(tutorialText, 1, 0.22f, Ease.OutQuad, from: 0)
            .Scale(guide, 1, 0.22f, Ease.OutBack, from: 0.9f)
            .Then(() => TextShown?.Invoke());
        Clips.Add("changeText").Fade(tutorialText, 0, 0.14f, Ease.InQuad).Then(() => ChangeTextCallback?.Invoke());
    }

    /// <summary>Raised at the end of "showText", once the words are in.</summary>
    public Action? TextShown { get; set; }

    /// <summary>Raised at the turning point of "changeText", once the old words have gone.</summary>
    public Action? ChangeTextCallback { get; set; }

    public Label tutorialText { get; } = new(TextStyle.Message) { Align = TextAlign.Left };

    public TutorialNextText nextText { get; } = new();

    /// <summary>Dims everything behind, and stands in the middle of the screen.</summary>
    public void Cover(bool covers)
    {
        scrim.Active = covers;
        slip.Place(0, covers ? CoverTop : top, Stage.Width, SlipHeight);
    }
}
