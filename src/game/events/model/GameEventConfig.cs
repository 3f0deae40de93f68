namespace Quillbrook.Game.Events.Model;

/// <summary>A playable event: the cloud's record, joined with the packaged configuration, texts and art.</summary>
public sealed class GameEventConfig(
    LocalEventConfig local, RemoteGameEventData record, List<RemoteGameEventRewardData> rewardRows, GameEventSubData texts)
{
    public const string NoDifficulty = "n/a";
    public const string CoinWar = "Coin_War";

    /// <summary>The names of the levels, easiest first.</summary>
    public static IReadOnlyList<string> Difficulties { get; } = ["casual", "normal", "hardcore"];

    public RemoteGameEventData eventData => record;
    public GameEventSubData eventSubData => texts;
    public List<RemoteGameEventRewardData> rewards => rewardRows;

    public int id => record.eventId;

    /// <summary>Events of one name and group are the levels of one event; -1 marks a ranked event.</summary>
    public int groupId => record.groupId;

    public string eventName => record.eventName;
    public string difficulty => record.difficulty;
    public string extra => record.extra;
    public EventMode eventMode { get; } = Enum.Parse<EventMode>(record.eventMode);

    /// <summary>Where its countdown stood when the player opened it.</summary>
    public EventState eventState { get; set; }

    public string sceneName => local.sceneName;
    public EventResultType resultType => local.resultType;
    public Vector2 uiLayoutPosition => local.uiLayoutPosition;
    public Vector2 bannerTitlePosition => local.bannerTitlePosition;

    public Sprite? gameBg => ArtOrNone($"{eventName}_bg");
    public Sprite? bannerBg => ArtOrNone(texts.eventBannerName);

    /// <summary>The coin war is always there, and shows no countdown.</summary>
    public bool IsTimed => eventName != CoinWar;

    public bool fixedTeam => FixedTeam is not null;

    /// <summary>The deck that the event lends; null when players bring their own.</summary>
    public RemoteGameEventTeam? FixedTeam =>
        record.fixedTeams.ElementAtOrDefault(GameEventManager.selectedTeam) is { teamId.Count: > 0, teamLevel.Count: > 0 } team
            ? team
            : null;

    /// <summary>The mode's own settings.</summary>
    public JsonTree Extra { get; } = JsonTree.Parse(record.extra);

    public List<RemoteGameEventMonsterData> Monsters =>
        RemoteDataManager.Instance.remoteGameEventMonsterList.Find(set => set.eventId == id)?.monsters ?? [];

    /// <summary>Its place in <see cref="Difficulties"/>, or -1.</summary>
    public int DifficultyIndex => Difficulties.ToList().IndexOf(difficulty);

    public string AnalyticsSuffix => difficulty == NoDifficulty ? "" : $"_{difficulty}";

    /// <summary>The event points that one entry costs.</summary>
    public int DailyEntry => record.DailyEntry(RemoteDataManager.Instance.gameConfigNode);

    /// <summary>The name of an event's texture among the art.</summary>
    public static string ArtName(string texture) => $"event-{texture.ToLowerInvariant().Replace('_', '-')}";

    /// <summary>The dice of <see cref="FixedTeam"/> at the event's classes, whatever the player owns.</summary>
    public List<DiceData> FixedDeck() => FixedTeam is not { } team ? [] :
    [
        .. from slot in team.teamId.Zip(team.teamLevel)
           join dice in DiceManager.Instance.AllDice on slot.First equals dice.diceConfig.id
           select new DiceData(dice.diceConfig, diceLevel: slot.Second),
    ];

    private static Sprite? ArtOrNone(string texture) =>
        App.Current.Assets.Exists($"art/{ArtName(texture)}.svg") ? Sprite.Art(ArtName(texture)) : null;
}
