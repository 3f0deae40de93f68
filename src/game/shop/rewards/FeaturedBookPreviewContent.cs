namespace Quillbrook.Game.Shop.Rewards;

/// <summary>The strip of dice on an offer, joined by "+" where all are given and by "/" where one is.</summary>
public sealed class SpecialSpellBookPreviewContent : Row
{
    private const string Plus = "+";
    private const string Slash = "/";
    private static readonly DiceRare[] BestFirst = [DiceRare.Legendary, DiceRare.Epic, DiceRare.Rare, DiceRare.Basic];

    private readonly float tileSide;

    public SpecialSpellBookPreviewContent(float tileSide = 130)
        : base(0)
    {
        this.tileSide = tileSide;
        stoneRareText = Add(new Label(TextStyle.Small) { Wraps = false, IgnoresLayout = true }.At(Anchors.Top, 0, Space.Medium));
    }

    /// <summary>Stands above the strip.</summary>
    public Label stoneRareText { get; }

    public SpecialSpellBookPreviewContent Init(SpellBookContent content) =>
        Fill(Text("TEXT_HERO"), Plus, BestFirst.Select(rarity => Tile().Init(rarity, content.Copies(rarity))));

    public SpecialSpellBookPreviewContent Init() =>
        Fill(Text("TEXT_HERO"), Plus, BestFirst.Select(rarity => Tile().Init(rarity)));

    public SpecialSpellBookPreviewContent Init(int[] diceId, bool isPlus)
    {
        var title = diceId is [var first, ..] && RewardLook.OfDice(first).Rarity is { } rarity ? RewardLook.NameOf(rarity) : "";
        return Fill(title, isPlus ? Plus : Slash, diceId.Select(id => Tile().Init(id)));
    }

    public void SetSpacing(int spacing) => Spacing = spacing;

    private SpecialSaleContentPreview Tile() => new(tileSide);

    private SpecialSpellBookPreviewContent Fill(string title, string mark, IEnumerable<Node> tiles)
    {
        stoneRareText.Text = title;
        foreach (var (index, tile) in tiles.Index())
        {
            if (index > 0)
                Add(new Label(TextStyle.Label, mark));
            Add(tile);
        }
        MatchCaptions();
        return this;
    }

    // A long name may shrink to fit under its tile; the names beside it shrink with it, so that the strip reads as one line.
    private void MatchCaptions()
    {
        var captions = Children.OfType<OfferTile>().Select(tile => tile.nameText).Where(caption => caption.Text.Length > 0).ToList();
        if (captions.Count < 2)
            return;
        var scale = captions.Min(caption => caption.Layout.Scale);
        foreach (var caption in captions)
            caption.Style = caption.Style.OfSize(caption.Style.Size * scale);
    }
}
