/*
 * Checks the scrolling controls: the pooled list, the carousel, the drop-down and the tab bar.
 * They are shown in a real client and worked with wheel, drag and click, and then judged by where
 * their rows and pages lie. NumberRow and Carousel supply contents that carry their own number, so
 * a wrong row or page can be told from the right one.
 */
using Quillbrook.Game.Application.Ui.Lists;

namespace Quillbrook.Tests.Game.Application.Ui;

public sealed class ListTests : IDisposable
{
    private readonly Client client = new();

    public void Dispose() => client.Dispose();

    [Fact]
    public void A_pooled_list_shows_the_right_rows_after_any_kind_of_scroll()
    {
        var list = client.Show(
            new GeneralListScrollViewContainer<int>(new(800, 600), 100, 10, () => new NumberRow()) { columnCount = 5 });
        // 502 numbers in five columns make 100 full rows and a last one with two, 500 and 501.
        list.UpdateScrollViewContent([.. Enumerable.Range(0, 502)]);
        Action[] scrolls =
        [
            () => client.Wheel(list, -7),
            () => client.Drag(new Vector2(0, 200), new Vector2(0, 150)),
            () => list.JumpToPosition(5000),
            () => list.scrollCallback = () => list.ScrollTo(float.MaxValue),
        ];
        foreach (var scroll in scrolls)
        {
            // The scrolls build on each other, so the position before each one is taken anew to
            // prove that it moved.
            var before = list.scrollView.Offset;
            scroll();
            client.RunFor(2);
            Assert.NotEqual(before, list.scrollView.Offset);
            AssertWindowIsFilled(list);
        }
        Assert.Null(list.scrollCallback);
        Assert.Contains(list.Descendants<NumberRow>(), row => row.Numbers.SequenceEqual([500, 501]));

        list.SetLoadingIcon(true);
        client.Step(2);
        Assert.DoesNotContain(list.displayChild, row => row.Active);
    }

    [Theory]
    [InlineData(-250, 1)]
    [InlineData(-150, 0)]
    [InlineData(400, 0)]
    public void A_swipe_turns_the_page_only_when_it_is_long_enough_and_there_is_one(float distance, int page)
    {
        var carousel = client.Show(Carousel(pages: 5));
        client.Drag(Vector2.Zero, new Vector2(distance, 0));
        // An untouched carousel would have turned by itself in this time, so the result also shows
        // that a drag holds the turning back.
        client.RunFor(6);
        Assert.Equal((page, $"{page}"), (carousel.CurPage, PageInView(carousel)));
    }

    [Fact]
    public void Left_alone_a_carousel_turns_to_and_fro()
    {
        var carousel = client.Show(Carousel(pages: 4));
        client.RunFor(1);
        var seen = "";
        for (var i = 0; i < 8; i++, client.RunFor(4.02f))
            seen += PageInView(carousel);
        // At either end it turns round and does not jump to the far side: after page 3 comes 2.
        // The 4.02 s keep the readings just behind the turns.
        Assert.Equal("01232101", seen);
    }

    [Fact]
    public void A_vertical_drag_through_a_carousel_scrolls_the_screen()
    {
        var carousel = Carousel(pages: 3);
        var screen = client.Show(new ScrollView(new Column { carousel, new Node().Sized(100, 3000) }).Sized(1000, 1000));
        // The drag starts inside the carousel but runs 200 up against 20 sideways, so the carousel
        // must leave it to the screen.
        client.Drag(carousel.WorldBounds.Center, carousel.WorldBounds.Center + new Vector2(20, 200));
        Assert.True(screen.Offset > 150);
        Assert.False(screen.IsDragging);
    }

    [Fact]
    public void A_drop_down_opens_at_its_value_and_reports_a_choice()
    {
        var chosen = new List<int>();
        var dropDown = client.Show(new DropDownRect { value = 40, action = chosen.Add });
        dropDown.SetUpList(Enumerable.Range(0, 200).Select(i => $"Land {i}"));
        Assert.Equal("Land 40", dropDown.caption.Text);

        client.Click(dropDown.button);
        // Land 42 can be clicked without scrolling because the list opens at 40; from the top it
        // would lie far out of view.
        client.Click("Land 42");
        Assert.Equal([42], chosen);
        Assert.Equal(("Land 42", false), (dropDown.caption.Text, dropDown.IsOpen));
    }

    [Fact]
    public void Tabs_are_locked_while_their_pages_glide_and_never_stay_so()
    {
        Node[] pages = [new(), new(), new()];
        var bar = client.Show(new ScrollBarHandler(new Vector2(900, 200), pages));
        var tabs = pages.Select(_ => SelectBtn.Tab("Deck")).ToArray();
        bar.horizontalScroll(tabs, 0);
        bar.horizontalScroll(tabs, 2);
        // This call falls into the glide to page 2 and must be ignored, so page 2 and not page 1
        // is expected at the end.
        bar.horizontalScroll(tabs, 1);
        Assert.DoesNotContain(tabs, tab => tab.Interactable);

        client.RunFor(0.5f);
        Assert.Equal(Vector2.Zero, pages[2].WorldPosition);
        Assert.Equal([(false, true), (false, true), (true, false)], tabs.Select(tab => (tab.selected, tab.Interactable)));
    }

    private static void AssertWindowIsFilled(ScrollViewContainer list)
    {
        // Y grows upwards, so descending order runs from the top row to the bottom one. Pooled
        // rows not in use are inactive and left out.
        var rows = list.Descendants<NumberRow>().Where(row => row.Active).OrderByDescending(row => row.Y).ToList();
        Assert.True(rows[0].WorldBounds.Top >= list.WorldBounds.Top - Space.Small);
        Assert.True(rows[^1].WorldBounds.Bottom <= list.WorldBounds.Bottom + Space.Small);
        // A row is 100 high with a gap of 10, and Y is its middle. A row starting with 35 is row
        // 7, so it lies 7 · 110 + 50 = 820 below the top margin.
        Assert.All(rows, row => Assert.Equal(-(Space.Small + row.Numbers[0] / 5 * 110 + 50), row.Y));
        // The row indices must follow each other without a gap or a repeat, which a row reused too
        // early or too late would break.
        Assert.Equal(Enumerable.Range(rows[0].Numbers[0] / 5, rows.Count), rows.Select(row => row.Numbers[0] / 5));
    }

    private static PageSwipeContainer<Label> Carousel(int pages)
    {
        var carousel = new PageSwipeContainer<Label>(new Vector2(1000, 400), () => new Label(TextStyle.Label));
        carousel.InitItems(pages, (page, label) => label.Text = $"{page}");
        return carousel;
    }

    /// <summary>
    /// Demands a label within one unit of the middle, so a page caught in mid-glide fails and is
    /// not counted as shown.
    /// </summary>
    private static string PageInView(Node carousel) =>
        carousel.Descendants<Label>().Single(label => label.IsShown && Math.Abs(label.WorldPosition.X) < 1).Text;

    private sealed class NumberRow : ScrollViewItems<int>
    {
        public IReadOnlyList<int> Numbers { get; private set; } = [];

        /// <summary>
        /// Keeps the numbers last handed over, so a pooled row that was moved but not refilled
        /// gives itself away.
        /// </summary>
        public override void UpdateDatas(IReadOnlyList<int> datas, Action<int>? callback) => Numbers = datas;
    }
}
