/*
 * Builds a popup from the reward rows it is handed: a description, a heading line and a scrolling
 * list. The caller filters the rows by board; here they are only sorted and laid out.
 */
namespace Quillbrook.Game.Progression.Rankings;

/// <summary>Lists what each range of places on a weekly board earns.</summary>
public sealed class RankingRewardListPopup : UIPopupPanel
{
    private const float MaxListHeight = 1080;

    public RankingRewardListPopup(IEnumerable<RemoteRankingReward> rows, string title, string description)
    {
        Title = title;
        AddCloseButton();

        var list = new Column(0) { Width = InnerWidth }.With(rows.OrderBy(row => row.id)
            .Select((row, index) => new EventRankRewardContainer(InnerWidth, index, row.rankingRange, row.rewards)));
        // The list is as tall as its rows need, up to the maximum; beyond that it scrolls.
        var listHeight = Math.Min(list.Children.Count * EventRankRewardContainer.RowHeight, MaxListHeight);
        // Shared with the row class, so that the two headings stand over its columns.
        var rankWidth = EventRankRewardContainer.RankWidth;
        Frame.With(
            new Label(TextStyle.Body, description) { Width = InnerWidth },
            new Column(Space.Tiny)
            {
                new Row(0)
                {
                    new Label(TextStyle.Caption, Text("TEXT_RANK")) { Width = rankWidth },
                    new Label(TextStyle.Caption, Text("TEXT_EVENT_REWARD")) { Width = InnerWidth - rankWidth },
                },
                new ScrollView(list).Sized(InnerWidth, listHeight),
            });
    }
}
