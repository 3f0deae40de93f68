/*
 * Builds the panel's layers and clips, and lays out the cells for each round. ResetResult clears
 * the last round and hides the content, Arrange makes a fresh grid once the rewards are due, and
 * ShowConfirmBtn ends the round. The "start" clip leads into Idol and so to a book, while "appear"
 * only fades the panel in.
 */
namespace Quillbrook.Game.Shop.Reveal;

public sealed partial class SpellBookRewardPanel
{
    private const int MostInThreeColumns = 6;
    private const int MostInTwoRows = 8;
    private const float ShelfFoot = 1680;

    private readonly Node bg = new();
    private readonly RewardStage stage = new();
    private readonly Node shelf = new();
    private readonly Row confirmPanel = new(Space.Large);

    public SpellBookRewardPanel()
    {
        var scrim = Add(new Shape(Palette.Scrim).Fill());
        var rewardTitle = new Ribbon(Text("TEXT_REWARD"), width: 800, height: 148).At(Anchors.Top, 0, -200);
        quitBtn = confirmPanel.Add(ConfirmButton());
        Add(bg.Fill().With(stage, rewardTitle, shelf.Fill(), confirmPanel.At(Anchors.Bottom, 0, 150)));
        var glare = Add(new Shape(Palette.Ivory) { Alpha = 0 }.Fill());

        Clips.Add("start").Fade(scrim, to: 1, 0.1f, from: 0).Then(Idol);
        Clips.Add("appear").Fade(this, to: 1, 0.14f, from: 0);
        Clips.Add("dazzle").Fade(glare, to: 0, 0.35f, Ease.OutQuad, from: 1);
        confirmPanel.Clips.Add("show").Scale(confirmPanel, to: 1, 0.24f, Ease.OutBack, from: 0.6f);
    }

    public Button quitBtn { get; }

    private void ResetResult()
    {
        shelf.DestroyChildren();
        stage.Reset(hasBook: bookId != "");
        // Turning confirmPanel off also makes IsDone false until the next round has shown its last
        // cell.
        bg.Active = confirmPanel.Active = false;
        headerPanel?.Active = false;
    }

    /// <summary>Shares the screen between the stage and this many cells, which scroll if three rows do not hold them.</summary>
    private Grid Arrange(int cells)
    {
        // Nine cells or more need a third row, so the shelf starts higher and the stage shrinks.
        // Eleven cells from a book give top 780, which leaves 900 for three rows of 260; thirteen
        // make a fourth row and scroll.
        var (stageY, zoom, top) = (cells > MostInTwoRows, bookId != "") switch
        {
            (true, true) => (510, 0.66f, 780),
            (true, false) => (450, 0.9f, 780),
            (false, true) => (450, 1, 1040),
            (false, false) => (350, 1.2f, 920),
        };
        (stage.Y, stage.Zoom) = (stageY, zoom);
        // Six cells make two rows of three, and seven or eight make two rows of four.
        var content = CellGrid(columns: cells > MostInThreeColumns ? 4 : 3);
        var sheet = new Column(0) { Padding = new Insets(0, Space.Medium) }.With(content);
        shelf.Add(new ScrollView(sheet).Place(0, top, Stage.Width, ShelfFoot - top));
        return content;
    }

    private void ShowConfirmBtn()
    {
        Log.Info(ShownLine);
        confirmPanel.Active = true;
        confirmPanel.Clips.Play("show");
        ShowHeader();
    }
}
