namespace Quillbrook.Game.Progression.Arena;

/// <summary>The player's trophy count, pointing down at where it lies.</summary>
public sealed class RankArenaTrophyTag : Pill
{
    public RankArenaTrophyTag(int trophy)
        : base(Surfaces.Pill(Ramp.Paper), height: 56) =>
        this.With(
            new Picture(Icons.Down, 40) { IgnoresLayout = true }.At(Anchors.Bottom, 0, -12),
            new Picture(Icons.Trophy, 40),
            new Label(TextStyle.PaperValue.OfSize(32), FormattableString.Invariant($"{trophy:N0}")));
}
