/*
 * Builds the page of list widgets: a drop-down, a carousel, a layered slider, a segmented bar and
 * tabs, filled with fixed samples. ShowLists puts them on the desk through ShowPage and then opens
 * the drop-down, so the picture shows its list unfolded.
 */
using Quillbrook.Game.Application.Ui.Lists;

namespace Quillbrook.Tools.Screens;

public sealed partial class KitScreens
{
    private static void ShowLists(Client client)
    {
        // The value is a position, so the three lists must keep the same countries in the same
        // order for every language to select the same one. A comma inside a name would split it in
        // two.
        var countries = new DropDownRect { value = 3 };
        countries.SetUpList(Say(
            "Brazil,Canada,France,Japan,Korea,Mexico,Norway,Spain,Taiwan,Vietnam",
            "ブラジル,カナダ,フランス,日本,韓国,メキシコ,ノルウェー,スペイン,台湾,ベトナム",
            "巴西,加拿大,法國,日本,韓國,墨西哥,挪威,西班牙,臺灣,越南").Split(','));
        ShowPage(client, new Column(Space.Huge)
        {
            new Row(Space.Large) { new Picture(Icons.Flag("jp"), 84), countries },
            new Node().Sized(1, 540),
            SampleCarousel(),
            new MultiLayerSlider(800, 52, Ramp.Red, Ramp.Orange) { layers = 2, Value = 0.6f, Caption = "18,400" },
            SampleSegments(),
            new Tabs(null, Say("Daily", "デイリー", "每日"), Say("Weekly", "ウィークリー", "每週")),
        });
        // The click comes after ShowPage because the button must be in the shown scene. The empty
        // node 540 high leaves the list room to unfold.
        client.Click(countries.button);
        client.RunFor(0.3f);
    }

    private static PageSwipeContainer<Picture> SampleCarousel()
    {
        var size = new Vector2(Space.Content, 380);
        var carousel = new PageSwipeContainer<Picture>(size, () => new Picture(Surfaces.Showcase(Ramp.Violet)) { Size = size });
        carousel.InitItems(4, (_, page) => page.Add(new Picture(Sprite.Art("book-supreme"), 280)));
        return carousel;
    }

    private static SegmentedProgressBar<Picture> SampleSegments()
    {
        var bar = new SegmentedProgressBar<Picture>(Ramp.Gold, 800);
        bar.Init(
            [0, 10, 30, 60],
            () => new Picture(Sprite.Art("book-basic"), 110),
            (book, point, progress) => book.Grey = progress < point ? 1 : 0,
            refreshObjAction: null);
        // With a progress of 20, the books at 0 and 10 keep their colour and those at 30 and 60
        // turn grey, since a book is grey while progress is below its point.
        bar.InitData(20);
        return bar;
    }
}
