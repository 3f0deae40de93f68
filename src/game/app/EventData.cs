namespace Quillbrook.Game.Application;

/// <summary>The events of the bus, each with the type of its message.</summary>
public static class EventData
{
    // The start-up chain. Each always carries true.
    public static BusEvent<bool> INIT_CLOUD { get; } = new(nameof(INIT_CLOUD));
    public static BusEvent<bool> INIT_REMOTE_CONFIG { get; } = new(nameof(INIT_REMOTE_CONFIG));
    public static BusEvent<bool> INIT_ASSET_BUNDLE { get; } = new(nameof(INIT_ASSET_BUNDLE));
    public static BusEvent<bool> INIT_ADS { get; } = new(nameof(INIT_ADS));
    public static BusEvent<bool> INIT_LAUNCH_FAILED { get; } = new(nameof(INIT_LAUNCH_FAILED));

    /// <summary>200 signed in, 401 account blocked, 403 failed or cancelled, 404 no stored sign-in.</summary>
    public static BusEvent<int> LOGIN { get; } = new(nameof(LOGIN));

    public static BusEvent<EventResult> LINK_ACC { get; } = new(nameof(LINK_ACC));

    /// <summary>The new room's name; empty when it could not be created.</summary>
    public static BusEvent<string> CREATE_ROOM { get; } = new(nameof(CREATE_ROOM));

    public static BusEvent<EventResult> JOIN_ROOM { get; } = new(nameof(JOIN_ROOM));
    public static BusEvent<EventResult> REJOIN_ROOM { get; } = new(nameof(REJOIN_ROOM));

    /// <summary>A live event started or ended, or the player's event points changed.</summary>
    public static BusEvent<GameEventTimeUpdate> GAME_EVENT_TIME { get; } = new(nameof(GAME_EVENT_TIME));

    /// <summary>A refresh of the leaderboards is ending, well or badly.</summary>
    public static BusEvent RANKINGS_REFRESHED { get; } = new(nameof(RANKINGS_REFRESHED));

    /// <summary>A reward was paid, so whatever shows the player's coins and gems should read them again.</summary>
    public static BusEvent BALANCE_CHANGED { get; } = new(nameof(BALANCE_CHANGED));

    /// <summary>The player's quests or bonus tracks have changed, so the lobby's quest dot may have.</summary>
    public static BusEvent QUESTS_CHANGED { get; } = new(nameof(QUESTS_CHANGED));

    public static BusEvent SELECT_DICE { get; } = new(nameof(SELECT_DICE));
}

/// <summary>The name of an event that carries no message.</summary>
public sealed record BusEvent(string Name);

/// <summary>The name of an event that carries a <typeparamref name="T"/>.</summary>
public sealed record BusEvent<T>(string Name);

/// <summary>The outcome of an operation, as the bus reports it. Code 404 is a room that was not found.</summary>
public sealed record EventResult(bool isSuccess, int errorCode = 0);
