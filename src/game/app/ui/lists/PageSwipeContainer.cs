/*
 * Places page p at x = p * Width on a sliding panel and shows it in object p % 3. InitItems resets
 * everything and fills the first three pages. SmoothMoveToPage then changes the current page,
 * refills one object with the page beyond it, and glides the panel to RestingX. Update makes the
 * same turn on a timer, until a turn button or a drag stops it; another InitItems starts the timer
 * again.
 */
namespace Quillbrook.Game.Application.Ui.Lists;

/// <summary>A carousel that shows any number of pages in three page objects, and turns by itself until it is touched.</summary>
public sealed partial class PageSwipeContainer<TPage> : Node where TPage : Node
{
    private const int PageObjects = 3;
    private const float AutoSwipeSeconds = 4;
    private const float Easing = 0.5f;

    private readonly Node panel;
    private readonly Node controls;
    private readonly TPage[] contentItems;
    private Action<int, TPage>? refreshItemCallBack;
    private Action<int>? changePageCallBack;
    /// <summary>
    /// Seconds until the next automatic turn, or null once the carousel has been touched.
    /// </summary>
    private float? untilAutoSwipe;
    private bool autoSwipesForward;

    /// <param name="size">Of one page. The dots hang just below it.</param>
    public PageSwipeContainer(Vector2 size, Func<TPage> createPage)
    {
        (Size, ReceivesPointer) = (size, true);
        panel = Add(new Node { ClipsChildren = true }.Fill()).Add(new Node { Size = size });
        contentItems = [.. Enumerable.Range(0, PageObjects).Select(_ => panel.Add(createPage()))];
        btnPrevPage = TurnButton(Icons.Back, isNextPage: false).At(Anchors.Left, 40);
        btnNextPage = TurnButton(Icons.Next, isNextPage: true).At(Anchors.Right, -40);
        controls = Add(new Node().Fill().With(btnPrevPage, btnNextPage, pageIndicators.At(Anchors.Bottom, 0, -Space.Small)));
        // Starts with no pages, so the controls are hidden and the page objects are off until an
        // owner calls this with real ones.
        InitItems(0, null);
    }

    public SelectBtn btnPrevPage { get; }
    public SelectBtn btnNextPage { get; }
    public PageIndicators pageIndicators { get; } = new();
    public int totalPages { get; private set; }
    public int CurPage { get; private set; }

    private float RestingX => -CurPage * Width;

    /// <param name="refreshItemCB">Fills a page object with a page.</param>
    public void InitItems(int itemsCount, Action<int, TPage>? refreshItemCB, Action<int>? changePageCB = null)
    {
        (totalPages, refreshItemCallBack, changePageCallBack) = (itemsCount, refreshItemCB, changePageCB);
        (panel.X, controls.Active, untilAutoSwipe) = (0, itemsCount > 1, AutoSwipeSeconds);
        // A glide still running would pull the panel away from the 0 just set.
        Clips.Stop();
        pageIndicators.InitPageIndicators(itemsCount, 0);
        // Also reports page 0 to the new callback, even when there are no pages.
        ChangePage(0);
        for (var page = 0; page < PageObjects; page++)
            UpdateItems(page);
    }

    public void SmoothMoveToPage(bool isNextPage)
    {
        var step = isNextPage ? 1 : -1;
        if (CurPage + step >= 0 && CurPage + step < totalPages)
        {
            ChangePage(CurPage + step);
            // CurPage has already moved, so this prepares the page after the new one. Going from
            // page 1 to 2 puts page 3 into object 0, which held page 0, while pages 1 and 2 stay
            // untouched for the glide.
            UpdateItems(CurPage + step);
        }
        // Also runs when there is no page to turn to, which brings a dragged panel back to rest.
        Glide();
    }

    public void StopAutoSwipe() => untilAutoSwipe = null;

    protected override void Update()
    {
        untilAutoSwipe -= DeltaTime;
        // Null is not <= 0 either, so a stopped timer returns here as well.
        if (untilAutoSwipe is not <= 0)
            return;
        untilAutoSwipe = AutoSwipeSeconds;
        // Reverses at both ends and keeps its direction between them: three pages run 0, 1, 2, 1,
        // 0.
        autoSwipesForward = CurPage < totalPages - 1 && (autoSwipesForward || CurPage == 0);
        SmoothMoveToPage(autoSwipesForward);
    }

    private SelectBtn TurnButton(Sprite arrow, bool isNextPage) => new SelectBtn(ButtonStyle.Primary.Round, "", () =>
    {
        StopAutoSwipe();
        SmoothMoveToPage(isNextPage);
    })
    { Icon = arrow, SelectedStyle = ButtonStyle.Primary.Round }.Sized(76);

    private void ChangePage(int page)
    {
        CurPage = page;
        // Listeners run after CurPage is set but before the buttons and beads follow.
        changePageCallBack?.Invoke(page);
        (btnPrevPage.Interactable, btnNextPage.Interactable) = (page > 0, page < totalPages - 1);
        (btnPrevPage.selected, btnNextPage.selected) = (!btnPrevPage.Interactable, !btnNextPage.Interactable);
        pageIndicators.ChangePage(page);
    }

    private void UpdateItems(int page)
    {
        // Moving back to page 0 asks for page -1, and -1 % 3 is -1 in C#, which is no index. A
        // page past the end does go on, and switches its object off.
        if (page < 0)
            return;
        var item = contentItems[page % PageObjects];
        (item.Active, item.Position) = (page < totalPages, new Vector2(page * Width, 0));
        if (item.Active)
            refreshItemCallBack?.Invoke(page, item);
    }

    private void Glide()
    {
        // The target is worked out when the clip is built, so each glide builds it anew for the
        // current page.
        Clips.Add("glide").Move(panel, new Vector2(RestingX, 0), Easing, Ease.InOutSine);
        Clips.Play("glide");
    }
}
