using Quillbrook.Game.Data.Analytics;

namespace Quillbrook.Game.Data.Collection;

// Every change is made in memory and sent for saving before any quest hears of it, so a failed report loses no dice.
public sealed partial class DiceManager
{
    private static IQuestSink? Quests => App.Current.TryGet<IQuestSink>();

    /// <summary>Grants copies of one kind and saves.</summary>
    public void AddDiceCopy(int id, int copies)
    {
        var reports = GrantAndSave([new SpellBookReward(id, copies)]);
        Quests?.UnlockQuests(reports).InBackground(nameof(AddDiceCopy));
    }

    /// <summary>Grants the dice of a chest or a mail and saves. The task ends when the quests have answered.</summary>
    /// <param name="otherReports">Go to the quests in the same request as the dice's own.</param>
    public Task AddDiceCopySet(IEnumerable<SpellBookReward> spellBookRewardList, List<QuestUnlockData>? otherReports = null)
    {
        List<QuestUnlockData> reports = [.. otherReports ?? [], .. GrantAndSave([.. spellBookRewardList])];
        return Quests?.UnlockTempQuests(reports) ?? Task.CompletedTask;
    }

    /// <summary>Takes in dice that a cloud function has already stored: nothing is saved or reported.</summary>
    public void AddLocalDiceCopySet(IEnumerable<SpellBookReward> spellBookRewardList)
    {
        foreach (var (dice, copies) in DiceOf(spellBookRewardList))
        {
            dice.addCopy(copies);
            WriteToRecord(dice);
        }
        UnsentFields.Instance.Follow();
    }

    /// <summary>The player's dice as they would stand after a grant. Nothing changes.</summary>
    public List<PlayerDiceData> RecordWith(IEnumerable<SpellBookReward> rewards)
    {
        var entries = Record.diceList.ConvertAll(entry => entry with { });
        foreach (var (dice, copies) in DiceOf(rewards))
        {
            if (entries.Find(entry => entry.id == dice.id) is { } owned)
                owned.copy = (int)Math.Min((long)owned.copy + copies, int.MaxValue);
            else
                entries.Add(new PlayerDiceData(dice.id, dice.diceLevel, copies - 1));
        }

        return entries;
    }

    /// <summary>One report for each line that holds a Legendary dice.</summary>
    public List<QuestUnlockData> CollectReports(IEnumerable<SpellBookReward> rewards) =>
        [.. DiceOf(rewards).Where(line => line.Dice.rare == DiceRare.Legendary).Select(_ => DiceQuests.CollectedLegendary)];

    /// <summary>Does one class-up, if the copies are there. The caller has already spent the coins.</summary>
    public Task LevelUpDice(int diceId, int coinRequired)
    {
        if (GetDiceData(diceId) is not { isClassUpAvailable: true } dice)
            return Task.CompletedTask;

        dice.levelUp();
        LocalDataManager.Instance.SaveDice(diceId, dice.diceLevel, dice.currentCopy);
        InAppEventManager.Log("stone_classup", "stone", $"{diceId}_{dice.diceLevel}:{dice.currentCopy}");

        var withMilestones = RemoteDataManager.Instance.gameConfigNode.new_achievement_trigger;
        var reports = DiceQuests.ClassUp(dice.rare, dice.level, coinRequired, GetCritDamagePercent(), withMilestones);
        return Quests?.UnlockQuests(reports) ?? Task.CompletedTask;
    }

    public void UnlockAllDice()
    {
        LocalDataManager.Instance.UnlockAllDice();
        DestroySelf();
    }

    public void ResetAllDice()
    {
        LocalDataManager.Instance.ResetAllDice();
        DestroySelf();
    }

    private static void WriteToRecord(DiceData dice)
    {
        if (EntryOf(dice.id) is { } entry)
            (entry.level, entry.copy) = (dice.diceLevel, dice.currentCopy);
        else
            Record.diceList.Add(new PlayerDiceData(dice.id, dice.diceLevel, dice.currentCopy));
    }

    private List<QuestUnlockData> GrantAndSave(List<SpellBookReward> rewards)
    {
        var newKinds = DiceOf(rewards).Select(line => line.Dice).Distinct()
            .Where(dice => dice.id > UserData.TOTAL_NUMBER_OF_INIT_DICE && IsNewDice(dice.id));
        List<QuestUnlockData> reports = [.. newKinds.Select(dice => DiceQuests.Unlocked(dice.rare)), .. CollectReports(rewards)];
        AddLocalDiceCopySet(rewards);
        LocalDataManager.Instance.SaveDiceList();
        return reports;
    }

    // A currency line's id would pass for a dice's, and a table may name a kind that this build lacks.
    private IEnumerable<(DiceData Dice, int Copies)> DiceOf(IEnumerable<SpellBookReward> rewards) =>
        from reward in rewards
        where reward is { currency: false, numberOfCopy: > 0 }
        join dice in diceDataList on reward.id equals dice.id
        select (dice, reward.numberOfCopy);
}
