/*
 * Pictures the arenas, the login calendars and the trophy road as a player would find them after
 * some progress. Each entry signs in with a chosen state and goes home before it opens a panel.
 * Visit plays through whole days of claims by way of the services, while Road and Arena only set a
 * trophy count. All end by running the clock, so that the opened panel has time to show.
 */
using Quillbrook.Game.Data.Player;
using Quillbrook.Game.Home.Lobby;
using Quillbrook.Game.Progression.Arena;
using Quillbrook.Game.Progression.Logins;
using Quillbrook.Game.Services.Player;
using Quillbrook.Game.Services.Quests;

namespace Quillbrook.Tools.Screens;

/// <summary>The arenas, the login calendars and the trophy road.</summary>
public sealed class ProgressionScreens : IScreenSet
{
    public IEnumerable<Screen> Screens =>
    [
        new("progression-arena-first-gift", client => Arena(client, trophies: 0, rank: 1)),
        new("progression-arena-locked", client => Arena(client, trophies: 1710, rank: 12)),
        new("progression-arena-skin", client =>
        {
            Arena(client, trophies: 640, rank: 6);
            // Arena has already run for two seconds, so the slots exist. Of the active ones the
            // last is clicked, and Last throws if there is none.
            client.Click(client.WaitFor<RankArenaPanel>().Descendants<RewardsLayout>().Last(slot => slot.Active));
            client.RunFor(1);
        }),
        new("progression-daily-bonus", client => Visit(client, days: 3, lobby => lobby.OpenDailyBonusPanel())),
        new("progression-newcomer", client => Visit(client, days: 2, lobby => lobby.OpenNewbieLoginPanel())),
        new("progression-campaign", client => Visit(client, days: 2, lobby => lobby.OpenSpecialLoginBonusPanel())),
        new("progression-trophy-road", client => Road(client, trophies: 1310)),
        new("progression-trophy-road-start", client => Road(client, trophies: 0)),
        new("progression-trophy-road-end", client => Road(client, trophies: 5400)),
        new("progression-reminder", client =>
        {
            client.SignIn().GoHome();
            LoginReminders.AfterNewcomerDay(6);
            // The clock jumps only after the reminder is set, and the short run that follows gives
            // the game time to react to the new date.
            client.World.Time.Advance(TimeSpan.FromDays(2));
            client.RunFor(2);
        }),
    ];

    /// <summary>Comes back after so many days, on each of which the calendars were claimed.</summary>
    private static void Visit(Client client, int days, Action<HomePage> open)
    {
        client.SignIn().GoHome();
        // With days at 3, days 1, 2 and 3 are claimed and the panel opens on the fourth, whose
        // calendar entries are still unclaimed.
        for (var day = 1; day <= days; day++)
        {
            // Read anew on each turn, so that the search below sees what the last claim and return
            // changed.
            var campaign = LocalDataManager.Instance.specialLoginBonusDatas[0];
            client.Await(PlayerService.CollectLoginBonusReward(day));
            client.Await(PlayerService.CollectNewbieLoginReward(day));
            // Throws once no active, unclaimed day is left, so the campaign must have at least as
            // many open days as the visit.
            var today = campaign.days.First(entry => entry is { active: true, didCollect: false });
            client.Await(PlayerService.CollectSpecialLoginBonusReward(campaign.id, today.id));
            client.ComeBackAfter(days: 1);
        }
        client.Await(DailyRewardService.CollectPlayerDailyReward(0));
        open(client.Lobby);
        client.RunFor(1);
    }

    private static void Road(Client client, int trophies)
    {
        client.SignIn(new() { ["trophyNum"] = trophies }).GoHome();
        client.Await(LocalDataManager.Instance.AddTrophyOpenedList(9, 0));
        client.Click(client.Lobby.roadController);
        client.RunFor(1);
    }

    /// <summary>
    /// Trophies and rank are set apart from each other: the first is what the player owns, the
    /// second picks the arena that the panel opens on.
    /// </summary>
    private static void Arena(Client client, int trophies, int rank)
    {
        client.SignIn(new() { ["trophyNum"] = trophies }).GoHome().Lobby.OpenRankArenaPanel(rank);
        client.RunFor(2);
    }
}
