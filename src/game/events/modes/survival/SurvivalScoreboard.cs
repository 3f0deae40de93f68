/*
 * Shows two clocks in cells, the running time in the wider one and the best time in the narrower
 * one. SurvivalGameManager feeds both through Show, and ShowNewRecord marks the running side.
 */
namespace Quillbrook.Game.Events.Modes.Survival;

/// <summary>The running time of a survival, beside the time to beat.</summary>
public sealed class SurvivalScoreboard : Scoreboard
{
    /// <summary>
    /// Kept because ShowNewRecord has to reach this cell again after construction.
    /// </summary>
    private readonly Cell frame_timer;

    public SurvivalScoreboard()
    {
        frame_timer = AddCell(580, Text("TEXT_RECORD"), txt_timer);
        AddCell(360, Text("TEXT_GAME_BEST_RECORD"), txt_bestRecord);
    }

    public ClockFace txt_timer { get; } = new(TextStyle.Hero.OfSize(104));
    public ClockFace txt_bestRecord { get; } = new(TextStyle.Title.In(Ramp.Gold.Light));

    public void Show(float time, float best)
    {
        txt_timer.Show(time);
        txt_bestRecord.Show(best);
    }

    public void ShowNewRecord()
    {
        txt_timer.Tint(EventResultPanel.newRecordColor);
        frame_timer.ShowNewRecord();
    }
}
