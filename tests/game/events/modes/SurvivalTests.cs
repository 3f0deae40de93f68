/*
 * Plays the events run by SurvivalGameManager, Survival and Orbital, where the time lasted is the
 * result. The tests end a run by a breakthrough, by giving up or by a long absence, and compare
 * the driver's time with the screen and the stored best. Others cover the lent deck and its
 * critical values, and starting with the server away, which is tried in all four modes.
 */
using System.Text.Json.Nodes;
using Quillbrook.Game.Application;
using Quillbrook.Game.Data;
using Quillbrook.Game.Data.Collection;
using Quillbrook.Game.Events.Model;
using Quillbrook.Game.Events.Modes.Survival;
using Quillbrook.Game.Progression.Quests;
using Quillbrook.Rules;
using Quillbrook.Tests.Game.Battle.Driver;

namespace Quillbrook.Tests.Game.Events.Modes;

public sealed class SurvivalTests : EventBattleTest
{
    private const int WeeklyChallengeQuest = 78;

    private SurvivalGameManager Driver => (SurvivalGameManager)Client.Battle;

    [Theory]
    [InlineData(Survival, 1)]
    [InlineData(Orbital, 0)]
    public void The_first_enemy_through_ends_the_run_and_its_time_is_saved(string mode, int challenges)
    {
        // With a walk of five seconds and nobody slaying, the first enemy ends the run shortly
        // before or at the five-second mark.
        Begin(mode, Regular with { initMoveTime = 5 });

        Client.WatchEventResult();

        Assert.InRange(Driver.time, 4.5f, 5);
        Assert.True(Client.Shows(EventText.Clock(Driver.time)) && Driver.resultPanel.newRecord);
        Assert.Equal(EventText.Clock(Driver.time), Driver.Scoreboard.txt_timer.Text);
        Assert.Equal(Driver.time, StoredBest);
        var quests = Client.Await(QuestManager.Instance.GetPlayerQuestList());
        // Sum gives 0 when the quest is missing as well as when it has no progress, which suits
        // the orbital case.
        Assert.Equal(challenges, quests.Where(quest => quest.questId == WeeklyChallengeQuest).Sum(quest => quest.progress));
        Client.ClickKey("TEXT_NEXT");
        Client.WaitForScene(SceneNames.Home);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(5, true)]
    public void Giving_up_keeps_the_time_only_when_it_beats_the_best(float seconds, bool beats)
    {
        Select(Survival);
        GivenBest(4);
        Enter();
        // The stored 4 seconds appear as 00:04:00, with the seconds in the middle.
        Assert.Equal("00:04:00", Driver.Scoreboard.txt_bestRecord.Text);

        Client.RunFor(seconds);
        // Checked before giving up: the new record is announced during the run, as soon as the
        // time passes the old best.
        Assert.Equal(beats, Client.ShowsKey("TEXT_NEW_RECORD"));
        Client.GiveUp();
        Client.WatchEventResult();

        Assert.Equal(beats ? Driver.time : 4, StoredBest);
        Assert.Equal(!beats, Client.ShowsKey("TEXT_RESULT"));
    }

    [Theory]
    [InlineData(true)]
    // An event that says nothing of critical hits leaves the player's own.
    [InlineData(false)]
    public void A_lent_deck_fights_at_the_events_classes_and_critical_values(bool setsCritical)
    {
        if (!setsCritical)
            LeaveOutCriticalValues(Orbital);
        Begin(Orbital);
        var (board, lent) = (Client.Board.Manager, Event.eventData.fixedTeams[0]);

        Assert.Equal(Event.FixedDeck().Select(dice => (dice.id, dice.attack)), board.playerDiceDatas.Select(dice => (dice.id, dice.attack)));
        // Empty places in the team count as -1, as they do in the event's teamId.
        Assert.Equal(lent.teamId, Driver.playerGameData.team.Select(dice => dice?.id ?? -1));
        var usual = RemoteDataManager.Instance.gameConfigNode;
        var critical = setsCritical
            ? (Event.eventData.criticalRate, Event.eventData.criticalDamage)
            : (usual.critical_rate, usual.critical_damage + DiceManager.Instance.GetOverallCritDamage() * 100);
        // The board must also start with a single hit point.
        Assert.Equal((critical, 1), ((board.criticalRate, board.criticalDamage), board.HP));
    }

    [Theory]
    [InlineData(Survival)]
    [InlineData(Orbital)]
    [InlineData(CoinWar)]
    [InlineData(Rush)]
    public void With_the_server_away_a_battle_still_starts_ends_and_leads_home(string mode)
    {
        Select(mode);
        // The server stops after the event is selected but before its scene loads, so the battle
        // has to start from what the client already holds.
        Client.Server.Stop();

        Enter();
        // Reaching more than 100 SP shows that the battle really runs and pays for kills.
        Client.SlayUntil(() => Client.Board.Sp > 100);
        Client.GiveUp();
        Client.WatchEventResult();
        Client.ClickKey("TEXT_NEXT");

        Client.WaitForScene(SceneNames.Home);
    }

    [Fact]
    public void A_long_absence_abandons_the_run_with_a_message()
    {
        Begin(Orbital);
        Client.RunFor(2);

        Client.App.SetAway(true);
        Client.RunFor(16);
        Client.App.SetAway(false);

        Client.ConfirmLostConnection();
        // The abandoned run stores nothing at all, not even its two seconds.
        Assert.Null(StoredBest);
    }

    [Fact]
    public void An_event_without_regular_enemies_sends_the_player_home()
    {
        // The only row is for speedy enemies, so the event has no regular row to start from. The
        // player must get the connection message instead of a battle.
        Select(Survival, Regular with { type = EnemyType.Speedy });

        Client.LoadScene(Event.sceneName);

        Client.ConfirmLostConnection();
    }

    /// <summary>
    /// Rewrites the server's event table with both keys removed from the named event's rows. They
    /// are removed rather than set to 0 because only an absent value means that the player's own
    /// applies.
    /// </summary>
    private void LeaveOutCriticalValues(string eventName)
    {
        var table = JsonNode.Parse(Client.Server.Services.Remote.Text(RemoteConfigs.game_event_list))!.AsArray();
        foreach (var row in table.Select(row => row!.AsObject()).Where(row => (string?)row["eventName"] == eventName))
        {
            row.Remove("criticalRate");
            row.Remove("criticalDamage");
        }
        Client.Server.SetRemote(RemoteConfigs.game_event_list, table.ToJsonString());
    }
}
