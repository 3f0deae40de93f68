/*
 * Maps remote keys to the type that their JSON must fit. RemoteFileRule looks a key up here and
 * passes the type to StrictJson; a file whose key is not in the map is reported as having no
 * record. Most types are the game's own records, so a change to one of them also changes what this
 * check accepts. The private records at the end describe files for which there is no such type.
 */
using Quillbrook.Rules;
using static Quillbrook.Rules.RemoteConfigs;

namespace Quillbrook.Tools.Lint.Remote;

/// <summary>The record that each remote key holds. A new key needs a line here.</summary>
public static class RemoteSchema
{
    /// <summary>
    /// Some records serve several keys, such as IapProductData for two shop box lists and two
    /// purchase lists, so a member added for one key has to suit the files of the others too. An
    /// array type stands for a file that holds a list, a plain record for one that holds a single
    /// object. The indexer form overwrites silently: a key entered twice keeps its last type and
    /// raises no error.
    /// </summary>
    public static IReadOnlyDictionary<string, Type> Keys { get; } = new Dictionary<string, Type>
    {
        [app_status] = typeof(string),
        [latest_app_ver] = typeof(string),
        [app_store_url] = typeof(Dictionary<string, string>),
        [link_list] = typeof(Links),
        [test_device_list] = typeof(TestDeviceData[]),
        [collection_modify_date_config] = typeof(Dictionary<string, string>),
        [asset_bundle_manifest] = typeof(BundleAddress),
        [asset_bundle_list] = typeof(BundleAddresses),
        [server_region_list] = typeof(Dictionary<string, string>[]),
        [homepage_shortcuts] = typeof(RemoteHomepageShortcut[]),
        [game_config] = typeof(RemoteGameConfig),
        [push_list] = typeof(RemotePushData[]),

        [banner_ads] = typeof(Ads<Dictionary<string, string>>),
        [interstitial_ads] = typeof(Ads<AdUnit[]>),
        [rewarded_ads] = typeof(Ads<AdUnit[]>),

        [dice_list] = typeof(RemoteDiceData[]),
        [dice_up_list] = typeof(RemoteDiceUpData[]),
        [skin_list] = typeof(RemoteSkinData[]),
        [team_tier_list] = typeof(RemoteTeamTierData[]),

        [aiLvUp_list] = typeof(RemoteAiLvUpData[]),
        [pvp_match_list] = typeof(RemoteAiMatchData[]),
        [pve_match_list] = typeof(RemoteAiMatchData[]),
        [pvp_monster_list] = typeof(RemoteMonsterData[]),
        [pve_monster_list] = typeof(RemoteMonsterData[]),
        [pvp_boss_list] = typeof(RemoteBossData[]),
        [pve_boss_list] = typeof(RemoteBossData[]),
        [pve_config] = typeof(RemotePveConfig),
        [pve_reward_token_list] = typeof(RemotePveRewardTokenData[]),

        [chest_pack_list] = typeof(RemoteChestPackData[]),
        [chest_divide_list] = typeof(RemoteChestDivideData[]),
        [special_chest_pack_list] = typeof(RemoteSpecialChestPackData[]),
        [special_event_chest_pack_list] = typeof(RemoteSpecialChestPackData[]),
        [chest_config] = typeof(RemoteChestConfig),
        [chest_list] = typeof(RemoteChestData[]),

        [single_hero_store_list] = typeof(RemoteSingleHeroStoreData[]),
        [daily_shop_box_list] = typeof(RemoteDailyShopBoxData[]),
        [daily_shop_rate_list] = typeof(RemoteDailyShopRateSetData[]),
        [chest_shop_box_list] = typeof(RemoteChestShopBoxData[]),
        [coin_shop_box_list] = typeof(RemoteCoinShopBoxData[]),
        [gem_shop_box_list] = typeof(IapProductData[]),
        [func_shop_box_list] = typeof(IapProductData[]),
        [iap_gem_list] = typeof(IapProductData[]),
        [iap_func_list] = typeof(IapProductData[]),
        [iap_pass_list] = typeof(RemoteIapPassData[]),
        [iap_first_purchase] = typeof(RemoteFirstPurchase),
        [iap_price_list] = typeof(RemoteOfferPrice[]),

        [quest_list] = typeof(QuestData[]),
        [quest_key_list] = typeof(QuestKeyData[]),
        [quest_bonus_list] = typeof(QuestBonusData[]),

        [trophy_reward_list] = typeof(RemoteTrophyRewardData[]),
        [newbie_login_reward_list] = typeof(GameRewardPackData[]),
        [login_bonus_reward_list] = typeof(LoginBonusRewardPackData[]),
        [rank_arena_reward_list] = typeof(RemoteRankArenaRewardData[]),
        [ranking_reward_list] = typeof(RemoteRankingReward[]),

        [game_event_point] = typeof(RemoteGameEventPoint),
        [game_event_list] = typeof(RemoteGameEventData[]),
        [game_event_reward_list] = typeof(RemoteGameEventRewardData[]),
        [game_event_monster_list] = typeof(RemoteGameEventMonsterSetData[]),
    };

    // The game reads these few as trees.
    private sealed record Links(string cs_email, string terms_of_service, string privacy_policy);

    /// <summary>
    /// Differs from BundleAddresses only in its last member, a single path here and an array of
    /// paths there, so the two types cannot stand in for each other.
    /// </summary>
    private sealed record BundleAddress(string bucket_url, string bucket_pro_id, string path_url, string path);

    private sealed record BundleAddresses(string bucket_url, string bucket_pro_id, string path_url, string[] path_list);

    /// <summary>
    /// The ad files share this outer object, and T is what differs: a map of strings for banners,
    /// an array of AdUnit for interstitial and rewarded ads. SettingsRule reads the same "data"
    /// member by name.
    /// </summary>
    private sealed record Ads<T>(T data);

    /// <summary>
    /// SettingsRule compares the name of rewarded units with the placements found in the source.
    /// </summary>
    private sealed record AdUnit(string name, string android);
}
