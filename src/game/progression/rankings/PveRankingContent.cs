/*
 * Fills a shared leaderboard row with two stacked player panels and a wave count; the base class
 * calls ShowEntry after setting the place and background.
 */
namespace Quillbrook.Game.Progression.Rankings;

/// <summary>A row of a co-op board: two partners and the wave that they reached.</summary>
public sealed class PveRankingContent : RankingContent<PveRankInfo>
{
    public const float RowHeight = 200;

    private readonly RankingPlayerPanel[] playerData = [new(), new()];
    private readonly Label numberOfWave = new(TextStyle.PaperValue.OfSize(32)) { Wraps = false, Cuts = true };

    public PveRankingContent() => objRankingContent.With(
        new Column(4).With(playerData),
        new Picture(Surfaces.PaperPill, ScoreSize.X, ScoreSize.Y).With(numberOfWave.Fill(new Insets(Space.Small, 0))));

    protected override void ShowEntry(PveRankInfo info)
    {
        // Zip pairs players with panels in order and stops at the shorter, so a third player would
        // not be shown.
        foreach (var (panel, player) in playerData.Zip(info.players))
            panel.Init(player, $"{Text("TEXT_RANKING_TEAM_VALUE")}: {player.Summary.teamValue}");
        numberOfWave.Text = Text("TEXT_WAVE_COUNT", info.numberOfWave);
    }
}
