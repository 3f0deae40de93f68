/*
 * Takes a signed-in player through the login calendars, the dated campaign and the arena gifts,
 * and compares what PlayerService answers with the player in memory and with the stored document.
 * Time is moved by GoTo, on a device nine hours ahead of UTC, so a day's turn is judged by the
 * device's calendar. Visit moves the clock, reloads the player and refreshes both calendars, and
 * ClaimBoth then claims from the days which that visit opened. Within a test the order of steps
 * matters, because later visits build on the claims and dates before them.
 */
using Quillbrook.Game.Data;
using Quillbrook.Game.Data.Player;
using Quillbrook.Game.Services.Player;
using Quillbrook.Protocol;
using Quillbrook.Rules;

namespace Quillbrook.Tests.Game.Services.Player;

public class LoginRewardTests : SignedInPlayerTest
{
    [Fact]
    public void A_day_opens_after_local_midnight_once_the_last_is_claimed_and_missed_days_are_not_made_up()
    {
        Assert.Equal((1, 1), Visit("04-01 23:50"));
        ClaimBoth(1);
        // Day 1 is claimed, but the date is the same, so day 2 stays shut.
        Assert.Equal((1, 1), Visit("04-01 23:55"));
        // 00:05 on the 2nd is still 15:05 UTC on the 1st, so a calendar that went by the UTC date
        // would not open day 2 here.
        Assert.Equal((2, 2), Visit("04-02 00:05"));
        // Day 2 was left unclaimed, so a new date alone opens nothing.
        Assert.Equal((2, 2), Visit("04-03 12:00"));
        ClaimBoth(2);
        // A week has passed since the last visit, yet a single day opens.
        Assert.Equal((3, 3), Visit("04-09 12:00"));
        // The countdown follows dates, not opened days: the 9th is day 9 of a cycle of 15, which
        // leaves 6, although three days are open.
        Assert.Equal(6, PlayerService.GetLoginBonusRefreshRemainDays());
    }

    [Fact]
    public void The_newcomer_week_ends_after_seven_days_and_the_cycle_starts_over_on_the_sixteenth()
    {
        for (var day = 1; day <= 15; day++)
        {
            Assert.Equal((Math.Min(day, 7), day), Visit($"04-{day:00} 08:00"));
            Assert.Equal(15 - day, PlayerService.GetLoginBonusRefreshRemainDays());
            // From day 8 on this asks for day 7 again, which was collected on the 7th, so the
            // answer turns to false.
            Assert.Equal(day <= 7, Host.Await(PlayerService.CollectNewbieLoginReward(Math.Min(day, 7))));
            Assert.True(Host.Await(PlayerService.CollectLoginBonusReward(day)));
        }

        // The newcomer week keeps its seven open days, while the cycle falls from 15 back to 1 at
        // the stroke of midnight.
        Assert.Equal((7, 1), Visit("04-16 00:00"));
        Assert.DoesNotContain(Me.loginBonusRewardList, day => day.didCollect);
        Assert.All(Me.newbieLoginRewardList, day => Assert.Single(day.rewards));
        Assert.All(Me.loginBonusRewardList, day => Assert.Single(day.rewards));
    }

    [Fact]
    public void A_claim_counts_once_and_only_when_it_is_stored()
    {
        Visit("04-01 08:00");
        // Day 2 is not open yet, which gives false and not an exception.
        Assert.False(Host.Await(PlayerService.CollectLoginBonusReward(2)));
        Server.Stop();
        // The failed claim must leave day 1 unclaimed in memory, or the first tap below would be
        // refused.
        Assert.Throws<BackendException>(() => Host.Await(PlayerService.CollectLoginBonusReward(1)));
        Server.Start();

        // Both calls are made before either is awaited, so the second arrives while the first may
        // still be waiting for the server.
        var taps = Task.WhenAll(PlayerService.CollectLoginBonusReward(1), PlayerService.CollectLoginBonusReward(1));

        Assert.Equal([true, false], Host.Await(taps));
        Assert.Equal(Stored.GetTime("loginBonusRewardList.0.collectDate"), Me.loginBonusRewardList[0].collectDate);
    }

    [Fact]
    public void A_calendar_that_could_not_be_stored_offers_nothing_to_claim()
    {
        Server.Stop();
        Assert.Throws<BackendException>(() => Host.Await(PlayerService.RefreshNewbieLoginRewardList()));
        Assert.Throws<BackendException>(() => Host.Await(PlayerService.RefreshLoginBonusRewardList()));

        // A list that was filled before its save failed would show days here that the server does
        // not know.
        Assert.Equal((0, 0), (Me.newbieLoginRewardList.Count, Me.loginBonusRewardList.Count));
    }

    [Fact]
    public void The_cycle_pays_by_level_band()
    {
        var bands = RemoteDataManager.Instance.remoteLoginBonusRewardList[0].rewards;

        // The levels lie at the band edges: 5 draws entry 0, 6 and 10 entry 1, 11 entry 2, 16 and
        // 20 entry 3, and 21 entry 0 again. IndexOf would give -1 for a reward that is not in the
        // table.
        var drawn = new[] { 5, 6, 10, 11, 16, 20, 21 }.Select(level =>
            Array.IndexOf(bands, PlayerService.CreateNewLoginBonusRewardList(new PlayerData { level = level })[0].rewards[0]));

        Assert.Equal([0, 1, 1, 2, 3, 3, 0], drawn);
    }

    [Fact]
    public void The_campaign_offers_each_day_on_its_own_date_and_returns_the_next_week()
    {
        var week = CampaignOn("04-07 00:30");
        // At 00:30 on the 7th it is still the 6th in UTC. The campaign goes by the device's date,
        // a Tuesday and so day 2, and writes it as midnight with a Z.
        Assert.Equal((2, "2026-04-07T00:00:00Z"), week.days.Where(day => day.active).Select(day => (day.id, day.date)).Single());
        // The claims run in this order: a day gone by, a day to come, today, and today once more.
        Assert.Equal([false, false, true, false], new[] { Claim(1), Claim(3), Claim(2), Claim(2) });
        Assert.True(week.days[1].didCollect);

        var later = CampaignOn("04-09 08:00");
        // Day 3 went by without a visit and is not offered later, while the collected day 2 still
        // shows as active.
        Assert.Equal([(2, true), (4, false)], later.days.Where(day => day.active).Select(day => (day.id, day.didCollect)));

        var next = CampaignOn("04-14 08:00");
        Assert.Equal((week.id + 1, false), (next.id, next.days[1].didCollect));
        // Claim still passes the id of the first week, so day 2 is refused although the new week
        // has that day open.
        Assert.False(Claim(2));

        bool Claim(int day) => Host.Await(PlayerService.CollectSpecialLoginBonusReward(week.id, day));

        RemoteSpecialLoginBonusData CampaignOn(string time)
        {
            GoTo(time);
            Assert.True(Host.Await(PlayerService.RefreshSpecialLoginBonus()));
            return Assert.Single(LocalDataManager.Instance.specialLoginBonusDatas);
        }
    }

    [Fact]
    public void An_arena_gift_is_recorded_once_even_before_the_list_exists()
    {
        Host.Await(PlayerService.CollectRankArenaReward(5));
        var claimed = Me.rankArenaRewardList[4].collectDate;
        GoTo("04-01 08:00");
        // The repeated claim also answers true, so the answer does not show whether anything was
        // written. The clock was moved so that a second write would show as a changed collectDate.
        Assert.True(Host.Await(PlayerService.CollectRankArenaReward(5)));

        var packs = new PlayerData(Stored).rankArenaRewardList;
        Assert.Equal(20, packs.Count(pack => pack.createDate > DateTime.UnixEpoch));
        Assert.Equal((5, claimed), packs.Where(pack => pack.didCollect).Select(pack => (pack.id, pack.collectDate)).Single());
    }

    /// <summary>Does what the home scene does on entry, and gives the open days of both calendars.</summary>
    private (int Newbie, int Cycle) Visit(string time)
    {
        GoTo(time);
        Host.Await(PlayerService.RefreshPlayerData());
        Host.Await(PlayerService.RefreshNewbieLoginRewardList());
        Host.Await(PlayerService.RefreshLoginBonusRewardList());
        return (Me.newbieLoginRewardList.Count(day => day.active), Me.loginBonusRewardList.Count(day => day.active));
    }

    /// <summary>
    /// Day must be open in both calendars and unclaimed in both, since either refusal fails the
    /// test at once.
    /// </summary>
    private void ClaimBoth(int day)
    {
        Assert.True(Host.Await(PlayerService.CollectNewbieLoginReward(day)));
        Assert.True(Host.Await(PlayerService.CollectLoginBonusReward(day)));
    }
}
