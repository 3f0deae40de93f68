/*
 * Lays the flag at the left, the rank badge at the right and the name between them, inset on both
 * sides; Init sets all three at once and can be called again for another player.
 */
namespace Quillbrook.Game.Battle.Hud;

/// <summary>A player's flag, name and rank on a plate in their side's colour.</summary>
public sealed class PlayerNamePanel : Picture
{
    private readonly Picture countryImage = new Picture(null, 56).At(Anchors.Left, 40, 0);
    private readonly RankBadge rankImage = new RankBadge(76).At(Anchors.Right, -30, 0);

    public PlayerNamePanel(Ramp ramp)
        : base(Surfaces.Pill(ramp))
    {
        Layer = Layers.Hud;
        this.With(countryImage, nameText.Fill(new Insets(74, 4, 66, 6)), rankImage);
    }

    public Label nameText { get; } = new NameLabel(TextStyle.Label.OfSize(32));

    public void Init(string name, string countryCode, int rank) =>
        (nameText.Text, countryImage.Sprite, rankImage.Rank) = (name, Icons.Flag(countryCode), rank);
}
