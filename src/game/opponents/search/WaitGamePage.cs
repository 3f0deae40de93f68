namespace Quillbrook.Game.Opponents.Search;

/// <summary>Keeps the player company while the other side is being found.</summary>
public sealed class WaitGamePage : GameModeSelectPage
{
    private const float UP_DATE_TIME = 0.5f;
    private const int MostDots = 3;

    private readonly Label txtDots = new(TextStyle.PaperHeading.OfSize(72), new string('.', MostDots)) { Align = TextAlign.Left };
    private readonly Picture emblem;

    public WaitGamePage(Sprite picture, string message, Action back)
    {
        emblem = new Picture(picture, 240);
        emblem.Clips.Add("sway").Rotate(emblem, 6, 1.6f, Ease.ThereAndBack, from: -6).Loop();
        // A box as wide as the most dots, with the dots from its left edge: the row grows in place instead of swaying.
        txtDots.Sized(txtDots.TextSize.X + 2, 90);
        this.With(emblem, new Label(TextStyle.PaperHeading, message), txtDots, BackButton(back));
    }

    protected override void OnEnable()
    {
        emblem.Clips.Play("sway");
        Run(CountDots());
    }

    private IEnumerable<Wait> CountDots()
    {
        for (var count = 0; ; count = (count + 1) % (MostDots + 1))
        {
            txtDots.Text = new string('.', count);
            yield return Wait.Seconds(UP_DATE_TIME);
        }
    }
}
