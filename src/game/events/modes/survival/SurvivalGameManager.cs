/*
 * Takes the running time from the spawn manager's clock, passes it to the scoreboard, and notes
 * once when the best time is beaten. TimeEventSpawnManager calls UpdateTimer at each clock step;
 * Conclude then reads the last time and the record flag, and hands the time to the result panel.
 */
namespace Quillbrook.Game.Events.Modes.Survival;

/// <summary>A battle that cannot be won: its result is how long the player lasted.</summary>
public abstract class SurvivalGameManager(EventScene scene, TimeEventResultPanel panel)
    : EventModeGameManager<TimeEventResultPanel>(scene, panel)
{
    public SurvivalScoreboard Scoreboard { get; } = scene.Add(new SurvivalScoreboard());

    /// <summary>The seconds survived.</summary>
    public float time { get; private set; }

    public void UpdateTimer(float time)
    {
        this.time = time;
        Scoreboard.Show(time, Math.Max(time, bestRecord));
        // Equalling the best is no record: against a best of 90, a time of 90 stops here and 90.1
        // goes on. The flag keeps the announcement from running again.
        if (time <= bestRecord || hittedNewRecord)
            return;

        hittedNewRecord = true;
        Scoreboard.ShowNewRecord();
    }

    protected override void PrepareMode() => UpdateTimer(0);

    protected override float? Conclude()
    {
        KeepResult(new ResultData());
        resultPanel.InitReward(time);
        return hittedNewRecord ? time : null;
    }
}
