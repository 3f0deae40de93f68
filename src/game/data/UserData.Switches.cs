/*
 * Declares the developer switches, grouped by the panel that they belong to, and two values
 * derived from the settings. Each switch is a getter-only static property, so one DevSwitch object
 * is created when the class is initialised and shared by all its readers. RevealSound goes to the
 * preferences directly, while SkipsTutorial reads a switch's Value.
 */
namespace Quillbrook.Game.Data;

public static partial class UserData
{
    /// <summary>
    /// Read straight from the preferences, because it holds the name of a clip where the switches
    /// hold numbers. ClearForSignOut does not carry it over, so after a sign-out RevealSound
    /// returns the default again.
    /// </summary>
    public const string GET_STONE_SFX_TAG = "GET_STONE_SFX_TAG";
    /// <summary>
    /// Serves RevealSound twice: as the only answer outside dev mode, and in dev mode as the
    /// fallback while nothing is stored.
    /// </summary>
    public const string GET_STONE_SFX_TAG_DEFAULT = "19_Big head_normal_1";

    // The login panel.
    public static DevSwitch ENABLE_SKIP_TUTORIAL { get; } = new(nameof(ENABLE_SKIP_TUTORIAL));
    /// <summary>
    /// With nameof, renaming a property also changes the name that its DevSwitch is given.
    /// </summary>
    public static DevSwitch ENABLE_CLOUD_GUEST { get; } = new(nameof(ENABLE_CLOUD_GUEST), 1);

    // The battle panel.
    public static DevSwitch ENABLE_BUFFER_DICE { get; } = new(nameof(ENABLE_BUFFER_DICE), 1);
    public static DevSwitch ENABLE_REMOVE_DICE { get; } = new(nameof(ENABLE_REMOVE_DICE), 1);
    public static DevSwitch ENABLE_PING { get; } = new(nameof(ENABLE_PING));
    public static DevSwitch ENABLE_PVE_NO_DAMAGE { get; } = new(nameof(ENABLE_PVE_NO_DAMAGE));
    /// <summary>
    /// The spelling of the property is part of the switch's name, so correcting one changes the
    /// other.
    /// </summary>
    public static DevSwitch ENABLE_AUTO_ASIGN_AI { get; } = new(nameof(ENABLE_AUTO_ASIGN_AI), 1);
    public static DevSwitch ENABLE_BOSS_TEST { get; } = new(nameof(ENABLE_BOSS_TEST));
    public static DevSwitch ENABLE_BOSS_TAG { get; } = new(nameof(ENABLE_BOSS_TAG));
    public static DevSwitch BOSS_TAG { get; } = new(nameof(BOSS_TAG));
    public static DevSwitch PLAYER_DICE_SP_INFINITE_TAG { get; } = new(nameof(PLAYER_DICE_SP_INFINITE_TAG));
    public static DevSwitch SPAWN_FIRST_DICE_TAG { get; } = new(nameof(SPAWN_FIRST_DICE_TAG));
    /// <summary>
    /// Switch values may be fractions, as here, so don't narrow them to whole numbers.
    /// </summary>
    public static DevSwitch CRITICAL_RATE_TAG { get; } = new(nameof(CRITICAL_RATE_TAG), 0.05f);
    public static DevSwitch CRITICAL_DAMAGE_TAG { get; } = new(nameof(CRITICAL_DAMAGE_TAG), 100);
    public static DevSwitch ENDLESS_TAG { get; } = new(nameof(ENDLESS_TAG));

    // The camp skills.
    public static DevSwitch PLAYER_SKILL_CONTROL_MODE_TAG { get; } = new(nameof(PLAYER_SKILL_CONTROL_MODE_TAG));
    public static DevSwitch PLAYER_SKILL_CHAIN_NUMBER_TAG { get; } = new(nameof(PLAYER_SKILL_CHAIN_NUMBER_TAG), 2);
    public static DevSwitch PLAYER_SKILL_SP_INFINITE_TAG { get; } = new(nameof(PLAYER_SKILL_SP_INFINITE_TAG));

    /// <summary>
    /// These four have no properties of their own, so their names are written out. Callers can tell
    /// them apart by position only, from NATURAL at 0 to TIME at 3: append new ones at the end,
    /// since an insertion shifts the rest.
    /// </summary>
    public static IReadOnlyList<DevSwitch> CAMP_SKILL_TAG { get; } =
        [new("NATURAL_SKILL_TAG"), new("FORCE_SKILL_TAG"), new("WIDSOM_SKILL_TAG"), new("TIME_SKILL_TAG")];

    // The home panel.
    public static DevSwitch ENABLE_MATCH_TEAM_TIER { get; } = new(nameof(ENABLE_MATCH_TEAM_TIER));
    public static DevSwitch ENABLE_INFINITE_PVE_PLAY { get; } = new(nameof(ENABLE_INFINITE_PVE_PLAY));
    public static DevSwitch ENABLE_TEST_PVE_PLAY_COUNT { get; } = new(nameof(ENABLE_TEST_PVE_PLAY_COUNT));
    public static DevSwitch PLAYER_LEVEL_TAG { get; } = new(nameof(PLAYER_LEVEL_TAG));
    public static DevSwitch TROPHY_NUM_TAG { get; } = new(nameof(TROPHY_NUM_TAG));
    public static DevSwitch MATCH_OR_ADS_METHOD { get; } = new(nameof(MATCH_OR_ADS_METHOD));
    public static DevSwitch AUTO_ASIGN_AI_WAIT_TIME { get; } = new(nameof(AUTO_ASIGN_AI_WAIT_TIME), 15);
    public static DevSwitch FPS_CONTROL_TAG { get; } = new(nameof(FPS_CONTROL_TAG), 60);
    public static DevSwitch CUSTOM_SKILL_MULTIPLIER { get; } = new(nameof(CUSTOM_SKILL_MULTIPLIER));
    public static DevSwitch ENABLE_DEBUG_LOG { get; } = new(nameof(ENABLE_DEBUG_LOG));
    /// <summary>
    /// The name given to the switch lacks the property's _TAG ending, so replacing the literal with
    /// nameof would change it.
    /// </summary>
    public static DevSwitch TUTORIAL_WAIT_TIME_TAG { get; } = new("TUTORIAL_WAIT_TIME", 0.25f);

    /// <summary>The clip of the single-dice reveal, which the home panel chooses. Without --dev it is the usual one.</summary>
    public static string RevealSound =>
        AppConfig.IsDev ? App.Current.Preferences.GetString(GET_STONE_SFX_TAG, GET_STONE_SFX_TAG_DEFAULT) : GET_STONE_SFX_TAG_DEFAULT;

    /// <summary>Unlike the other switches, this one is on only at exactly 1.</summary>
    public static bool SkipsTutorial => ENABLE_SKIP_TUTORIAL.Value == 1;
}
