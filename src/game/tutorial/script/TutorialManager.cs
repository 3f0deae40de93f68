namespace Quillbrook.Game.Tutorial.Script;

/// <summary>
/// Leads a new player through the tutorial battle, one step at a time. Each step shows the guide's words and waits either
/// for a tap or for the battle to report something: summons, enemies leaving a road, a merge, a power-up, SP, the result.
/// </summary>
public sealed partial class TutorialManager : Node, IBattleCoach
{
    /// <summary>Armed gates, in the order armed: a tag and how many more reports of it are awaited.</summary>
    private readonly List<(string Tag, int Count)> stepCounter = [];

    /// <summary>Elements lifted above the covers, with where they came from.</summary>
    private readonly List<(Node Element, Node Parent, int Index, int? Layer)> swapedLayer = [];

    private readonly GameBoardManager rival;

    /// <summary>The second half of the current step, which runs once the old words have gone.</summary>
    private Action? callbackAction;

    private Dice? mergedDice;
    private bool needToShowNext;

    public static TutorialManager? Instance => App.Current.Find<TutorialManager>();

    private static TutorialCountManager Progress => TutorialCountManager.Instance;

    private static GameManager Driver => GameManager.Instance ?? throw new InvalidOperationException("The lesson has no battle.");

    /// <summary>Logged with the number of each step as it begins, so that support can tell where a player stopped.</summary>
    public const string StepLine = "Tutorial step";

    public void PlayTutorial()
    {
        Log.Info($"{StepLine} {Progress.step}");
        RunStep(Progress.step);
    }

    public void NextStep()
    {
        Progress.step++;
        PlayTutorial();
    }

    public void ChangeText(string text) => tutorialText.Text = text;

    public void FinishCountToStep(string step) => FinishCountToStep(step, 1);

    public void FinishCountToStep(string tag, int count)
    {
        var index = stepCounter.FindIndex(gate => gate.Tag == tag);
        if (index < 0)
            return;

        var left = stepCounter[index].Count - count;
        if (left > 0)
        {
            stepCounter[index] = (tag, left);
            return;
        }

        stepCounter.RemoveAt(index);
        if (tag is "win" or "lose")
            TutorialResultStep(tag == "win");
        else
            NextStep();
    }

    public void CheckCountToStep(string tag, int value)
    {
        var index = stepCounter.FindIndex(gate => gate.Tag == tag);
        if (index < 0 || value < stepCounter[index].Count)
            return;

        stepCounter.RemoveAt(index);
        NextStep();
    }

    public void SetMergedDice(Dice dice) => mergedDice = dice;

    protected override void Start()
    {
        (finger.Active, targetShowPoint.Enable) = (false, false);
        btn_Skip.Clicked = SkipTutorial;
    }

    private void AddTutorialCheckCount(string tag, int count) => stepCounter.Add((tag, count));

    /// <summary>Puts an element above the covers, keeping it where it is on the screen.</summary>
    private void SwapLayer(Node element)
    {
        if (element.Parent is not { } parent || parent == this)
            return;
        swapedLayer.Add((element, parent, element.SiblingIndex, element.Layer));
        element.SetParent(this, keepOnScreen: true);
        element.Layer = null;
    }

    private void SwapBackLayer(Node element)
    {
        var index = swapedLayer.FindIndex(entry => entry.Element == element);
        if (index < 0)
            return;

        var (_, parent, sibling, layer) = swapedLayer[index];
        swapedLayer.RemoveAt(index);
        element.SetParent(parent, keepOnScreen: true);
        (element.SiblingIndex, element.Layer) = (sibling, layer);
    }

    /// <summary>Brings an element to the front of what the lesson holds.</summary>
    private static void DrawOnTop(Node element) => element.BringToFront();

    private void TextShown()
    {
        if (needToShowNext)
            nextText.enable = true;
        needToShowNext = false;
    }

    private void ChangeTextCallback()
    {
        RunSecondHalf();
        if (speakPanel.Active)
            speakPanel.Clips.Play("showText");
    }

    /// <summary>Takes the words out, then runs the second half of the step, then brings the new words in.</summary>
    private void ChangeThen(Action? afterwards)
    {
        // A step that ends before its words have changed still gets its second half, or it would leave things half done.
        RunSecondHalf();
        callbackAction = afterwards;
        speakPanel.Clips.Play("changeText");
    }

    private void RunSecondHalf()
    {
        var pending = callbackAction;
        callbackAction = null;
        pending?.Invoke();
    }

    /// <summary>A tap on the next button counts once the words that it answers are there to read.</summary>
    private void OnNextPressed(Action listener)
    {
        if (callbackAction is null)
            listener();
    }

    private void ShowText(string text)
    {
        speakPanel.Active = true;
        ChangeText(text);
        speakPanel.Clips.Play("showText");
    }

    private static string StepText(int step) => TextAt("TUTORIAL_STEP", step);

    private void Ring(Node target, float margin = 28)
    {
        targetShowPoint.Enable = true;
        var bounds = target.WorldBounds;
        targetShowPoint.ShowArea(bounds.Center, bounds.Size + new Vector2(margin * 2));
    }

    private void Point(Node target)
    {
        finger.Enable();
        finger.Tap(target.WorldBounds.Center);
    }

    private void ShowBlocks(bool board, bool screen)
    {
        (playerBoardBlock.Active, blockArea.Active) = (board, screen);
        playerBoardBlock.Children[0].Active = screen;
    }
}
