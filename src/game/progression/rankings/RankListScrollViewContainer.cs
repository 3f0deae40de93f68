using Quillbrook.Game.Application.Ui.Lists;

namespace Quillbrook.Game.Progression.Rankings;

/// <summary>A leaderboard's rows, with a fixed line for the player's own entry under them.</summary>
public sealed class RankListScrollViewContainer<T> : GeneralListScrollViewContainer<T> where T : RankInfo
{
    private readonly Picture selfRankContainer;
    private readonly Spinner loadingSelfRankIcon = new(64) { Active = false };

    public RankListScrollViewContainer(Vector2 size, float rowHeight, Func<RankingContent<T>> createRow)
        : base(size, rowHeight, Space.Small, createRow, endPadding: Space.Small)
    {
        selfRank = createRow().Sized(size.X, rowHeight);
        selfRankContainer = Add(new Picture(Surfaces.Well, size.X + Space.Large, rowHeight + Space.Huge).Dock(Anchors.Bottom))
            .With(selfRank, loadingSelfRankIcon);
    }

    public RankingContent<T> selfRank { get; }

    /// <summary>Without the line, the rows take its room.</summary>
    public void ShowSelfRank(bool isShown)
    {
        selfRankContainer.Active = isShown;
        scrollView.Fill(new Insets(0, 0, 0, isShown ? selfRankContainer.Height : 0));
    }

    public void SetLoadingSelfRankIcon(bool isLoading)
    {
        loadingSelfRankIcon.Active = isLoading;
        if (isLoading)
            selfRank.HideContent();
    }

    /// <summary>Null says that the player is not on the board.</summary>
    public void SetSelfRank(T? record)
    {
        SetLoadingSelfRankIcon(false);
        if (record is null)
            selfRank.SetEmpty();
        else
            selfRank.Init(record);
    }
}
