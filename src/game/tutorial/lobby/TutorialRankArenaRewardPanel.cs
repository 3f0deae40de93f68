using Quillbrook.Game.Tutorial.Hints;
using Quillbrook.Game.Tutorial.Script;

namespace Quillbrook.Game.Tutorial.Lobby;

/// <summary>
/// The last step of the tutorial: the lobby dims, the arena's button stands out over it, and the guide points at the gift
/// that waits there. It lies below the popups, so that the arena's own panel opens over it.
/// </summary>
public sealed class TutorialRankArenaRewardPanel : Node
{
    private const int OverlayLayer = Layers.Popup - 1;
    private const float SpeechTop = 1040;

    private readonly Node arenaButton;

    /// <param name="arenaButton">Lifted into the overlay with the dot on it, where it is the one thing to press.</param>
    public TutorialRankArenaRewardPanel(Node arenaButton)
    {
        (Size, Layer, this.arenaButton) = (Stage.Size, OverlayLayer, arenaButton);
        var dim = new Pressable { Size = Stage.Size }.With(new Shape(Palette.Scrim.WithAlpha(0.8f)).Fill());
        var speech = new GuideSpeech(SpeechTop);
        dialogueTxt = speech.tutorialText;
        this.With(dim, speech);
        arenaButton.SetParent(this, keepOnScreen: true);
        arenaButton.SiblingIndex = 1;
        Add(tutorialFinger);

        animator = Clips;
        animator.Add("show_reward_panel").Fade(this, 1, 0.3f, Ease.OutQuad, from: 0)
            .Scale(speech, 1, 0.3f, Ease.OutBack, from: 0.9f).Then(OnFinishAnim);
    }

    public TutorialFinger tutorialFinger { get; } = new();
    public Label dialogueTxt { get; }
    public ClipPlayer animator { get; }

    /// <summary>The end of the opening: the finger starts pointing, and the arena may be pressed.</summary>
    public void OnFinishAnim()
    {
        tutorialFinger.Enable();
        tutorialFinger.Tap(arenaButton.WorldBounds.Center);
        arenaButton.Interactable = true;
    }

    protected override void Start()
    {
        dialogueTxt.Text = Text("TEXT_WELCOME_GIFT");
        animator.Play("show_reward_panel");
    }
}
