using Quillbrook.Game.Tutorial;

namespace Quillbrook.Game.Battle.Controls;

public sealed partial class UIManager
{
    private (int Seconds, int Size)? shownReading;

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

        var reading = Countdown.Read(time);
        if (reading == shownReading)
            return;
        // The last seconds before the boss tick aloud.
        if (reading.Size > 0 && reading.Seconds != shownReading?.Seconds)
            SoundManager.Instance.PlayBattleSfx(Sfx.Countdown, isPlayer: true);
        (timeLeftText.Text, shownReading) = (Countdown.Format(reading), reading);
    }
}
