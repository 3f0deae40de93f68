/*
 * Turns a player's properties into the nested dictionaries and lists that a stored document is
 * made of. ToDict builds the whole tree and takes each nested value from that object's own ToDict.
 * The Stored helpers each build one list field through StoredMap.Indexed, in list order, and can
 * be called alone when a single field has to be written.
 */
namespace Quillbrook.Game.Data.Player;

public sealed partial class PlayerData
{
    /// <summary>
    /// The whole document of a player who is created or copied. Such a player owns and wears the default skin,
    /// and the shop draws its special chest and single-hero offers afresh.
    /// </summary>
    public Dictionary<string, object?> ToDict()
    {
        // This changes the record itself, and has to run before the initializer below, where
        // StoredSkins reads the list. A list with any skin in it is left alone, so a second call
        // adds nothing.
        if (skinList.Count == 0)
            skinList.Add(PlayerSkinData.Default());
        // The keys are a contract with the readers: PvePlayData looks for "pvePlay", for example,
        // and falls back to 5 battles when that key is missing.
        return new()
        {
            ["id"] = id,
            ["accType"] = accType,
            ["accounts"] = accounts.ToList<object?>(),
            ["active"] = active,
            ["userId"] = userId,
            ["userName"] = userName,
            ["countryCode"] = countryCode,
            ["serverRegion"] = serverRegion,
            ["level"] = level,
            ["didAcceptTerms"] = didAcceptTerms,
            ["teamTag"] = teamTag,
            ["teamLogic"] = teamLogic,
            ["topTeamRate"] = topTeamRate,
            ["teams"] = StoredTeams(),
            ["diceList"] = StoredDice(),
            ["skinList"] = StoredSkins(),
            ["currSkinId"] = PlayerSkinData.DefaultId,
            ["dailyBoxList"] = StoredMap.Indexed(dailyBoxList.Select(box => box.ToDict())),
            ["dailyRewardList"] = StoredMap.Indexed(dailyRewardList.Select(reward => reward.ToPlayerItemDict())),
            ["newbieLoginRewardList"] = StoredPacks(newbieLoginRewardList),
            ["loginBonusRewardList"] = StoredPacks(loginBonusRewardList),
            ["rankArenaRewardList"] = StoredPacks(rankArenaRewardList),
            ["pvpBonus"] = pvpBonus.ToDict(),
            ["pvePlay"] = pvePlay.ToDict(),
            ["coin"] = coin,
            ["gem"] = gem,
            ["pvpCardNum"] = pvpCardNum,
            ["pveCardNum"] = pveCardNum,
            ["didPurchase"] = didPurchase,
            ["funcItemList"] = funcItemList.ToList<object?>(),
            ["trophyNum"] = trophyNum,
            ["trophyHighest"] = trophyHighest,
            ["trophyOpenedList"] = StoredTrophyRewards(),
            ["pvpWin"] = pvpWin,
            ["pvpLose"] = pvpLose,
            ["pvpConsecWin"] = pvpConsecWin,
            ["pvpConsecWinHighest"] = pvpConsecWinHighest,
            ["pveNum"] = pveNum,
            ["topWave"] = topWave,
            ["rankingPeriodList"] = rankingPeriodList.Select(period => period.ToDict()).ToList<object?>(),
            ["tutorialStage"] = tutorialStage,
            ["gameEventProfile"] = gameEventProfile.ToDict(),
        };
    }

    /// <summary>
    /// Boxes each deck's ids in slot order, empty slots included: [3, -1, 5] becomes a list of 3,
    /// -1 and 5.
    /// </summary>
    internal Dictionary<string, object?> StoredTeams() => StoredMap.Indexed(teams.Select(team => team.Cast<object?>().ToList()));

    internal Dictionary<string, object?> StoredDice() => StoredMap.Indexed(diceList.Select(dice => dice.ToDict()));

    internal Dictionary<string, object?> StoredSkins() => StoredMap.Indexed(skinList.Select(skin => skin.ToDict()));

    internal Dictionary<string, object?> StoredTrophyRewards() =>
        StoredMap.Indexed(trophyOpenedList.Select(entry => entry.ToDict()));

    /// <summary>
    /// Accepts lists of any pack type derived from GameRewardPackData. ToDict is virtual, so an
    /// arena pack still writes its collectDate and createDate.
    /// </summary>
    internal static Dictionary<string, object?> StoredPacks(IEnumerable<GameRewardPackData> packs) =>
        StoredMap.Indexed(packs.Select(pack => pack.ToDict()));
}
