/*
 * Exercises buttons, a segmented bar, a flying item, a scaled row and link text one widget at a
 * time. xUnit builds a new instance for each test, so each has its own client, which Dispose
 * closes. Where a widget needs the screen, the client shows it and feeds it pointer input or time;
 * results are read from callbacks, bounds and properties. The bar and the link text are checked
 * without being shown.
 */
using Quillbrook.Game.Application;
using Quillbrook.Game.Application.Ui.Effects;
using Quillbrook.Game.Application.Ui.Layout;

namespace Quillbrook.Tests.Game.Application.Ui;

public sealed class WidgetTests : IDisposable
{
    private readonly Client client = new();

    public void Dispose() => client.Dispose();

    [Fact]
    public void A_button_sounds_and_reports_a_click_unless_it_is_disabled()
    {
        var log = new ClickLog();
        client.App.Provide<IButtonAnalytics>(log);
        var button = client.Show(new Button(ButtonStyle.Quiet, "Back", () => log.Add("acted")) { AnalyticsName = "back" });
        client.Click(button);
        button.Interactable = false;
        client.Click(button.WorldBounds.Center);
        // Analytics and the action write to the same list, so this also fixes their order: the
        // name is reported before the action runs. The click on the disabled button adds neither
        // entry.
        Assert.Equal(["back", "acted"], log);
        Assert.Equal("btn_cancel", SoundManager.Instance.LastSfx);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(480)]
    public void A_caption_and_a_price_stay_on_their_button(float width)
    {
        var button = client.Show(new Button(ButtonStyle.Buy, "Upgrade now") { Width = width }.Priced(Icons.Coin, 12000));
        Assert.True(button.CaptionLabel.WorldBounds.Left > button.WorldBounds.Left);
        Assert.True(button.PriceLabel.WorldBounds.Right < button.WorldBounds.Right);
        Assert.False(button.CaptionLabel.Overflows);
    }

    [Fact]
    public void A_held_button_acts_until_it_is_let_go_wherever_the_pointer_goes()
    {
        var presses = new List<bool>();
        var button = client.Show(new PressButton(ButtonStyle.Neutral, "Preview").At(0, 300));
        button.onPress += presses.Add;
        client.Press(button.WorldBounds.Center);
        client.MovePointer(Vector2.Zero);
        // Leaving the button's area raises no event; the false comes with the release, even though
        // the pointer is then elsewhere.
        Assert.Equal([true], presses);
        client.Release();
        Assert.Equal([true, false], presses);
    }

    /// <summary>
    /// With equal segments each of the three stretches takes a third, so 20, halfway from 10 to 30,
    /// gives (1 + 0.5) / 3 = 0.5. By value, 30 / 60 gives the same share. Progress past the last
    /// point stops at 1.
    /// </summary>
    [Theory]
    [InlineData(true, 20, 0.5f)]
    [InlineData(true, 0, 0)]
    [InlineData(true, 99, 1)]
    [InlineData(false, 30, 0.5f)]
    public void A_segmented_bar_shares_its_width_by_stretch_or_by_value(bool isEqual, int progress, float share)
    {
        var bar = new SegmentedProgressBar<Node>(Ramp.Gold, 600) { isEqual = isEqual };
        var passed = new List<int>();
        bar.Init([0, 10, 30, 60], () => new Node(), null, (_, point, _) => passed.Add(point));
        bar.UpdateProgress(progress);
        Assert.Equal(share, bar.Value, 0.001f);
        // A point counts as passed once progress equals it, and the starting 0 is not reported.
        Assert.Equal(new[] { 10, 30, 60 }.Where(point => point <= progress), passed);
    }

    [Fact]
    public void A_collected_item_delivers_its_value_once_at_its_counter()
    {
        var (item, deliveries) = (client.Show(new FlyingCollectItem(Icons.Coin)), new List<(int, Vector2)>());
        item.Run(new Vector2(200, 850), 7, value => deliveries.Add((value, item.WorldPosition)));
        client.RunFor(2);
        Assert.Equal([(7, new Vector2(200, 850))], deliveries);
        Assert.True(item.IsDestroyed);
    }

    [Fact]
    public void A_scaled_row_spaces_children_by_their_scaled_widths()
    {
        var (small, large) = (new Node().Sized(100), new Node { Zoom = 2 }.Sized(100));
        var row = client.Show(new HorizontalOrderScaleGroup(10) { spacingInPercentage = true }.With(small, large));
        // The children take 100 and 2 × 100. The spacing of 10 is a percentage here, and the gap
        // of 20 is a tenth of the larger scaled width, which makes 320.
        Assert.Equal((320, 20), (row.Width, large.WorldBounds.Left - small.WorldBounds.Right));
    }

    [Fact]
    public void Links_show_in_blue_without_their_targets()
    {
        var text = new SmartText(TextStyle.Body, "See <a href=x>terms</a> and <a href=y>privacy</a>.");
        Assert.Equal("See <color=#2153B5>terms</color> and <color=#2153B5>privacy</color>.", text.GetOutputText());
    }

    private sealed class ClickLog : List<string>, IButtonAnalytics
    {
        public void ButtonClicked(string name) => Add(name);
    }
}
