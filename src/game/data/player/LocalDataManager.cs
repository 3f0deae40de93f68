namespace Quillbrook.Game.Data.Player;

/// <summary>
/// Holds the signed-in player's record. What the client decides alone changes here at once and is saved in the
/// background; should a save fail, the change stays and goes out with the next save of that field.
/// </summary>
public sealed partial class LocalDataManager
{
    public static LocalDataManager Instance => App.Current.Singleton<LocalDataManager>();

    /// <summary>Blank until the first sign-in, and replaced by every re-read: do not hold on to it.</summary>
    public PlayerData playerData { get; set; } = new();

    /// <summary>The advertising id that the server was last told.</summary>
    public string gaid { get; set; } = "";

    public List<RemoteSpecialLoginBonusData> specialLoginBonusDatas { get; set; } = [];
    public List<RemoteIapPassData> IapPremiumPassDatas { get; set; } = [];

    /// <summary>Sets a dice's level and copies. A dice that is new to the player starts at level 0.</summary>
    public void SaveDice(int id, int level, int copies)
    {
        if (playerData.diceList.Find(dice => dice.id == id) is { } owned)
            (owned.level, owned.copy) = (level, copies);
        else
            playerData.diceList.Add(new PlayerDiceData(id, 0, copies));
        SaveDiceList();
    }

    public void SaveDiceList() => UnsentFields.Instance.Save("diceList");

    public void ResetAllDice()
    {
        playerData.diceList = PlayerData.StartingDice();
        SaveDiceList();
    }

    public void UnlockAllDice()
    {
        var owned = playerData.diceList.Select(dice => dice.id);
        var missing = RemoteDataManager.Instance.remoteDiceList.Select(row => row.id).Except(owned);
        playerData.diceList.AddRange([.. missing.Select(id => new PlayerDiceData(id, 0, 0))]);
        SaveDiceList();
    }

    public void SaveTrophyNum(int trophyNum)
    {
        playerData.trophyNum = trophyNum;
        UnsentFields.Instance.Save("trophyNum");
    }

    /// <summary>
    /// Marks a step of the trophy road as collected, at once. The task is true when this call has stored the claim;
    /// if the write fails the mark is taken back, so that a reward is both claimed and granted, or neither.
    /// </summary>
    public async Task<bool> AddTrophyOpenedList(int rewardId, int trophyType)
    {
        var entry = new PlayerTrophyRewardData(rewardId, trophyType);
        if (playerData.trophyOpenedList.Contains(entry))
            return false;
        playerData.trophyOpenedList = [.. playerData.trophyOpenedList.Append(entry).OrderBy(opened => opened.id)];
        var isStored = await PlayerService.SaveTrophyOpenedList(playerData).Succeeds(nameof(AddTrophyOpenedList));
        if (!isStored)
            playerData.trophyOpenedList.Remove(entry);
        return isStored;
    }

    public void UpdateIapPremiumPassPlayerRecord(PlayerIapPassRecord? playerIapPassRecord) =>
        IapPremiumPassDatas.Find(pass => pass.id == playerIapPassRecord?.passId)?.playerPass = playerIapPassRecord;
}
