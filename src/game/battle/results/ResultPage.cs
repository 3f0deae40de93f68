/*
 * Holds the frame that result pages share: a scrim over the whole stage, a confirm button and the
 * way home. The page and its button both start inactive, and ShowNextButton reveals the button. A
 * press locks it, prepares the loading page and starts a wait that leads home once
 * enableToChangeScene is true.
 */
namespace Quillbrook.Game.Battle.Results;

/// <summary>The page that ends a battle. Its button leads home, but not before the battle's writes are done.</summary>
public abstract class ResultPage : Node
{
    protected static readonly ParticleStyle Confetti = new(Icons.Sparkle)
    {
        Burst = 46,
        Lifetime = (0.9f, 1.8f),
        Speed = (500, 1300),
        Direction = 90,
        Spread = 200,
        Size = (26, 62),
        Gravity = 700,
        Drag = 2,
        Colors = [Ramp.Gold.Light, Ramp.Gold.Base, Ramp.Pink.Light, Ramp.Teal.Light, Palette.Ivory],
    };

    /// <summary>
    /// Keeps Confetti's lifetime, colours and drag, but trickles in a loop at rate 9 where Confetti
    /// bursts 46 at once.
    /// </summary>
    protected static readonly ParticleStyle Glitter = Confetti with
    {
        Burst = 0,
        Rate = 9,
        Loops = true,
        Speed = (10, 50),
        Gravity = 0,
        Size = (20, 44),
        Area = new Vector2(1000, 380),
    };

    protected ResultPage()
    {
        (Size, Layer, ReceivesPointer, Active) = (Stage.Size, Layers.Popup + 1, true, false);
        Scrim = Add(new Shape(Palette.Scrim.WithAlpha(0.96f)).Fill());
        nextBtn = Add(new SelectBtn(ButtonStyle.Primary, Text("BTN_CONFIRM"), NextScene) { Active = false });
        nextBtn.Place(310, 1716, 460, 132);
        nextBtn.Clips.Add("appear").Scale(nextBtn, 1, 0.24f, Ease.OutBack, from: 0.6f);
    }

    /// <summary>Set by the driver once it has written the result.</summary>
    public bool enableToChangeScene { get; set; }

    public SelectBtn nextBtn { get; }

    protected Node Scrim { get; }

    /// <summary>Slides a panel in from one side, at the clip's cursor.</summary>
    protected static Clip SlideIn(Clip clip, Node panel, float fromSide) => clip
        .Fade(panel, 1, 0.2f, from: 0)
        .Move(panel, panel.Position, 0.4f, Ease.OutBack, from: panel.Position + new Vector2(fromSide * Stage.Width, 0));

    protected void ShowNextButton()
    {
        nextBtn.Active = true;
        nextBtn.Clips.Play("appear");
    }

    /// <summary>
    /// The button is locked first, so that a second press cannot start a second wait.
    /// </summary>
    private void NextScene()
    {
        (nextBtn.selected, nextBtn.Interactable) = (true, false);
        LoadingPage.Instance.PrepareToChangeScene();
        Run(ChangeScene());
    }

    private IEnumerable<Wait> ChangeScene()
    {
        // The flag is tested after the wait, so at least one fixed step passes even when the
        // result is already written.
        do
            yield return Wait.FixedStep;
        while (!enableToChangeScene);

        GameManager.Instance?.BackToHomeScene();
    }
}
