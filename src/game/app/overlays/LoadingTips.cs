/*
 * Shows one tip at a time and steps through them while enabled. FixedUpdate counts down and calls
 * NextTips, which stops the count and plays a clip; the clip swaps the text while it is faded out,
 * then starts the count again. The texts are fetched through Init when first needed.
 */
namespace Quillbrook.Game.Application.Overlays;

/// <summary>The tip on the loading page, which changes every five seconds.</summary>
public sealed class LoadingTips : Picture
{
    private const float TipSeconds = 5;

    private string[] tips = [];
    private string header = "";
    private float time;
    private bool counting;

    public LoadingTips()
        : base(Surfaces.Dark, 920, 230)
    {
        tipsText = Add(new Label(TextStyle.DarkBody.OfSize(36)).Fill(new Insets(64, Space.Large)));
        Clips.Add("changeText").Fade(tipsText, to: 0, 0.2f).Then(UpdateText)
            .Fade(tipsText, to: 1, 0.2f, from: 0).Then(CountForNextTips);
        Visible = false;
    }

    public Label tipsText { get; }
    public int currentTips { get; private set; }

    public bool enable
    {
        set
        {
            Visible = counting = value;
            if (value)
                UpdateText();
        }
    }

    public void Init()
    {
        // A missing or empty list becomes one empty tip, which keeps the index valid and ends the
        // mutual calls between Init and UpdateText.
        tips = LocalizationManager.Instance.GetTextArray("LOADING_TIPS") is { Length: > 0 } texts ? texts : [""];
        (header, time, currentTips) = (Text("LOADING_TIPS_HEADING"), TipSeconds, App.Cosmetic.Range(0, tips.Length));
        UpdateText();
    }

    public void UpdateText()
    {
        if (tips.Length == 0)
            Init();
        tipsText.Text = header + tips[currentTips];
    }

    /// <summary>Stepping on from the last tip wraps to the first; stepping back from the first stays there.</summary>
    public void NextTips(bool up)
    {
        (time, counting) = (TipSeconds, false);
        // With four tips, stepping on from 3 gives 4 % 4 = 0; stepping back from 0 gives -1 % 4 =
        // -1, which Max lifts to 0.
        currentTips = Math.Max(0, (currentTips + (up ? 1 : -1)) % Math.Max(1, tips.Length));
        Clips.Play("changeText");
    }

    /// <summary>
    /// Runs as the clip ends, and does not restart the count if the page has hidden the tips
    /// meanwhile.
    /// </summary>
    public void CountForNextTips() => counting = Visible;

    protected override void FixedUpdate()
    {
        if (counting && (time -= DeltaTime) <= 0)
            NextTips(up: true);
    }
}
