/*
 * Gives leaderboard rows their common frame and three states: a record, a hint that there is none,
 * or blank. Each state goes through Arrange, which sets all the shared parts together, so a reused
 * row keeps nothing of its last state. For a record, Init then sets the place and lets the
 * subclass fill in players and score through ShowEntry.
 */
using Quillbrook.Game.Application.Ui.Effects;
using Quillbrook.Game.Application.Ui.Lists;

namespace Quillbrook.Game.Progression.Rankings;

/// <summary>A row of a leaderboard, or the own-rank line: place, players and score. The player's own is gold.</summary>
public abstract class RankingContent<T> : ScrollViewItems<T> where T : RankInfo
{
    protected static readonly Vector2 ScoreSize = new(176, 64);

    private static readonly Sprite OwnSlip = Surfaces.Tile(Ramp.Gold.Lighter(0.45f));

    private readonly Picture imgBg = new(Surfaces.Slip);
    private readonly ShineEffect shine;
    private readonly PlaceMedal globalRanking = new();
    private readonly Label lbNoRankingHints = new(TextStyle.Message.In(Palette.Faded), Text("TEXT_NO_RECORD_THIS_WEEK"));
    private readonly Tag isPlayerTag = new(Ramp.Green, Text("TEXT_RANKING_YOU"), height: 38);

    /// <summary>
    /// Runs before the subclass constructors add their parts, which is why the place comes first in
    /// the row. The row starts blank.
    /// </summary>
    protected RankingContent()
    {
        shine = new ShineEffect(imgBg, isStartAtCreation: false, speed: 0.4f);
        this.With(
            imgBg.Fill(),
            objRankingContent.Fill(new Insets(Space.Medium, 0, Space.Medium, Space.Tiny)).With(globalRanking),
            isPlayerTag.At(Anchors.TopLeft, 62, -12),
            lbNoRankingHints.Fill(Space.Medium));
        HideContent();
    }

    /// <summary>The record on show, if any.</summary>
    public T? Info { get; private set; }

    protected Row objRankingContent { get; } = new(12);

    /// <summary>
    /// A row holds one record, so only the first is used; the list must not be empty.
    /// </summary>
    public override void UpdateDatas(IReadOnlyList<T> datas, Action<int>? callback) => Init(datas[0]);

    public void Init(T info)
    {
        Arrange(info, showsHint: false);
        globalRanking.Show(info.globalRanking);
        ShowEntry(info);
    }

    public void SetEmpty() => Arrange(null, showsHint: true);

    public void HideContent() => Arrange(null, showsHint: false);

    protected abstract void ShowEntry(T info);

    private void Arrange(T? info, bool showsHint)
    {
        // Null info compares as not true, so an empty or blank line loses the gold, the tag and
        // the shine.
        var isOwn = info?.isPlayerSelf == true;
        (Info, objRankingContent.Active, lbNoRankingHints.Active) = (info, info is not null, showsHint);
        (imgBg.Sprite, isPlayerTag.Active) = (isOwn ? OwnSlip : Surfaces.Slip, isOwn);
        shine.EnableShineEffect(isOwn);
    }
}
