/*
 * Builds the quest panel's controls once and arranges its rows. The constructor stacks the tabs,
 * the timer, the bonus track and the scrolling list; rows for quests and achievements are then
 * drawn from pools through Pooled and put in position by PlaceRows. PlaceRows stretches the list
 * over the room left by a hidden timer or bonus track, so their Active flags must be settled
 * before it is called.
 */
using Quillbrook.Game.Home;

namespace Quillbrook.Game.Progression.Quests;

public sealed partial class QuestPanel
{
    private const float PanelWidth = 980, ListHeight = 940, BonusHeight = 300, TimerHeight = 56, RowGap = 10;

    private readonly Label lbQuestTimerText = new(TextStyle.DarkBody) { Wraps = false };
    private readonly Label lbQuestBonusProgress = new(TextStyle.Hero.OfSize(72)) { Wraps = false };
    private readonly Label lbBonusQuestHint = new(TextStyle.DarkCaption, Text("TEXT_Quest_BONUS_HINTS"));
    private readonly Label lbBonusRewardHint = new(TextStyle.DarkBody) { Wraps = false, Alpha = 0 };
    private readonly Label lbNoQuests = new(TextStyle.DarkLabel, Text("TEXT_QUEST_NONE")) { Active = false };
    private readonly Node contentsScrollView = new();
    private readonly Picture listWell;

    public QuestPanel()
        : base(PanelWidth)
    {
        (Title, Ribbon.Ramp) = (TextAt("QUEST_PANEL_TITLE", 0), Ramp.Orange);
        (Frame.Surface, Frame.Spacing) = (Surfaces.Dark, Space.Small);
        AddCloseButton();
        selectBtns = new Tabs(SwitchPanel, TextAt("QUEST_PANEL_TITLE", 1), TextAt("QUEST_PANEL_TITLE", 2), TextAt("QUEST_PANEL_TITLE", 3))
        {
            Width = InnerWidth,
        };
        // One dot per tab button, in tab order, so an index into this list is also a tab index.
        img_Notification = [.. selectBtns.Buttons.Select(tab => tab.Add(new NoticeDot().At(Anchors.TopRight, -16, -10)))];

        // The bar starts at 216, to the right of the count's column, and leaves 88 free at its
        // right end.
        var barWidth = InnerWidth - 216 - 88;
        // A marker's count tag is centred 25 above its bottom edge, which is 176 / 2 - 25 = 63
        // below its middle; raising the marker by 63 brings the tag onto the bar.
        questProgressRewardBar = new SegmentedProgressBar<QuestBonusContent>(Ramp.Gold, barWidth, 36)
        {
            offset = new Vector2(0, QuestBonusContent.MarkerHeight / 2 - 25),
        };
        objProgressRewardPart = new Picture(Surfaces.Well, InnerWidth, BonusHeight).With(
            new Column(0) { lbQuestBonusProgress, lbBonusQuestHint.Sized(200, 80) }.Place(Space.Medium, 40, 200, 200),
            questProgressRewardBar.Place(216, 200, barWidth, 36),
            lbBonusRewardHint.Place(Space.Large, BonusHeight - 50, InnerWidth - 2 * Space.Large, 40));
        lbQuestTimer = new Pill(Surfaces.WellPill, TimerHeight).With(
            new Picture(Sprite.Glyph("hourglass", Ramp.Gold.Base), 34), lbQuestTimerText);
        // The width is needed before any row is made, because RowWidth reads it; the height is
        // left to PlaceRows.
        contentsScrollView.Size = new Vector2(InnerWidth - 2 * Space.Small, 0);
        questAdRewardContent = contentsScrollView.Add(new QuestAdRewardContent(RowWidth) { Active = false });
        scrollView = new ScrollView(contentsScrollView);
        listWell = new Picture(Surfaces.Well, InnerWidth, ListHeight).With(
            scrollView.Fill(new Insets(Space.Small, Space.Small)),
            lbNoQuests.Sized(InnerWidth - 2 * Space.Huge, 200));

        Frame.With(selectBtns, lbQuestTimer, objProgressRewardPart, listWell);
        // Fades the hint in, holds it and fades it out, 2.8 seconds in all; the label starts at
        // alpha 0 and ends there.
        Clips.Add("hint")
            .Tween(alpha => lbBonusRewardHint.Alpha = alpha, 0, 1, 0.2f)
            .Wait(2.2f)
            .Tween(alpha => lbBonusRewardHint.Alpha = alpha, 1, 0, 0.4f);
    }

    public Tabs selectBtns { get; }

    /// <summary>By tab: daily, weekly, achievements.</summary>
    public IReadOnlyList<NoticeDot> img_Notification { get; }

    public Pill lbQuestTimer { get; }
    public Picture objProgressRewardPart { get; }
    public SegmentedProgressBar<QuestBonusContent> questProgressRewardBar { get; }
    public ScrollView scrollView { get; }
    public QuestAdRewardContent questAdRewardContent { get; }
    public List<QuestContent> questContentsPool { get; } = [];
    public List<AchievementContent> achievementContentsPool { get; } = [];

    /// <summary>
    /// Empty while the timer is hidden, even if its label still holds an earlier text.
    /// </summary>
    public string QuestTimer => lbQuestTimer.Active ? lbQuestTimerText.Text : "";
    public string BonusRewardHint => lbBonusRewardHint.Text;

    private float RowWidth => contentsScrollView.Width;

    /// <summary>Puts the rows in their slots, one under another, and gives the list the height that they need.</summary>
    private void PlaceRows(IReadOnlyList<Node> rows)
    {
        // Rows start at 10, 196, 382 and so on. Pooled rows that are not passed in are neither
        // moved nor hidden here.
        foreach (var (slot, row) in rows.Index())
            row.Place(0, RowGap + slot * (QuestRow.RowHeight + RowGap), RowWidth, QuestRow.RowHeight);
        // Three rows need 186 * 3 + 20 = 578; an empty list keeps 20 and shows the notice instead.
        contentsScrollView.Height = (QuestRow.RowHeight + RowGap) * rows.Count + 2 * RowGap;
        lbNoQuests.Active = rows.Count == 0;
        // Each hidden part gives back its height and one gap: without the timer, the list grows by
        // 56 and the frame's spacing.
        var spare = (objProgressRewardPart.Active ? 0 : BonusHeight + Frame.Spacing) + (lbQuestTimer.Active ? 0 : TimerHeight + Frame.Spacing);
        listWell.Height = ListHeight + spare;
        // Comes after both heights are set, so that a list which became shorter is not left
        // scrolled past its end.
        scrollView.Offset = Maths.Clamp(scrollView.Offset, 0, scrollView.MaxOffset);
    }

    private T Pooled<T>(List<T> pool, int index, Func<float, T> create) where T : Node
    {
        // Ask for indexes in rising order: one call adds at most one row, at the end of the pool.
        // A reused row still shows its previous quest until its Init runs.
        if (index < pool.Count)
            return pool[index];
        var row = contentsScrollView.Add(create(RowWidth));
        pool.Add(row);
        return row;
    }
}
