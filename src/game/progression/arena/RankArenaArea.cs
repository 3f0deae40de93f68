using Quillbrook.Game.Progression.Trophies;

namespace Quillbrook.Game.Progression.Arena;

/// <summary>One arena of the strip: its picture and name, over a button for each of its ranks.</summary>
public sealed class RankArenaArea : Node
{
    /// <param name="callback">Hears a press, with the arena and the rank.</param>
    public RankArenaArea(ArenaList data, Action<int, int> callback)
    {
        Data = data;
        var first = -(data.ranksData.Count - 1) / 2f;
        btn_rankReward =
        [
            .. data.ranksData.Select((row, index) =>
                new RankArenaRankBtn(row.rank, () => callback(data.arena, row.rank))
                    .At((first + index) * RankArenaBar.Length, 0)),
        ];
        this.With(
            new Picture(RankArt.Arena(data.arena), 400).At(0, 412),
            new Ribbon(Text(data.ranksData[0].lang), Ramp.Red, width: 500, height: 92).At(0, 212));
        foreach (var button in btn_rankReward)
        {
            var threshold = FormattableString.Invariant($"{TrophyManager.Instance.getTrophyByLevel(button.Rank):N0}");
            var caption = new Row(4) { new Picture(Icons.Trophy, 34), new Label(TextStyle.Small, threshold) };
            this.With(button, caption.At(button.X, -118));
        }
        UpdateButtons();
    }

    public ArenaList Data { get; }

    public IReadOnlyList<RankArenaRankBtn> btn_rankReward { get; }

    /// <summary>Enlarges this rank's button, if it is here, and no other.</summary>
    public void Select(int rank)
    {
        foreach (var button in btn_rankReward)
            button.Selected = button.Rank == rank;
    }

    public void UpdateButtons()
    {
        var level = TrophyManager.Instance.trophyLevel;
        var collected = LocalDataManager.Instance.playerData.rankArenaRewardList.FindAll(pack => pack.didCollect);
        foreach (var button in btn_rankReward)
            button.RewardEnable = Data.enabled && level >= button.Rank && !collected.Exists(pack => pack.id == button.Rank);
    }
}
