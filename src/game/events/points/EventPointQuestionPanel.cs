/*
 * Builds a popup with a description and a two-column table of ranks and caps. The constructor
 * makes the heading, then one row per entry of GetRankRangePointList through PointPair; both go
 * through Line, so that their columns match.
 */
using Quillbrook.Game.Services.Events;

namespace Quillbrook.Game.Events.Points;

/// <summary>Explains event points, and lists their cap for each rank.</summary>
public sealed class EventPointQuestionPanel : UIPopupPanel
{
    private const float LineHeight = 76;

    public EventPointQuestionPanel()
        : base(width: 820)
    {
        Title = Text("TEXT_EVENT_POINT");
        AddCloseButton(() => InAppEventManager.LogClick("exit_event_point_info_event_menu"));
        var heading = Line(
            new Label(TextStyle.Caption, Text("TEXT_RANK_LEVEL")), new Label(TextStyle.Caption, Text("TEXT_EVENT_POINT_CAP")));
        Frame.With(
            new Label(TextStyle.Body, Text("TEXT_EVENT_POINT_DESCRIPTION")) { Width = InnerWidth },
            new Column(0) { heading }.With(GameEventService.GetRankRangePointList().Select(PointPair)));
    }

    /// <summary>
    /// Select supplies the index, which alternates the shade: 0.45 for rows 0, 2 and 4, 0.15 for
    /// those between.
    /// </summary>
    private Shape PointPair(GameEventService.RankRangePoint range, int index) => Line(
        new Label(TextStyle.PaperLabel, range.rankRange),
        new Row(Space.Tiny) { new Picture(EventPoints.Icon, 52), new Label(TextStyle.PaperValue, $"{range.point}") },
        shade: index % 2 == 0 ? 0.45f : 0.15f);

    /// <summary>
    /// Each side is placed a quarter of the width from the middle: with 720 inside, at -180 and
    /// 180. The default shade of 0 leaves the heading without a visible background.
    /// </summary>
    private Shape Line(Node left, Node right, float shade = 0) =>
        new Shape(Ramp.Paper.Dark.WithAlpha(shade)) { Radius = Corner.Inset }.Sized(InnerWidth, LineHeight)
            .With(left.At(-InnerWidth / 4, 0), right.At(InnerWidth / 4, 0));
}
