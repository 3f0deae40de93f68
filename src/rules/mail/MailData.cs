namespace Quillbrook.Rules;

/// <summary>What a mail is about. It picks the inbox's icon, and is stored by its name.</summary>
public enum MailType { Default, PvpWeeklyRanking, PveWeeklyRanking, GameEvent, Gem, Coin, CNY }

/// <summary>A mail's words and rewards: a document of "mails". One mail may go to many players.</summary>
public sealed record MailData
{
    /// <summary>The gift for finishing the tutorial: the one addressed mail that players hand to themselves.</summary>
    public const int TutorialRewardId = 34;

    public MailData()
    {
    }

    public MailData(JsonStringContent title, JsonStringContent content, GameRewardData[] rewards, bool isPublic) =>
        (this.title, this.content, this.rewards, this.isPublic) = (title, content, rewards, isPublic);

    /// <exception cref="FormatException">The id, a text or the rewards are missing or malformed.</exception>
    public MailData(IReadOnlyDictionary<string, object?> document)
        : this(
            JsonStringContent.At(document, "title"), JsonStringContent.At(document, "content"),
            [.. document.MapsAt("rewards").Select(reward => new GameRewardData(reward))], document.BoolOr("isPublic"))
    {
        id = document.IntAt("id");
        type = TypeNamed(document.OptionalTextAt("type"));
        active = document.BoolOr("active", true);
        createDate = document.DateAt("createDate");
    }

    public int id { get; init; }
    public MailType type { get; init; }
    public JsonStringContent title { get; init; } = new();
    public JsonStringContent content { get; init; } = new();
    public GameRewardData[] rewards { get; init; } = [];

    /// <summary>Whether every player sees it, with or without a record of their own.</summary>
    public bool isPublic { get; init; }

    /// <summary>False withdraws the mail from every inbox.</summary>
    public bool active { get; init; } = true;

    public DateTime createDate { get; init; } = DateTime.UnixEpoch;

    public bool IsRankingReward => type is MailType.PvpWeeklyRanking or MailType.PveWeeklyRanking;

    public static MailType TypeNamed(string name) => Enum.GetValues<MailType>().FirstOrDefault(kind => $"{kind}" == name);

    /// <summary>The writer adds "id" and "createDate".</summary>
    public Dictionary<string, object?> ToDict() => new()
    {
        ["title"] = title.ToDict(),
        ["type"] = type.ToString(),
        ["content"] = content.ToDict(),
        ["rewards"] = StoredMap.Indexed(rewards.Select(reward => reward.ToDict())),
        ["isPublic"] = isPublic,
        ["active"] = active,
    };
}
