namespace Quillbrook.Game.Home.Decks;

/// <summary>A deck's rating and the player's critical damage, each explained by a bubble under the pointer.</summary>
public sealed class TeamRatingLine : Row
{
    private readonly Label rating;
    private readonly Label critical;

    /// <param name="suffix">Follows each title.</param>
    public TeamRatingLine(TextStyle titles, TextStyle values, string suffix = "")
        : base(Space.Huge)
    {
        (rating, critical) = (new Label(values), new Label(values));
        Add(Figure(Text("TEXT_TEAM_RATE"), rating, new HightLightItemBtn("Rating", "TEXT_TEAM_RATE_HINT")));
        Add(Figure(Text("TEXT_CRITICAL_DAMAGE"), critical, new HightLightItemBtn("Critical", "TEXT_CRITICAL_DAMAGE_HINT")));

        Row Figure(string title, Label value, Node hint) => new(Space.Tiny) { new Label(titles, title + suffix), value, hint };
    }

    public void Show(int teamRating, int criticalPercent) =>
        (rating.Text, critical.Text) = ($"{teamRating}", $"{criticalPercent}%");
}
