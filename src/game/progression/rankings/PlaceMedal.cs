namespace Quillbrook.Game.Progression.Rankings;

/// <summary>A place on a leaderboard, written on paper. The first three get a medal.</summary>
public sealed class PlaceMedal : Picture
{
    public const int Medalists = 3;

    private static readonly Sprite[] Medals = [Surfaces.Disc(Ramp.Gold), Surfaces.Disc(Ramp.Basic), Surfaces.Disc(Ramp.Orange)];

    private readonly Label number;

    public PlaceMedal()
        : base(null, 76) => number = Add(new Label(TextStyle.PaperLabel) { Wraps = false }.Fill(new Insets(-4, 0, -4, 6)));

    public PlaceMedal Show(int place)
    {
        Sprite = Medals.ElementAtOrDefault(place - 1);
        (number.Style, number.Text) = (Sprite is null ? TextStyle.PaperLabel : TextStyle.Label, $"{place}");
        return this;
    }
}
