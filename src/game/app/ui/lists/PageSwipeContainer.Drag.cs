namespace Quillbrook.Game.Application.Ui.Lists;

public sealed partial class PageSwipeContainer<TPage> : IDragHandler
{
    /// <summary>The share of the width that a swipe must cover to turn the page.</summary>
    private const float PercentThreshold = 0.2f;

    /// <summary>Until a drag has gone this far sideways, it also scrolls the screen that the carousel is on.</summary>
    private const float MoveOuterScrollPercentThreshold = 0.1f;

    private ScrollView? outerScroll;
    private bool moveOuterScroll;

    bool IDragHandler.OnBeginDrag(Pointer pointer)
    {
        if (totalPages <= 1)
            return false;
        StopAutoSwipe();
        Clips.Stop();
        outerScroll = Closest<ScrollView>();
        moveOuterScroll = outerScroll?.OnBeginDrag(pointer) == true;
        return true;
    }

    void IDragHandler.OnDrag(Pointer pointer)
    {
        var share = SwipedShare(pointer);
        panel.X = RestingX - share * Width;
        moveOuterScroll &= Math.Abs(share) < MoveOuterScrollPercentThreshold;
        if (moveOuterScroll)
            outerScroll?.OnDrag(pointer);
    }

    void IDragHandler.OnEndDrag(Pointer pointer)
    {
        var share = SwipedShare(pointer);
        if (Math.Abs(share) >= PercentThreshold)
            SmoothMoveToPage(isNextPage: share > 0);
        else
            Glide();
        outerScroll?.OnEndDrag(pointer);
    }

    private float SwipedShare(Pointer pointer) => (pointer.PressPosition.X - pointer.Position.X) / WorldBounds.Width;
}
