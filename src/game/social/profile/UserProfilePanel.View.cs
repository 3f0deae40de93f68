/*
 * Lays out the card once, while the constructor runs. Compose sizes and nests controls that
 * already exist and hangs them in the frame, so the three buttons and the statistics heading must
 * be assigned before it is called. It leaves texts, flag, rank and trophy values to Init, which
 * later fills the rows of statusList by their index.
 */
namespace Quillbrook.Game.Social.Profile;

public sealed partial class UserProfilePanel
{
    private const float BadgeSide = 180;

    /// <summary>The record's statistics, one row for each type.</summary>
    private const int StatusRows = 8;

    private readonly SectionHeading statusHeading;

    public Label nameText { get; } = new NameLabel(TextStyle.PaperHeading.OfSize(44)) { Grow = 1 };
    public RankBadge ranking { get; } = new(BadgeSide);
    public Picture country { get; } = new(null, 64);
    public ProgressBar trophySlider { get; } = new(Ramp.Gold, height: 52) { Icon = Icons.Trophy };
    public Label idText { get; } = new(TextStyle.PaperValue) { IsPlain = true, Wraps = false, Align = TextAlign.Left, Grow = 1 };
    public Button copyBtn { get; }
    public Button nameBtn { get; }
    public Button countryBtn { get; }
    public List<UserProfileStatus> statusList { get; } = [];
    public Tag copySignText { get; } = new(Ramp.Green) { IgnoresLayout = true, Alpha = 0 };

    /// <summary>The panel's title, and the heading of its statistics.</summary>
    public string[] title => [Title, statusHeading.Label.Text];

    private Node Compose()
    {
        // What the badge and one gap leave of the inner width. The name row, the trophy bar and
        // the ID well all take it, so they end at the same right edge.
        var side = InnerWidth - BadgeSide - Space.Large;
        var half = (InnerWidth - Space.Large) / 2;
        var idRow = new Pill(Surfaces.PaperWell, 96) { Width = side, Padding = new Insets(Space.Medium, 0) }
            .With(idText, copyBtn, copySignText.At(Anchors.Top));
        var header = new Row(Space.Large) { Width = InnerWidth }.With(
            ranking,
            new Column(Space.Small) { Width = side }.With(
                new Row(Space.Small) { Width = side, Height = 72 }.With(country, nameText),
                trophySlider.Sized(side, 52),
                idRow));
        (nameBtn.Width, countryBtn.Width) = (half, half);
        var stats = new Column(Space.Tiny) { Width = InnerWidth };
        // Each row's index later becomes its statistic type, so the number of rows has to match
        // the eight values of UserProfileStatusType. A ninth row would get a type that ContentOf
        // answers with null.
        for (var i = 0; i < StatusRows; i++)
            statusList.Add(stats.Add(new UserProfileStatus(InnerWidth)));
        // The clip ends at alpha 0, where the sign starts, so nothing has to hide it afterwards
        // and the next copy can play it again.
        copySignText.Clips.Add("show")
            .Fade(copySignText, to: 1, 0.1f).Scale(copySignText, to: 1, 0.24f, Ease.OutBack, from: 0.6f)
            .Wait(1.2f).Fade(copySignText, to: 0, 0.3f);
        return Frame.With(header, new Row(Space.Large) { Width = InnerWidth }.With(nameBtn, countryBtn), statusHeading, stats);
    }
}
