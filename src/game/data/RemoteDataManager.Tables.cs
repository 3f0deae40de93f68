/*
 * Holds the parsed tables of the remote configuration, and the reads that fill them. TableReads
 * returns one closure for each list, and LoadRemoteConfig runs them in parallel with Refresh and
 * the event-point read. Each closure assigns a property that no other one touches, so the reads
 * need neither a lock nor an order; one that used another table's result would break that. Only
 * when they have all returned does LoadRemoteConfig build DiceUps and set didLoad. Until then the
 * lists start out empty rather than null, so a reader that comes too early finds no rows instead
 * of failing.
 */
namespace Quillbrook.Game.Data;

public sealed partial class RemoteDataManager
{
    /// <summary>
    /// Refresh assigns this property anew, as it does the PvE and chest settings and the regions.
    /// Read it through the manager each time: a reference kept from before a refresh still points
    /// to the earlier settings.
    /// </summary>
    public RemoteGameConfig gameConfigNode { get; set; } = new();
    /// <summary>
    /// Refresh parses game settings, regions, PvE and chest settings in that order, with no
    /// rollback. If pve_config is malformed, the first two are already new while this node and the
    /// chest settings keep their earlier values.
    /// </summary>
    public RemotePveConfig remotePveConfigNode { get; set; } = new();
    public RemoteChestConfig remoteChestConfigNode { get; set; } = new();
    /// <summary>
    /// Read by LoadRemoteConfig itself and not by Refresh, so a refresh leaves it as it was.
    /// </summary>
    public RemoteGameEventPoint remoteGameEventPointNode { get; set; } = new();

    /// <summary>An array of objects with one member each: a region's name, and its country codes joined by commas.</summary>
    public JsonTree remoteServerRegionNode { get; private set; }

    /// <summary>
    /// From here on the lists are filled by TableReads, once a run, and Refresh does not touch
    /// them. The private setter keeps other classes from replacing a list, but the List inside can
    /// still be changed: a caller that sorts or adds to it does so for every reader.
    /// </summary>
    public List<TestDeviceData> remoteTestDeviceList { get; private set; } = [];
    public List<RemoteHomepageShortcut> remoteHomepageShortcuts { get; private set; } = [];
    public List<RemotePushData> remotePushList { get; private set; } = [];

    /// <summary>
    /// A new table needs two things: a property here and an entry in TableReads. Without the entry
    /// the code still compiles, and the list just stays empty.
    /// </summary>
    public List<RemoteDiceData> remoteDiceList { get; private set; } = [];
    /// <summary>
    /// LoadRemoteConfig builds DiceUps from this list after the parallel reads. Assigning another
    /// list later would leave DiceUps on the earlier one, so the two must be replaced together.
    /// </summary>
    public List<RemoteDiceUpData> remoteDiceUpList { get; private set; } = [];
    public List<RemoteSkinData> remoteSkinList { get; private set; } = [];
    public List<RemoteTeamTierData> remoteTeamTierList { get; private set; } = [];

    public List<RemoteAiLvUpData> remoteAiLvUpList { get; private set; } = [];
    /// <summary>
    /// The PvP and PvE lists of matches, monsters and bosses share their row types in pairs. The
    /// compiler therefore cannot notice if TableReads swaps pvp_match_list and pve_match_list;
    /// check the keys by eye.
    /// </summary>
    public List<RemoteAiMatchData> remotePvpMatchList { get; private set; } = [];
    public List<RemoteAiMatchData> remotePveMatchList { get; private set; } = [];
    public List<RemoteMonsterData> remotePvpMonsterList { get; private set; } = [];
    public List<RemoteMonsterData> remotePveMonsterList { get; private set; } = [];
    public List<RemoteBossData> remotePvpBossList { get; private set; } = [];
    public List<RemoteBossData> remotePveBossList { get; private set; } = [];
    public List<RemotePveRewardTokenData> remotePveRewardTokenList { get; private set; } = [];

    /// <summary>
    /// When one table is malformed, others may already have been assigned although didLoad stays
    /// false. That does no lasting harm to a retry, because a new load runs all the reads again and
    /// overwrites them.
    /// </summary>
    public List<RemoteChestPackData> remoteChestPackList { get; private set; } = [];
    public List<RemoteChestDivideData> remoteChestDivideList { get; private set; } = [];
    public List<RemoteSpecialChestPackData> remoteSpecialChestPackList { get; private set; } = [];
    /// <summary>
    /// Has the same row type as the list above and differs from it only in its key,
    /// special_event_chest_pack_list.
    /// </summary>
    public List<RemoteSpecialChestPackData> remoteSpecialEventChestPackList { get; private set; } = [];
    public List<RemoteChestData> remoteChestList { get; private set; } = [];

    public List<RemoteSingleHeroStoreData> remoteSingleHeroStoreList { get; private set; } = [];
    public List<RemoteDailyShopBoxData> remoteDailyShopBoxList { get; private set; } = [];
    /// <summary>
    /// Its key is daily_shop_rate_list, without the "set" of the property's name.
    /// </summary>
    public List<RemoteDailyShopRateSetData> remoteDailyShopRateSetList { get; private set; } = [];
    public List<RemoteChestShopBoxData> remoteChestShopBoxList { get; private set; } = [];
    public List<RemoteCoinShopBoxData> remoteCoinShopBoxList { get; private set; } = [];
    /// <summary>
    /// Unlike the other shop lists, this one has rows of IapProductData and comes from the key
    /// iap_gem_list.
    /// </summary>
    public List<IapProductData> remoteGemShopBoxList { get; private set; } = [];

    public List<RemoteTrophyRewardData> remoteTrophyRewardDataList { get; private set; } = [];
    public List<RemoteRankArenaRewardData> remoteRankArenaRewardList { get; private set; } = [];
    public List<GameRewardPackData> remoteNewbieLoginRewardList { get; private set; } = [];
    public List<LoginBonusRewardPackData> remoteLoginBonusRewardList { get; private set; } = [];

    // The live-event tables come from a cloud function, not from the configuration, and are replaced as events come and go.
    public List<RemoteGameEventData> remoteGameEventList { get; set; } = [];
    /// <summary>
    /// TableReads has no entry for the event tables, so they are still empty after
    /// LoadRemoteConfig, and didLoad says nothing about whether they have arrived. The public
    /// setters let code outside this class fill them.
    /// </summary>
    public List<RemoteGameEventRewardData> remoteGameEventRewardList { get; set; } = [];
    public List<RemoteGameEventMonsterSetData> remoteGameEventMonsterList { get; set; } = [];

    /// <summary>Each table is of a type of its own, most of whose cost is the first reading of that type.</summary>
    private Action[] TableReads() =>
    [
        () => remoteTestDeviceList = GetRemoteList<TestDeviceData>(RemoteConfigs.test_device_list),
        () => remoteHomepageShortcuts = GetRemoteList<RemoteHomepageShortcut>(RemoteConfigs.homepage_shortcuts),
        () => remotePushList = GetRemoteList<RemotePushData>(RemoteConfigs.push_list),

        () => remoteDiceList = GetRemoteList<RemoteDiceData>(RemoteConfigs.dice_list),
        () => remoteDiceUpList = GetRemoteList<RemoteDiceUpData>(RemoteConfigs.dice_up_list),
        () => remoteSkinList = GetRemoteList<RemoteSkinData>(RemoteConfigs.skin_list),
        () => remoteTeamTierList = GetRemoteList<RemoteTeamTierData>(RemoteConfigs.team_tier_list),

        () => remoteAiLvUpList = GetRemoteList<RemoteAiLvUpData>(RemoteConfigs.aiLvUp_list),
        () => remotePvpMatchList = GetRemoteList<RemoteAiMatchData>(RemoteConfigs.pvp_match_list),
        () => remotePveMatchList = GetRemoteList<RemoteAiMatchData>(RemoteConfigs.pve_match_list),
        () => remotePvpMonsterList = GetRemoteList<RemoteMonsterData>(RemoteConfigs.pvp_monster_list),
        () => remotePveMonsterList = GetRemoteList<RemoteMonsterData>(RemoteConfigs.pve_monster_list),
        () => remotePvpBossList = GetRemoteList<RemoteBossData>(RemoteConfigs.pvp_boss_list),
        () => remotePveBossList = GetRemoteList<RemoteBossData>(RemoteConfigs.pve_boss_list),
        () => remotePveRewardTokenList = GetRemoteList<RemotePveRewardTokenData>(RemoteConfigs.pve_reward_token_list),

        () => remoteChestPackList = GetRemoteList<RemoteChestPackData>(RemoteConfigs.chest_pack_list),
        () => remoteChestDivideList = GetRemoteList<RemoteChestDivideData>(RemoteConfigs.chest_divide_list),
        () => remoteSpecialChestPackList = GetRemoteList<RemoteSpecialChestPackData>(RemoteConfigs.special_chest_pack_list),
        () => remoteSpecialEventChestPackList = GetRemoteList<RemoteSpecialChestPackData>(RemoteConfigs.special_event_chest_pack_list),
        () => remoteChestList = GetRemoteList<RemoteChestData>(RemoteConfigs.chest_list),

        () => remoteSingleHeroStoreList = GetRemoteList<RemoteSingleHeroStoreData>(RemoteConfigs.single_hero_store_list),
        () => remoteDailyShopBoxList = GetRemoteList<RemoteDailyShopBoxData>(RemoteConfigs.daily_shop_box_list),
        () => remoteDailyShopRateSetList = GetRemoteList<RemoteDailyShopRateSetData>(RemoteConfigs.daily_shop_rate_list),
        () => remoteChestShopBoxList = GetRemoteList<RemoteChestShopBoxData>(RemoteConfigs.chest_shop_box_list),
        () => remoteCoinShopBoxList = GetRemoteList<RemoteCoinShopBoxData>(RemoteConfigs.coin_shop_box_list),
        () => remoteGemShopBoxList = GetRemoteList<IapProductData>(RemoteConfigs.iap_gem_list),

        () => remoteTrophyRewardDataList = GetRemoteList<RemoteTrophyRewardData>(RemoteConfigs.trophy_reward_list),
        () => remoteRankArenaRewardList = GetRemoteList<RemoteRankArenaRewardData>(RemoteConfigs.rank_arena_reward_list),
        () => remoteNewbieLoginRewardList = GetRemoteList<GameRewardPackData>(RemoteConfigs.newbie_login_reward_list),
        () => remoteLoginBonusRewardList = GetRemoteList<LoginBonusRewardPackData>(RemoteConfigs.login_bonus_reward_list),
    ];
}
