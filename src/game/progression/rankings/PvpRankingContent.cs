/*
 * Fills a shared leaderboard row with one player panel, captioned with the win count, and a trophy
 * pill; the base class calls ShowEntry for each record it is given.
 */
namespace Quillbrook.Game.Progression.Rankings;

/// <summary>A row of a PvP board: one player and their trophies.</summary>
public sealed class PvpRankingContent : RankingContent<PvpRankInfo>
{
    public const float RowHeight = 124;

    private readonly RankingPlayerPanel player = new();
    private readonly Label trophy = new(TextStyle.PaperValue) { Align = TextAlign.Right, Wraps = false, Cuts = true };

    public PvpRankingContent() => objRankingContent.With(
        player,
        new Pill(Surfaces.PaperPill, ScoreSize.Y) { Width = ScoreSize.X, Padding = new Insets(12, 0, Space.Small, 0) }
            .With(new Picture(Icons.Trophy, 46), trophy.Sized(94, 48)));

    protected override void ShowEntry(PvpRankInfo info)
    {
        player.Init(info.player, $"{Text("TEXT_WIN")}: {Text("TEXT_RANKING_WIN_COUNT", info.player.Summary.pvpWin)}");
        // Invariant grouping without decimals: 12345 reads 12,345 whatever the device's language.
        trophy.Text = FormattableString.Invariant($"{info.trophy:N0}");
    }
}
