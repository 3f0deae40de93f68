/*
 * Plays the coin event and checks what a kill pays, what the player receives at the end and what
 * is stored as the best result. Coins go to the player's balance after every run tested here,
 * while the stored result changes only for a better one.
 */
using Quillbrook.Game.Events.Modes.CoinWar;
using Quillbrook.Game.Progression.Quests;

namespace Quillbrook.Tests.Game.Events.Modes;

public sealed class CoinWarTests : EventBattleTest
{
    private const int TimeBonusQuest = 79;

    private CoinWarGameManager Driver => (CoinWarGameManager)Client.Battle;

    [Theory]
    [InlineData(0.1f, 0)]
    [InlineData(0.4f, 1)]
    [InlineData(0.51f, 1)]
    [InlineData(0.6f, 2)]
    [InlineData(0.9f, 3)]
    public void A_kill_pays_by_its_zone_and_on_a_border_by_the_lower(float shareOfRoad, int area)
    {
        // A ten-second walk covers a tenth of the road each second, so a share of 0.4 is reached
        // after about four.
        Begin(CoinWar, Regular with { initMoveTime = 10 });
        var enemy = FirstEnemies(1)[0];
        Client.WaitUntil(() => enemy.movedPercent >= shareOfRoad);

        enemy.instantKill();

        Assert.Equal(Event.Extra["roads"][area].AsFloat, Driver.coin);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_a_player_who_lasts_gets_the_time_bonus_on_top_of_the_coins(bool lasts)
    {
        Begin(CoinWar);
        var before = Client.Player.coin;

        Client.SlayUntil(() => lasts ? Driver.IsOver : Driver.timer < 5);
        // Giving up with under five seconds left comes close to the end but must still earn no
        // bonus.
        if (!lasts)
            Client.GiveUp();
        var total = (int)Driver.coin + (lasts ? Event.Extra["timeBonus"][0].AsInt : 0);
        Assert.Equal(before + total, Client.Player.coin);
        // Finishing a second time must not pay again: the stored balance below still holds the
        // total once.
        Driver.finishGame(Client.Board.Manager);
        Client.WatchEventResult();

        Assert.Equal((before + total, total), (Client.Stored.GetInt("coin"), StoredBest));
        Assert.Contains(Client.ShownLabels, label => label.IsBelow(Driver.resultPanel) && label.Text == $"{total}");
        var quests = Client.Await(QuestManager.Instance.GetPlayerQuestList());
        Assert.Equal(lasts, quests.Any(quest => quest is { questId: TimeBonusQuest, progress: > 0 }));
    }

    [Fact]
    public void A_run_below_the_best_is_paid_but_not_saved()
    {
        Select(CoinWar);
        // The best must be stored after Select, which sets the event it belongs to. With 50 to
        // beat, the run's 3 coins are paid but leave it unchanged.
        GivenBest(50);
        Enter();
        var before = Client.Player.coin;

        Client.SlayUntil(() => Driver.coin >= 3);
        Client.GiveUp();

        Assert.False(Client.WatchEventResult().newRecord);
        Assert.Equal((before + 3, 50), (Client.Stored.GetInt("coin"), StoredBest));
    }
}
