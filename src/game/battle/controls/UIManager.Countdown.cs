using Quillbrook.Game.Tutorial;

namespace Quillbrook.Game.Battle.Controls;

public sealed partial class UIManager
{
    private (int Seconds, int Size)? shownReading;

    /// <summary>How <see cref="timeLeftText"/> reads.</summary>
    public Countdown.Look timeLeftLook { get; set; } = Countdown.Wave;

    /// <summary>The last second that ticked aloud; both boards' clocks report, so a second must tick only once.</summary>
    private int tickedSecond = int.MaxValue;

    /// <summary>Called on every step; the label is only touched when it would read differently.</summary>
    public void UpdateTimeLeft(float time)
    {
        if (timeLeftText is null)
            return;

        if (TutorialCountManager.Instance.enabled)
        {
            (timeLeftText.Text, shownReading) = (Text("TEXT_TUTORIAL_TITLE"), null);
            return;
        }

        var reading = Countdown.Read(time, timeLeftLook);
        TickAloud(reading);
        if (reading == shownReading)
            return;
        (timeLeftText.Text, shownReading) = (Countdown.Format(reading, timeLeftLook), reading);
        if (timeLeftLook.TintsLabel)
            timeLeftText.Color = reading.Size > 0 ? Countdown.Hurry : timeLeftText.Style.Color;
    }

    // The last seconds before the boss tick aloud, each once.
    private void TickAloud((int Seconds, int Size) reading)
    {
        if (reading.Size == 0)
        {
            if (reading.Seconds > 0)
                tickedSecond = int.MaxValue;
            return;
        }
        if (reading.Seconds >= tickedSecond)
            return;
        tickedSecond = reading.Seconds;
        SoundManager.Instance.PlayBattleSfx(Sfx.Countdown, isPlayer: true);
    }
}
