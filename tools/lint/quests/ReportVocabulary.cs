/*
 * Builds the list of key and type pairs against which QuestRule tests quest keys. Reports is
 * filled once, when the class is initialised, from fixed names, from enum names and from the pairs
 * that DiceQuests makes. Of attaches one key to many types, and InBothModes puts the mode names in
 * front of types, so most combined names are computed here and not written out.
 */
using Quillbrook.Rules;

namespace Quillbrook.Tools.Lint.Quests;

/// <summary>Every key and type that the game reports. A quest that counts anything else could never be finished.</summary>
internal static class ReportVocabulary
{
    /// <summary>
    /// Static initialisers run in the order they are written. The arrays here must stay above
    /// Reports, which reads them; below it they would still be null.
    /// </summary>
    private static readonly string[] Modes = ["Pvp", "Coop"];
    private static readonly string[] Roles = Enum.GetNames<DiceFunctionType>();
    private static readonly string[] CoinWars = ["CoinWar_Casual", "CoinWar_Normal", "CoinWar_Hardcore"];

    /// <summary>
    /// PvpWin is listed here and again with types in Reports, so both forms are known.
    /// </summary>
    private static readonly string[] KeysWithoutType =
    [
        "CompleteWeeklyChallenge", "PvpWin", "PvpConsecWin", "KillPvpBoss", "PveWave", "ConsumeEventPoint", "SpendGem",
        "SpendCoin", "DiceClassUp", "ReachCrit", "CopyTeam", "ClearTeam", "CollectTrophyRoadItem", "DailyVideoReward",
    ];

    /// <summary>
    /// A new member of DiceFunctionType or DiceRare adds its entries without an edit here, whereas
    /// a new literal type has to be added by hand.
    /// </summary>
    public static IReadOnlyList<QuestUnlockData> Reports { get; } =
    [
        .. KeysWithoutType.Select(key => new QuestUnlockData(key, "")),
        .. Of("CompleteBattle", ["Pvp", "PvpFrd", "PvpPrac", "Pve", "PveFrd", "PvePrac", "Pvp_PowerUp_8", .. CoinWars]),
        .. Of("CompleteBattle", InBothModes(Roles.Select(role => $"Leader{role}_1"))),
        .. Of("CollectTimeBonus", CoinWars),
        .. Of("PvpWin", "Basic_1", "Basic_3", "Rare_1", "Rare_3", "Epic_1", "Epic_4", "Legendary_1", "Legendary_5"),
        .. Of("PvpWin", "Assist_1", "Assist_3", "Combine_2", "Combine_3", "Force_2", "Force_3", "Magic_2", "Magic_4"),
        .. Of("MaxPowerUp", ["Coop_Dice_3", .. InBothModes(["Dice_1", .. Roles.Select(role => $"{role}_1")])]),
        .. Of("MergeDice", InBothModes(["Star_4", "Star_5", "Star_6", "Star_7"])),
        .. Of("PveStackWave", "21", "26", "31", "Wave21_Basic_1", "Wave26_Rare_1", "Wave26_Epic_1", "Wave26_Legendary_1"),
        .. Of("PveStackWave", "Wave26_Force_3", "Wave26_Magic_3", "Wave26_Combine_2", "Wave26_Assist_2"),
        .. Of("UseGem", "RefillCoopTicket", "RefillEventPoint"),
        .. Of("UseCoin", "BuyHeroDailyOffer"),
        .. Of("WatchVideo", "GetPvpBonus", "GetCoopBonus", "RefillCoopTicket", "RefillEventPoint", "RefreshDailyOffer"),
        .. Of("Purchase", "Coin", "Gem", "LimitedSpecialDeal"),
        .. Of("OpenBook", "Basic", "Advanced", "Diamond", "Supreme", "PveReward", "PvpReward", "Supplement", "Free"),
        .. Of("OpenBook", "Lucky", "LuckyExtra"),
        .. Of("LinkSocialAcc", "googleplaygames", "appleid", "facebook"),
        DiceQuests.CollectedLegendary,
        .. Enum.GetValues<DiceRare>().Select(DiceQuests.Unlocked),
        .. Enum.GetValues<DiceRare>().SelectMany(DiceQuests.Milestones, DiceQuests.Milestone),
    ];

    private static IEnumerable<QuestUnlockData> Of(string key, params IEnumerable<string> types) =>
        types.Select(type => new QuestUnlockData(key, type));

    /// <summary>
    /// Joins each mode to each type: Star_4 and Star_5 become Pvp_Star_4, Pvp_Star_5, Coop_Star_4
    /// and Coop_Star_5.
    /// </summary>
    private static IEnumerable<string> InBothModes(IEnumerable<string> types) =>
        Modes.SelectMany(mode => types.Select(type => $"{mode}_{type}"));
}
