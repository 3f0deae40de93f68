namespace Quillbrook.Game.Application.Ui.Lists;

/// <summary>A vertical list of any length, shown by just enough row objects to fill its window.</summary>
public abstract class ScrollViewContainer : Node
{
    private readonly float rowHeight;
    private readonly float verticalSpacing;
    private readonly float endPadding;
    private readonly ScrollViewItems[] pool;
    private readonly List<(int Row, ScrollViewItems Item)> shownRows = [];

    /// <param name="endPadding">Room above the first row and below the last, for what sticks out of them.</param>
    protected ScrollViewContainer(
        Vector2 size, float rowHeight, float verticalSpacing, Func<ScrollViewItems> createRow, float endPadding = Space.Small)
    {
        (Size, this.rowHeight, this.verticalSpacing, this.endPadding) = (size, rowHeight, verticalSpacing, endPadding);
        scrollView = Add(new ScrollView(new Node()).Fill());
        scrollView.Scrolled += ShowScrollPosition;
        pool = [.. Enumerable.Range(0, Maths.CeilToInt(size.Y / Pitch) + 2).Select(_ => scrollView.Content.Add(createRow()))];
        foreach (var item in pool)
            item.Sized(size.X, rowHeight).At(Anchors.Top).Active = false;
    }

    public ScrollView scrollView { get; }
    public IReadOnlyList<ScrollViewItems> displayChild => pool;

    /// <summary>Which row of the data each active row object shows.</summary>
    public IReadOnlyList<(int Row, ScrollViewItems Item)> listOfGirds => shownRows;

    public int numberOfRow { get; private set; }
    public int selectedContent { get; private set; }

    /// <summary>Handed to every row as it is filled, for its clicks.</summary>
    public Action<int>? callback { get; set; }

    /// <summary>Runs on every fixed step while it is set, until the player takes hold of the list.</summary>
    public Action? scrollCallback { get; set; }

    public float scrollSpeed { get; set; } = 6000;

    private float Pitch => rowHeight + verticalSpacing;

    public virtual void UpdateSelectedContent(int id)
    {
        selectedContent = id;
        foreach (var item in pool)
            item.UpdateSelectedContent(id);
    }

    public virtual void UpdateContents(int id) => shownRows.ForEach(pair => pair.Item.UpdateContent(id));

    public virtual void UpdateContents() => shownRows.ForEach(pair => pair.Item.UpdateContent());

    /// <summary>The scroll position that has this row at the top of the window, as far as the list's end allows.</summary>
    public float PositionOfRow(int row) => Maths.Clamp(row * Pitch, 0, scrollView.MaxOffset);

    public void JumpToPosition(float position)
    {
        scrollView.Offset = Maths.Clamp(position, 0, scrollView.MaxOffset);
        ShowScrollPosition();
    }

    /// <summary>One step of an animated scroll: set <see cref="scrollCallback"/> to it, and it clears that on arrival.</summary>
    public void ScrollTo(float position)
    {
        var target = Maths.Clamp(position, 0, scrollView.MaxOffset);
        JumpToPosition(Maths.MoveTowards(scrollView.Offset, target, scrollSpeed * DeltaTime));
        if (scrollView.Offset == target)
            scrollCallback = null;
    }

    /// <summary>Sizes the list for this many rows, goes to a scroll position and fills the rows that show there.</summary>
    protected void UpdateNumberOfRows(int count, float position = 0)
    {
        numberOfRow = count;
        scrollView.Content.Height = Math.Max(0, count * Pitch - verticalSpacing) + 2 * endPadding;
        shownRows.Clear();
        foreach (var item in pool)
            item.Active = false;
        JumpToPosition(position);
    }

    protected abstract void UpdateScrollItemContent((int Row, ScrollViewItems Item) pair);

    protected override void FixedUpdate()
    {
        if (scrollView.IsDragging)
            scrollCallback = null;
        scrollCallback?.Invoke();
    }

    /// <summary>Gives each row that has entered the window an object that is not needed where it is.</summary>
    private void ShowScrollPosition()
    {
        var topRow = Maths.FloorToInt((scrollView.Offset - endPadding) / Pitch);
        var first = Maths.Clamp(topRow, 0, Math.Max(0, numberOfRow - pool.Length));
        var end = Math.Min(first + pool.Length, numberOfRow);
        for (var row = first; row < end; row++)
        {
            // Row r always takes object r mod n, so the object it displaces is the one that left at the other end.
            var slot = row % pool.Length;
            var index = IndexOf(pool[slot]);
            if (index >= 0 && shownRows[index].Row == row)
                continue;
            if (index >= 0)
                shownRows.RemoveAt(index);
            Show(row, pool[slot]);
        }
    }

    // Asked for every row object on every scroll, so it makes no closure.
    private int IndexOf(ScrollViewItems item)
    {
        for (var i = 0; i < shownRows.Count; i++)
        {
            if (shownRows[i].Item == item)
                return i;
        }
        return -1;
    }

    private void Show(int row, ScrollViewItems item)
    {
        shownRows.Add((row, item));
        (item.Name, item.Y, item.Active) = ($"{row}", -(endPadding + row * Pitch + rowHeight / 2), true);
        UpdateScrollItemContent((row, item));
        item.UpdateSelectedContent(selectedContent);
    }
}
