/*
 * Swaps between two states: a countdown cell with the strip of portraits, and the final wave's
 * label, which starts hidden. ShowFinalWave makes the change, and nothing here changes it back.
 * The timer's text is written from outside, through txt_timer.
 */
namespace Quillbrook.Game.Events.Modes.BossRush;

/// <summary>The countdown to the next boss, beside the queue of those to come.</summary>
public sealed class BossRushScoreboard : Scoreboard
{
    private readonly Label txt_FinalWave = new(TextStyle.Hero.In(Ramp.Red.Light), Text("TEXT_EVENT_FINAL_WAVE"));
    private readonly Cell countdown;

    public BossRushScoreboard()
    {
        countdown = AddCell(280, "", txt_timer);
        // The cell's caption is left blank above because the strip takes the label over and writes
        // its text.
        Strip = AddBeside(new MultiBossTimerDisplay(countdown.Caption));
        (txt_FinalWave.Active, txt_FinalWave.Wraps) = (false, false);
        Add(txt_FinalWave.Fill(Space.Huge));
        Clips.Add("final").Scale(txt_FinalWave, 1, 0.4f, Ease.OutBack, from: 0.3f);
    }

    public Label txt_timer { get; } = new(TextStyle.Title.OfSize(56)) { Zoom = 1.5f };
    public MultiBossTimerDisplay Strip { get; }

    public void ShowFinalWave()
    {
        (countdown.Active, Strip.Active, txt_FinalWave.Active) = (false, false, true);
        Clips.Play("final");
    }
}
