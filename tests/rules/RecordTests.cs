/*
 * Checks records that the rules read from stored or remote data: event dates, the days of a pass,
 * a login bonus and the value of a deck. Each test builds its record in code or from JSON and
 * compares the result with worked values.
 */
using System.Globalization;
using Quillbrook.Rules;

namespace Quillbrook.Tests.Rules;

public sealed class RecordTests
{
    // The event runs from Monday the 4th to Monday the 11th, on weekdays only.
    [Theory]
    [InlineData("2027-01-03T23:59:59Z", false)]
    [InlineData("2027-01-04T00:00:00Z", true)]
    [InlineData("2027-01-04T08:59:59+09:00", false)]
    [InlineData("2027-01-10T12:00:00Z", false)]
    [InlineData("2027-01-08T23:00:00-05:00", true)]
    [InlineData("2027-01-11T03:00:00Z", true)]
    [InlineData("2027-01-11T03:00:01Z", false)]
    public void An_event_is_active_between_two_instants_on_the_weekdays_of_the_server_clock(string serverTime, bool active)
    {
        // A start without an offset counts as UTC, and the end, 12:00 at +09:00, is 03:00 UTC,
        // which still belongs to the event. The weekday is that of the given time in its own
        // offset: Friday 23:00 at -05:00 passes, though it is Saturday in UTC.
        var liveEvent = new RemoteGameEventData
        {
            startDate = "2027-01-04 00:00:00",
            endDate = "2027-01-11T12:00:00+09:00",
            daysRange = [1, 2, 3, 4, 5],
        };
        liveEvent.ParseDateTime();

        Assert.Equal(active, liveEvent.IsDateActive(DateTimeOffset.Parse(serverTime, CultureInfo.InvariantCulture)));
    }

    [Theory]
    [InlineData("null", false)]
    [InlineData("""{ "maxDay": 3, "activeDay": 1 }""", true)]
    [InlineData("""{ "maxDay": 3, "activeDay": 2, "collectDays": [1, 2] }""", false)]
    [InlineData("""{ "maxDay": 3, "activeDay": 9, "collectDays": [1, 2, 3] }""", false)]
    public void A_pass_repeats_its_reward_sets_and_knows_whether_one_waits(string progress, bool waiting)
    {
        var json = $$"""[{ "rewards": [[{ "qty": 10 }], [{ "qty": 20 }]], "playerPass": {{progress}} }]""";

        var pass = Assert.Single(new RemoteIapPassDataList(json).passList);

        // Days count from 1 and wrap round the two sets, so day 3 pays 10 again, even for a player
        // without progress.
        Assert.Equal([10, 20, 10], Enumerable.Range(1, 3).Select(day => pass.GetDayRewards(day)[0].qty));
        Assert.Equal(waiting, pass.AnyRewardAvailableToCollect());
    }

    [Fact]
    public void A_login_bonus_comes_back_from_its_stored_form_with_its_rewards_in_order()
    {
        var written = new LoginBonusRewardPackData(4)
        {
            draw = "level",
            rewards = [.. Enumerable.Range(1, 12).Select(qty => new GameRewardData("Stone", "12", qty))],
            didCollect = true,
            collectDate = new DateTime(2027, 1, 2, 3, 4, 5, DateTimeKind.Utc),
        };
        var read = new LoginBonusRewardPackData();

        read.LoadData(written.ToDict());

        Assert.Equivalent(written, read);
        // Equivalent disregards the order of a collection, so the order of the twelve rewards
        // needs this check of its own.
        Assert.Equal(written.rewards, read.rewards);
    }

    /// <summary>
    /// A weight of 0 stands for an empty slot, passed as null. Five weights of 10 at level 7 make
    /// 53, and without the leader 40, so the leader's 10 counts for 13.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1.5f, 1.5f, 1.5f, 1.5f, 1.5f }, 3, 5)]
    [InlineData(new[] { 10f, 10, 10, 10, 10 }, 7, 53)]
    [InlineData(new[] { 0f, 10, 10, 10, 10 }, 7, 40)]
    [InlineData(new[] { 0f, 1.25f, 0.75f, 1.25f, 0.75f }, 7, 4)]
    [InlineData(new[] { -2.2f, 3.9f, 5.5f, 3.1f, 0.7f }, 7, 15)]
    public void A_decks_value_favours_the_leader_and_is_rounded_in_single_precision(float[] weights, int level, int expected) =>
        Assert.Equal(expected, TeamValue.Of(weights.Select(weight => weight == 0 ? default((float, int)?) : (weight, level))));
}
