/*
 * Runs a coin war's purse and clock. The spawner reports each kill with its zone, and UpdateCoin
 * pays for it and checks the record, while FixedUpdate takes the time down and ends the game when
 * it has run out. Conclude then settles the time bonus, the coins, the quests and the result
 * panel.
 */
using Quillbrook.Game.Progression.Quests;

namespace Quillbrook.Game.Events.Modes.CoinWar;

/// <summary>A battle against the clock in which every kill pays coins, by the stretch of road on which it is made.</summary>
public sealed class CoinWarGameManager : EventModeGameManager<CoinWarResultPanel>
{
    private static readonly string[] QuestTypes = ["CoinWar_Casual", "CoinWar_Normal", "CoinWar_Hardcore"];

    private static readonly GameText.Type[] AreaTexts =
        [GameText.Type.EventYellow, GameText.Type.EventBlue, GameText.Type.EventRed, GameText.Type.EventPurple];

    private readonly CoinWarScoreboard scoreboard;
    private readonly float[] pointsArea;
    private readonly float bonusPoint;
    private int monsterCount;

    public CoinWarGameManager(EventScene scene)
        : base(scene, new CoinWarResultPanel())
    {
        pointsArea = [.. Event.Extra["roads"].Items.Select(coins => coins.AsFloat)];
        (timer, bonusPoint) = (Event.Extra["time"].AsFloat, Event.Extra["timeBonus"][0].AsFloat);
        scoreboard = scene.Add(new CoinWarScoreboard(Event.DifficultyIndex));
    }

    /// <summary>The seconds left.</summary>
    public float timer { get; private set; }

    /// <summary>What the kills have paid so far.</summary>
    public float coin { get; private set; }

    /// <summary>
    /// A zone without an entry in "roads" pays 0 instead of failing.
    /// </summary>
    public float CoinsIn(int area) => pointsArea.ElementAtOrDefault(area);

    /// <summary>Pays for one kill. The time bonus plays no part in whether the best is beaten.</summary>
    public void UpdateCoin(int area)
    {
        if (IsOver)
            return;

        monsterCount++;
        coin += CoinsIn(area);
        Board.textManager.Create(this, AreaTexts.ElementAtOrDefault(area), $"+{CoinsIn(area)}", scoreboard.GainPosition);
        // Once the best is beaten, both numbers follow the purse: with a best of 100, going from
        // 98 to 103 shows 103 twice.
        scoreboard.ShowCoins((int)coin, coin > bestRecord ? (int)coin : Maths.RoundToInt(bestRecord));
        // Equalling the best is not enough, and the flag lets the celebration happen once.
        if (coin <= bestRecord || hittedNewRecord)
            return;

        hittedNewRecord = true;
        scoreboard.ShowNewRecord();
    }

    protected override void PrepareMode()
    {
        scoreboard.ShowTime(timer);
        scoreboard.ShowCoins(0, Maths.RoundToInt(bestRecord));
    }

    protected override void FixedUpdate()
    {
        if (didStartGame && !IsOver && !didPause)
            UpdateTimer();
    }

    protected override float? Conclude()
    {
        // Time is left over when the game ended for another reason than the clock, and then there
        // is no bonus.
        var lasted = timer <= 0;
        var bonus = lasted ? bonusPoint : 0;

        // First of all, so that closing the game over the result loses nothing.
        LocalDataManager.Instance.AddCoin((int)(coin + bonus));
        KeepResult(new ResultData());
        ReportQuests(lasted);
        resultPanel.InitReward(new CoinWarResult(Math.Max(0, Event.DifficultyIndex), monsterCount, bonus, coin + bonus));
        // The bonus is part of the value returned, but the kills alone must have beaten the best;
        // otherwise the result is null.
        return hittedNewRecord ? coin + bonus : null;
    }

    private void UpdateTimer()
    {
        timer -= Clock.FixedStep;
        // The game ends on the first step below zero, so the scoreboard is never given a negative
        // time from here.
        if (timer >= 0)
            scoreboard.ShowTime(timer);
        else
            finishGame(Board);
    }

    private void ReportQuests(bool lasted)
    {
        // An event without levels has the index -1, finds no quest type and reports nothing.
        if (QuestTypes.ElementAtOrDefault(Event.DifficultyIndex) is not { } type)
            return;

        List<QuestUnlockData> reports = [new("CompleteBattle", type)];
        // Finishing the battle is reported even when time was left; the time bonus takes the clock
        // to have run out.
        if (lasted)
            reports.Insert(0, new("CollectTimeBonus", type));
        QuestManager.Instance.UnlockQuests(reports).InBackground("The coin war's report");
    }
}
