namespace Quillbrook.Game.Opponents.Rooms;

/// <summary>The keys under which an online battle keeps its shared state.</summary>
public static class NetworkData
{
    // Player properties: each client writes its own.
    public const string PLAYER_GAME_DATA = nameof(PLAYER_GAME_DATA);
    public const string PLAYER_DID_LOAD_GAME = nameof(PLAYER_DID_LOAD_GAME);
    public const string PLAYER_DID_LOAD_TEAM = nameof(PLAYER_DID_LOAD_TEAM);
    public const string PLAYER_GAME_WAVE = nameof(PLAYER_GAME_WAVE);
    public const string PLAYER_CLEAR_WAVE_PARTS = nameof(PLAYER_CLEAR_WAVE_PARTS);
    public const string PLAYER_RESULT_DATA = nameof(PLAYER_RESULT_DATA);
    public const string PLAYER_GIVE_UP = nameof(PLAYER_GIVE_UP);
    public const string PLAYER_DICE_SP = nameof(PLAYER_DICE_SP);

    // Room properties.
    public const string ROOM_START_TIME = nameof(ROOM_START_TIME);
    public const string ROOM_GAME_WAVE = nameof(ROOM_GAME_WAVE);
    public const string ROOM_GAME_TIME = nameof(ROOM_GAME_TIME);
    public const string ROOM_BOSS_TAG = nameof(ROOM_BOSS_TAG);
    public const string ROOM_ENEMY_NUM = nameof(ROOM_ENEMY_NUM);
    public const string ROOM_END_GAME = nameof(ROOM_END_GAME);
    public const string ROOM_END_GAME_REQUEST = nameof(ROOM_END_GAME_REQUEST);

    // Local preferences, from which a restarted game finds its way back into a battle.
    public const string ROOM_NAME = nameof(ROOM_NAME);
    public const string ROOM_USER_ID = nameof(ROOM_USER_ID);
    public const string ROOM_OPPONENT_ID = nameof(ROOM_OPPONENT_ID);
    public const string OPPONENT_GAME_DATA = nameof(OPPONENT_GAME_DATA);
    public const string ROOM_REJOIN_NEXT_START = nameof(ROOM_REJOIN_NEXT_START);

    // The room properties that the lobby shows and that matchmaking filters on.
    public const string ROOM_TYPE_KEY = "RT";
    public const string GAME_MODE_KEY = "GM";
    public const string TEAM_TIER_KEY = "TT";

    public const string ROOM_TYPE_PUBLIC = "RT_PUBLIC";
    public const string ROOM_TYPE_FRIEND = "RT_FRIEND";
    public const string ROOM_TYPE_EXERCISE = "RT_EXERCISE";
}
