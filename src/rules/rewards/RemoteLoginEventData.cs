namespace Quillbrook.Rules;

/// <summary>A login campaign that runs beside the usual bonus.</summary>
public sealed record RemoteSpecialLoginBonusData
{
    public int id { get; init; }
    public string name { get; init; } = "";
    public List<SpecialLoginBounsData> days { get; init; } = [];
    public JsonStringContent title { get; init; } = new();
}

/// <summary>One day of a login campaign.</summary>
public sealed record SpecialLoginBounsData
{
    public int id { get; init; }
    public bool active { get; set; }
    public bool didCollect { get; set; }
    public List<GameRewardData> rewards { get; init; } = [];
    public string date { get; init; } = "";
    public int buyexpiredday { get; init; }
}
