namespace Quillbrook.Game.Application.Ads;

/// <summary>The names by which screens ask for a rewarded ad.</summary>
public static class AdPlacements
{
    public const string PvpBonus = "quillbrook_reward_pvp_bonus";
    public const string PveMatch = "quillbrook_reward_pve_match";
    public const string PveBonus = "quillbrook_reward_pve_bonus";
    public const string EventEntry = "quillbrook_reward_event_entry";
    public const string Skin = "quillbrook_reward_skin";
    public const string ResetDailyShop = "quillbrook_reward_reset_daily_shop";
    public const string QuestVideo = "quillbrook_reward_quest_video";
    public const string SupplementSpellbook = "quillbrook_reward_supplement_spellbook";
}

/// <summary>How the showing of a rewarded ad ended.</summary>
public sealed record RewardedAdResult(RewardedAdResult.Status status, string adName)
{
    public enum Status { LOAD_AD_FAILED, SHOW_AD_FAILED, SHOW_AD_BUT_CLOSED, SHOW_AD_AND_EARED_REWARD }
}
