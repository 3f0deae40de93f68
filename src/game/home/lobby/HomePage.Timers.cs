/*
 * Counts down to the next PVP bonus, co-op bonus and daily refill of co-op plays, and shows what
 * each makes available. StartTimer reads the seconds left from PlayerService and starts the tick;
 * HomePageTimer then takes one second off each running count and refreshes the buttons as one
 * reaches zero. The daily count alone triggers a request, whose success sets that count anew.
 */
namespace Quillbrook.Game.Home.Lobby;

public sealed partial class HomePage
{
    // Seconds left, each 0 once it has run out.
    private int pvpBonusRefreshTime;
    private int pveBonusRefreshTime;
    private int pveEntryRefreshTime;
    private bool needRefreshPvePlayCount;

    /// <summary>The co-op plays left today.</summary>
    public int pvePlayCount { get; private set; }

    public int pveMaxPlayCount { get; } = PlayerService.GetPveMaxPlayCount();

    public bool IsPvpAdRewardAvailable() => pvpBonusRefreshTime <= 0 && !Player.pvpBonus.haveFire;

    public bool IsCoopAdRewardAvailable() => pveBonusRefreshTime <= 0 && !Player.pvePlay.haveFire;

    public bool IsCoopAdRefillTicketAvailable() => pvePlayCount == 0;

    /// <summary>Has the co-op plays read again when the lobby is next entered.</summary>
    public void PvePlayCountUpgrade() => needRefreshPvePlayCount = true;

    public void RefreshPvpBonus() =>
        (btnPvp.HasFire, pvpRewardedAdBtn.Active) = (Player.pvpBonus.haveFire, IsPvpAdRewardAvailable());

    public void RefreshPvePlay()
    {
        pvePlayCount = Player.pvePlay.count;
        btnCoop.Subtitle.Text = $"<size=35>{pvePlayCount}</size>/{pveMaxPlayCount}";
        btnCoop.HasFire = Player.pvePlay.haveFire;
        pveResetTimerText.Active = pvePlayCount != pveMaxPlayCount;
        // With 0 plays left the gem and ad refills show and the bonus ad hides; with 1 or more the
        // refills hide, and the bonus ad shows if it is available.
        pveStoneRewardBtn.Active = pveRewardedAdBtn.Active = pvePlayCount <= 0;
        pveBonusAdBtn.Active = pvePlayCount > 0 && IsCoopAdRewardAvailable();
    }

    /// <summary>
    /// 3725 seconds read as 01:02:05; at 0 the text is empty, label included.
    /// </summary>
    private static string Countdown(string label, int seconds) =>
        seconds > 0 ? $@"{label} {TimeSpan.FromSeconds(seconds):hh\:mm\:ss}" : "";

    /// <summary>
    /// True only on the tick that goes from 1 to 0; a count already at 0 stays there and gives
    /// false, so each expiry is acted on once.
    /// </summary>
    private static bool RunsOut(ref int seconds) => seconds > 0 && --seconds == 0;

    private void StartTimer()
    {
        pvpBonusRefreshTime = PlayerService.GetPvpBonusRefreshTime();
        pveBonusRefreshTime = PlayerService.GetPveBonusPeriodRefreshTime();
        pveEntryRefreshTime = PlayerService.GetDailyPvePlayCountRefreshTime();
        // A refill already due is asked for at once, since a count that starts at 0 never makes
        // RunsOut true.
        if (pveEntryRefreshTime <= 0)
            RefillDailyPlays().Forget();
        RefreshPvpBonus();
        RefreshPvePlay();
        ShowCountdowns();
        Run(Metronome.EverySecond(HomePageTimer));
    }

    private void HomePageTimer()
    {
        if (RunsOut(ref pvpBonusRefreshTime))
            RefreshPvpBonus();
        if (RunsOut(ref pveBonusRefreshTime))
            RefreshPvePlay();
        if (RunsOut(ref pveEntryRefreshTime))
            RefillDailyPlays().Forget();
        ShowCountdowns();
    }

    private void ShowCountdowns()
    {
        pvpRefreshTimerText.Text = Countdown(Text("TEXT_PVP_REFRESH"), pvpBonusRefreshTime);
        pveResetTimerText.Text = Countdown(Text("TEXT_PVE_REFRESH"), pveEntryRefreshTime);
    }

    private async Task RefillDailyPlays()
    {
        if (await PlayerService.UpdatePvePlayCount(pveMaxPlayCount, withRefresh: true).Succeeds(nameof(RefillDailyPlays)))
        {
            // This clock may reach midnight just before the server's, whose stamp is then still of the old day: ask again.
            pveEntryRefreshTime = Math.Max(1, PlayerService.GetDailyPvePlayCountRefreshTime());
        }
        RefreshPvePlay();
        UpdateSelectPanel();
    }
}
