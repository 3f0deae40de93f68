namespace Quillbrook.Rules;

/// <summary>The game's flags and loose numbers. One that the configuration leaves out reads as off or 0.</summary>
public sealed record RemoteGameConfig
{
    public bool enable_bypass_guest_login { get; init; }

    public bool enable_match_team_tier { get; init; }

    /// <summary>Seconds that matchmaking waits for a human before it takes a bot.</summary>
    public float auto_asign_ai_wait_time { get; init; }

    public int room_code_max_length { get; init; }

    /// <summary>The chance of a critical hit, as a fraction.</summary>
    public float critical_rate { get; init; }

    /// <summary>The damage of a critical hit before class-up bonuses, in percent.</summary>
    public float critical_damage { get; init; }

    public float spawn_monster_interval { get; init; }

    /// <summary>Minutes away after which the home scene is loaded afresh.</summary>
    public int home_reload_time { get; init; }

    // The three periods are in hours.
    public float pvp_bonus_refresh_period { get; init; }
    public float pve_bonus_refresh_period { get; init; }
    public float daily_shop_refresh_period { get; init; }

    public bool new_achievement_trigger { get; init; }
    public bool enable_half_ep { get; init; }
    public int game_event_refill_entry_gem { get; init; }

    public bool enable_coin_discount { get; init; }
    public bool enable_gem_discount { get; init; }
    public bool enable_normal_spellbook_rate_up { get; init; }
    public bool enable_pvp_spellbook_rate_up { get; init; }
    public bool enable_coop_spellbook_rate_up { get; init; }
    public bool enable_quest_rewards_bonus { get; init; }
    public bool enable_single_hero_purchase { get; init; }
    public bool enable_iap_first_purchase { get; init; }
}
