/*
 * Names the entries of the remote configuration and converts between a key and the content path of
 * its file. The constants hold the keys as text, and one private map lists the keys whose file has
 * another name. FileOf looks a key up in that map and otherwise uses the key itself as the file
 * name; KeyOf searches the same map backwards by file name. Both read the one map, so a renamed
 * file needs a single entry there to work in both directions. Neither checks that its argument is
 * a known key or that the file exists.
 */
namespace Quillbrook.Rules;

/// <summary>The keys of the remote configuration. Each is one file of content/remote, see <see cref="FileOf"/>.</summary>
public static class RemoteConfigs
{
    /// <summary>
    /// As constants these values are copied into each assembly that uses them, so after a value
    /// changes, its callers must be rebuilt too.
    /// </summary>
    public const string app_status = "app_status";
    public const string latest_app_ver = "latest_app_ver";
    public const string app_store_url = "app_store_url";
    public const string link_list = "link_list";
    public const string test_device_list = "test_device_list";
    public const string collection_modify_date_config = "collection_modify_date_config";
    public const string asset_bundle_list = "asset_bundle_list";
    public const string asset_bundle_manifest = "asset_bundle_manifest";
    public const string server_region_list = "server_region_list";
    public const string homepage_shortcuts = "homepage_shortcuts";
    public const string game_config = "game_config";
    public const string push_list = "push_list";

    public const string banner_ads = "banner_ads";
    public const string interstitial_ads = "interstitial_ads";
    public const string rewarded_ads = "rewarded_ads";

    public const string dice_list = "dice_list";
    public const string dice_up_list = "dice_up_list";
    public const string skin_list = "skin_list";
    public const string team_tier_list = "team_tier_list";

    /// <summary>
    /// The capitals are part of the key, and FileOf carries them unchanged into
    /// "remote/aiLvUp_list.json".
    /// </summary>
    public const string aiLvUp_list = "aiLvUp_list";
    public const string pvp_match_list = "pvp_match_list";
    public const string pve_match_list = "pve_match_list";
    public const string pvp_monster_list = "pvp_monster_list";
    public const string pve_monster_list = "pve_monster_list";
    public const string pvp_boss_list = "pvp_boss_list";
    public const string pve_boss_list = "pve_boss_list";
    public const string pve_config = "pve_config";
    public const string pve_reward_token_list = "pve_reward_token_list";

    public const string chest_pack_list = "chest_pack_list";
    public const string chest_divide_list = "chest_divide_list";
    /// <summary>
    /// FileOf turns this key into "remote/featured_chest_pack_list.json", through the map below.
    /// </summary>
    public const string special_chest_pack_list = "special_chest_pack_list";
    public const string special_event_chest_pack_list = "special_event_chest_pack_list";
    public const string chest_config = "chest_config";
    public const string chest_list = "chest_list";

    /// <summary>
    /// The constant's name and its value differ here without any entry in the map: the key itself
    /// is "buy_dice_list", so the file is "remote/buy_dice_list.json" and KeyOf gives back
    /// "buy_dice_list".
    /// </summary>
    public const string single_hero_store_list = "buy_dice_list";
    public const string daily_shop_box_list = "daily_shop_box_list";
    public const string daily_shop_rate_list = "daily_shop_rate_list";
    public const string chest_shop_box_list = "chest_shop_box_list";
    public const string coin_shop_box_list = "coin_shop_box_list";
    public const string gem_shop_box_list = "gem_shop_box_list";
    public const string func_shop_box_list = "func_shop_box_list";
    public const string iap_gem_list = "iap_gem_list";
    public const string iap_func_list = "iap_func_list";
    public const string iap_pass_list = "iap_pass_list";
    public const string iap_first_purchase = "iap_first_purchase";
    public const string iap_price_list = "iap_price_list";

    public const string trophy_reward_list = "trophy_reward_list";
    public const string newbie_login_reward_list = "newbie_login_reward_list";
    public const string login_bonus_reward_list = "login_bonus_reward_list";
    public const string rank_arena_reward_list = "rank_arena_reward_list";
    public const string ranking_reward_list = "ranking_reward_list";
    public const string quest_list = "quest_list";
    public const string quest_key_list = "quest_key_list";
    public const string quest_bonus_list = "quest_bonus_list";

    public const string game_event_point = "game_event_point";
    public const string game_event_list = "game_event_list";
    public const string game_event_reward_list = "game_event_reward_list";
    public const string game_event_monster_list = "game_event_monster_list";

    // The game and the server ask for the featured chests by these keys; their files are named for what they hold.
    private static readonly Dictionary<string, string> Renamed = new()
    {
        [special_chest_pack_list] = "featured_chest_pack_list",
        [special_event_chest_pack_list] = "event_chest_pack_list",
    };

    /// <summary>The content path of a key's file, such as "remote/dice_list.json".</summary>
    public static string FileOf(string key) => $"remote/{Renamed.GetValueOrDefault(key, key)}.json";

    /// <summary>The key that a file of content/remote holds.</summary>
    public static string KeyOf(string path)
    {
        // Folder and extension are dropped, so "remote/dice_list.json" and "dice_list.json" both
        // give "dice_list".
        var name = Path.GetFileNameWithoutExtension(path);
        // When no pair matches, FirstOrDefault gives a default pair whose Key is null, and the
        // file name itself is the key. "event_chest_pack_list" matches and gives
        // "special_event_chest_pack_list". File names in the map must stay distinct from each
        // other and from the other keys, or two keys would share a file and one could not be found
        // again.
        return Renamed.FirstOrDefault(pair => pair.Value == name).Key ?? name;
    }
}
