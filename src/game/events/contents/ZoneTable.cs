/*
 * Draws a table with a line of level tags, a line for each zone and a last line for the time
 * bonus. The constructor gives AddLine a title and a function that makes the cell for one variant,
 * and AddLine calls it once per variant and spaces out the results.
 */
using Quillbrook.Game.Events.Model;

namespace Quillbrook.Game.Events.Contents;

/// <summary>The coins that a kill pays in each zone of the road, and the time bonus, with a column for each level.</summary>
public sealed class ZoneTable : Column
{
    public const int Zones = 4;

    private const float TitleWidth = 290;
    private const float CellsWidth = 630;
    private const float LineHeight = 82;

    private readonly IReadOnlyList<GameEventConfig> variants;

    public ZoneTable(IReadOnlyList<GameEventConfig> variants)
        : base(4)
    {
        // Must be set before the first AddLine, which reads it for the number and content of the
        // columns.
        this.variants = variants;
        AddLine(new Node(), 0, variant =>
            new Tag(EventLook.OfDifficulty(variant.DifficultyIndex), TextAt("TEXT_DIFFICULTY", variant.DifficultyIndex), 50));
        for (var line = 0; line < Zones; line++)
        {
            var area = Zones - 1 - line;
            var ramp = EventLook.OfZone(area);
            AddLine(Title(Icons.Bead(ramp), line), Shade(line), variant => Coins(variant.Extra["roads"][area], ramp.Dark));
        }
        var bonusTitle = Title(Icons.PaperGlyph("stopwatch"), Zones);
        AddLine(bonusTitle, Shade(Zones), variant => Coins(variant.Extra["timeBonus"][0], Palette.Ink));
    }

    private static float Shade(int line) => line % 2 == 0 ? 0.45f : 0.15f;

    private static Row Title(Sprite icon, int line) => new(Space.Small)
    {
        new Picture(icon, 44),
        new Label(TextStyle.PaperLabel.OfSize(30), TextAt("TEXT_EVENT_DIFFICULTY_ZONE_TITLES", line))
        {
            Size = new Vector2(200, 48),
            Align = TextAlign.Left,
            Wraps = false,
        },
    };

    private static Row Coins(JsonTree amount, Color color) =>
        new(Space.Tiny) { new Picture(Icons.Coin, 44), new Label(TextStyle.PaperValue.In(color), amount.Text) };

    private void AddLine(Node title, float shade, Func<GameEventConfig, Node> cell)
    {
        // The space right of the titles is shared equally, and a cell is placed by the middle of
        // its column. Three variants give columns of 210, with offsets of 395, 605 and 815.
        var width = CellsWidth / variants.Count;
        Add(new Shape(Ramp.Paper.Dark.WithAlpha(shade)) { Radius = Corner.Inset }.Sized(TitleWidth + CellsWidth, LineHeight))
            .With(title.Dock(Anchors.Left, Space.Medium))
            .With(variants.Select((variant, column) => cell(variant).At(Anchors.Left, TitleWidth + (width * (column + 0.5f)))));
    }
}
