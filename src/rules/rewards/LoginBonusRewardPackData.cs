namespace Quillbrook.Rules;

/// <summary>One day of the login bonus cycle.</summary>
public sealed class LoginBonusRewardPackData : GameRewardPackData
{
    public LoginBonusRewardPackData()
    {
    }

    public LoginBonusRewardPackData(int id) => this.id = id;

    /// <summary>How the day's reward is picked from the table row: by "level" or at "random".</summary>
    public string draw { get; set; } = "";

    public override void LoadData(IReadOnlyDictionary<string, object?> dict)
    {
        base.LoadData(dict);
        if (dict.ContainsKey("draw"))
            draw = dict.TextAt("draw");
        rewards = [.. dict.MapsAt("rewards").Select(reward => new GameRewardData(reward))];
        active = dict.BoolAt("active");
        collectDate = dict.DateAt("collectDate");
        createDate = dict.DateAt("createDate");
    }

    public override Dictionary<string, object?> ToDict() => new()
    {
        ["id"] = id,
        ["draw"] = draw,
        ["rewards"] = StoredMap.Indexed(rewards.Select(reward => reward.ToDict())),
        ["active"] = active,
        ["didCollect"] = didCollect,
        ["collectDate"] = collectDate,
        ["createDate"] = createDate,
    };
}
