/*
 * Lays out a reward line in its constructor: the place or range on the left, up to four rewards
 * beside it, on a background whose strength alternates with the index.
 */
namespace Quillbrook.Game.Progression.Rankings;

/// <summary>One line of a table of ranking rewards: a range of places and what it earns.</summary>
public sealed class EventRankRewardContainer : Shape
{
    public const float RowHeight = 144;
    public const float RankWidth = 260;

    private const int MaxRewards = 4;

    public EventRankRewardContainer(float width, int index, string rankRange, IEnumerable<GameRewardData> rewards)
        : base(Color.White.WithAlpha(index % 2 == 1 ? 0.3f : 0.1f))
    {
        (Size, Radius) = (new Vector2(width, RowHeight), Corner.Inset);
        // A medal needs a single place among the first three: 2 to 2 gets one, while 1 to 3 or 4
        // to 4 keeps the text as given.
        Node places = PlaceRange.Parse(rankRange) is { First: <= PlaceMedal.Medalists } range && range.Last == range.First
            ? new PlaceMedal().Show(range.First)
            : new Label(TextStyle.PaperLabel, rankRange) { Wraps = false }.Sized(RankWidth - Space.Large, 64);
        this.With(
            places.At(Anchors.Left, RankWidth / 2),
            new Row(Space.Tiny).Fill(new Insets(RankWidth, 0, 0, 0))
                .With(rewards.Take(MaxRewards).Select(reward => new EventRewardType(reward))));
    }
}
