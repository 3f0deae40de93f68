namespace Quillbrook.Game.Application.Ui.Lists;

/// <summary>The pooled list over a list of records, one or several to a row.</summary>
public class GeneralListScrollViewContainer<T> : ScrollViewContainer
{
    private readonly Spinner loadingIcon;

    public GeneralListScrollViewContainer(
        Vector2 size, float rowHeight, float verticalSpacing, Func<ScrollViewItems<T>> createRow, float endPadding = Space.Small)
        : base(size, rowHeight, verticalSpacing, createRow, endPadding) => loadingIcon = Add(new Spinner(80) { Active = false });

    public IReadOnlyList<T> dataList { get; private set; } = [];
    public int columnCount { get; init; } = 1;

    /// <summary>Shows these records, from the top unless told to stay where it is.</summary>
    public virtual void UpdateScrollViewContent(IReadOnlyList<T> data, bool keepPosition = false)
    {
        // A copy, because rows are filled long after this call, as they scroll in.
        dataList = [.. data];
        UpdateNumberOfRows((data.Count + columnCount - 1) / columnCount, keepPosition ? scrollView.Offset : 0);
        SetLoadingIcon(false);
    }

    /// <summary>The icon takes the place of the rows, which come back with the next records.</summary>
    public void SetLoadingIcon(bool isActive)
    {
        loadingIcon.Active = isActive;
        if (isActive)
            UpdateNumberOfRows(0);
    }

    protected override void UpdateScrollItemContent((int Row, ScrollViewItems Item) pair) =>
        ((ScrollViewItems<T>)pair.Item).UpdateDatas([.. dataList.Skip(pair.Row * columnCount).Take(columnCount)], callback);
}
