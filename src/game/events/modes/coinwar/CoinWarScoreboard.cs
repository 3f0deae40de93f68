/*
 * Shows the clock, the purse and the best of a coin war, all pushed in by its callers. ShowTime
 * may be called at every clock step, as it touches the label and the warning only on a change.
 * ShowNewRecord colours the purse and marks its cell.
 */
using Quillbrook.Game.Events.Model;

namespace Quillbrook.Game.Events.Modes.CoinWar;

/// <summary>The time left in a coin war, the coins so far, and the best to beat.</summary>
public sealed class CoinWarScoreboard : Scoreboard
{
    private const float WarningSeconds = 10;

    private readonly Label txt_timer = new(TextStyle.Hero);
    private readonly Label txt_record = new(TextStyle.Hero) { Wraps = false };
    private readonly Label txt_bestRecord = new(TextStyle.Title.In(Ramp.Gold.Light));
    private readonly Cell recordCell;
    private int? shownSeconds;
    private bool timerAnimationStart;

    /// <param name="difficulty">Its index, or -1 for an event that has no levels.</param>
    public CoinWarScoreboard(int difficulty)
    {
        var frame_timer = AddCell(270, difficulty < 0 ? "" : TextAt("TEXT_DIFFICULTY", difficulty), txt_timer);
        frame_timer.Caption.Color = EventLook.OfDifficulty(difficulty).Light;
        recordCell = AddCell(380, Text("TEXT_RECORD"), new Row(Space.Small) { new Picture(Icons.Coin, 72), txt_record });
        AddCell(270, Text("TEXT_GAME_BEST_RECORD"), txt_bestRecord);
        // A swell of 0.4 seconds and a wait of 0.6 make one beat a second.
        Clips.Add("warning").Scale(txt_timer, 1.2f, 0.4f, Ease.ThereAndBack, from: 1).Wait(0.6f).Loop();
    }

    /// <summary>Where the coins of a kill pop up.</summary>
    public Vector2 GainPosition => recordCell.WorldPosition + new Vector2(150, 0);

    public void ShowTime(float secondsLeft)
    {
        // The flag starts the warning once; without it, each call in the last 10 seconds would
        // start the clip afresh.
        if (secondsLeft <= WarningSeconds && !timerAnimationStart)
        {
            (timerAnimationStart, txt_timer.Color) = (true, Ramp.Red.Light);
            Clips.Play("warning");
        }

        var seconds = Maths.RoundToInt(secondsLeft);
        // The text is rebuilt when the rounded second changes, so 9.6 and 10.4 both read 10 and
        // share one update. Starting from null, the first call writes even a 0.
        if (seconds != shownSeconds)
            (shownSeconds, txt_timer.Text) = (seconds, $"{seconds}<size=35>{Text("TEXT_SECOND")}</size>");
    }

    public void ShowCoins(int coins, int best)
    {
        txt_record.SetNumber(coins);
        txt_bestRecord.SetNumber(best);
    }

    public void ShowNewRecord()
    {
        txt_record.Color = EventResultPanel.newRecordColor;
        recordCell.ShowNewRecord();
    }
}
