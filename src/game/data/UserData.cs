namespace Quillbrook.Game.Data;

/// <summary>The keys of the local preferences, and the game's fixed sizes.</summary>
public static partial class UserData
{
    public const int TOTAL_NUMBER_OF_TEAM = 3;
    public const int TOTAL_NUMBER_OF_TEAM_MEMBER = 5;

    /// <summary>A new player owns the dice with ids 1 to this.</summary>
    public const int TOTAL_NUMBER_OF_INIT_DICE = 5;

    public const string DEFAULT_USERNAME = PlayerNames.Newcomer;

    // Who signed in last, and how.
    public const string PLAYER_ID = "PLAYER_ID";
    public const string PLAYER_LOGIN_TYPE = "PLAYER_LOGIN_TYPE";
    public const string SOCIAL_PLAYER_ID = "SOCIAL_PLAYER_ID";
    public const string APPLE_USER_ID = "APPLE_USER_ID";
    public const string GAME_SERVER_REGION = "GAME_SERVER_REGION";

    // What matchmaking hands to a battle, and a battle to the lobby.
    public const string VS_MODE = "VS_MODE";
    public const string MATCH_RESULT = "MATCH_RESULT";

    // What the server has already been told about this device.
    public const string GAID = "GAID";
    public const string PUSH_TOKEN = "PUSH_TOKEN";
    public const string DID_UPDATE_PUSH_TOKEN = "DID_UPDATE_PUSH_TOKEN";
    public const string PUSH_TOPIC = "PUSH_TOPIC";
    public const string DAILY_OPEN_APP_DATE = "DAILY_OPEN_APP_DATE";
    public const string DID_UPDATE_LANG = "DID_UPDATE_LANG";

    // The ids of scheduled reminders, and the link of the one that was clicked.
    public const string NEWBIE_ATTEND_PUSH = "NEWBIE_ATTEND_PUSH";
    public const string LOGIN_BONUS_PUSH = "LOGIN_BONUS_PUSH";
    public const string GAME_EVENT_PUSH = "GAME_EVENT_PUSH";
    public const string PENDING_PUSH_LINK = "PENDING_PUSH_LINK";

    /// <summary>What a reminder id reads as when none is scheduled.</summary>
    public const int NO_PUSH = -1;

    // What the home scene remembers between visits.
    public const string HOME_SLEEP_TIME = "HOME_SLEEP_TIME";
    public const string DOUBLE_COIN_SHOP_NOTIFICATION_RECORD = "DOUBLE_COIN_SHOP_NOTIFICATION_RECORD";
    public const string DOUBLE_GEM_SHOP_NOTIFICATION_RECORD = "DOUBLE_GEM_SHOP_NOTIFICATION_RECORD";
    public const string PLAYER_ACHIEVEMENT_DICECLASSUP_CHECK = "PLAYER_ACHIEVEMENT_DICECLASSUP_CHECK";
    public const string XMAS_SKIN_READ_TAG = "XMAS_SKIN_READ_TAG";

    // The options panel.
    public const string BGM_VOLUMN_TAG = "BGM_VOLUMN_TAG";
    public const string SFX_VOLUMN_TAG = "SFX_VOLUMN_TAG";
    public const string SCREEN_RESOLUTION_LEVEL_TAG = "SCREEN_RESOLUTION_LEVEL_TAG";
    public const float BGM_VOLUMN_TAG_DEFAULT = 1;
    public const float SFX_VOLUMN_TAG_DEFAULT = 1;

    /// <summary>The name keys of the books on sale; the last two are the single and the full lucky draw.</summary>
    public static IReadOnlyList<string> BOX_STORE_CONTENT_TAG { get; } =
        ["Basic", "Advanced", "Diamond", "Supreme", "Lucky", "Lucky"];

    /// <summary>The key under which the reminder of one live event is kept.</summary>
    public static string GameEventPushKey(string eventName) => $"{GAME_EVENT_PUSH}_{eventName}";

    /// <summary>
    /// Forgets all but the language and the screen quality, which belong to the device, and the writes that still wait for the
    /// server, which are kept by player until each signs in again.
    /// </summary>
    public static void ClearForSignOut()
    {
        var preferences = App.Current.Preferences;
        var language = preferences.GetInt(LocalizationManager.LanguageKey, LocalizationManager.NoLanguage);
        var screenLevel = preferences.GetInt(SCREEN_RESOLUTION_LEVEL_TAG);
        var kept = KeptMaps.Keys.Where(preferences.Has).Select(key => (key, preferences.GetString(key))).ToList();
        preferences.DeleteAll();
        preferences.Set(LocalizationManager.LanguageKey, language);
        preferences.Set(SCREEN_RESOLUTION_LEVEL_TAG, screenLevel);
        foreach (var (key, map) in kept)
            preferences.Set(key, map);
    }
}
