/*
 * Sets the ranking page's heading to match the chosen mode and period, and runs the countdown to
 * the week's end as a routine that yields once per frame.
 */
namespace Quillbrook.Game.Progression.Rankings;

public sealed partial class RankingPage
{
    private Routine? countdown;

    private void SetHeadingPart()
    {
        (modeTabs.Selected, pvpContainer.Active, pveContainer.Active) = (isPvp ? 0 : 1, isPvp, !isPvp);
        imgHeading.Title = isAllTime ? Text("TEXT_RANKING_ALL_TIME_RANKING") : Text("TEXT_RANKING_WEEKLY_RANKING");
        imgHeading.Ramp = isAllTime ? Ramp.Orange : Ramp.Violet;
        lbNoRankingHints.Text = isAllTime ? Text("TEXT_NO_RECORD_YET") : Text("TEXT_NO_RECORD_THIS_WEEK");
        (btnWeekly.Active, btnAllTime.Active, btnRewardPrompt.Active) = (isAllTime, !isAllTime, !isAllTime);
        (lbAllTimeHeading.Active, objWeeklyHeading.Active) = (isAllTime, Week is not null);

        // Stopped before the early return as well, or an old countdown would go on writing to the
        // same label.
        countdown?.Stop();
        if (Week is not { } week)
            return;
        lbWeek.Text = Text("TEXT_WEEK_COUNT", week.id);
        (btnPrevWeek.Active, btnCurWeek.Active) = (isCurWeek && Rankings.Period(isCurPeriod: false) is not null, !isCurWeek);
        // A past week is given the earliest date, so no seconds are left and the timer goes
        // straight to its ended text.
        countdown = Run(UpdateTimer(isCurWeek ? week.periodEnd : DateTime.MinValue));
    }

    private IEnumerable<Wait> UpdateTimer(DateTime end)
    {
        while (SecondsLeft() is > 0 and var seconds)
        {
            (timeIcon.Active, lbWeeklyEndTimer.Text) = (true, TimeUtils.format(seconds));
            // Waits out the frames of one second, so the text is formatted once per change.
            while (SecondsLeft() == seconds)
                yield return Wait.Frame;
        }
        (timeIcon.Active, lbWeeklyEndTimer.Text) = (false, Text("TEXT_EVENT_END"));

        long SecondsLeft() => (long)(end - WorldTime.serverTime).TotalSeconds;
    }
}
