namespace Quillbrook.Game.Data.Player;

/// <summary>One day of the newcomer bonus. Its rewards are not stored: they come from the remote table.</summary>
public sealed class LoginRewardPackData() : GameRewardPackData
{
    public LoginRewardPackData(int id)
        : this() => this.id = id;

    public override void LoadData(StoredFields dict)
    {
        base.LoadData(dict);
        active = dict.BoolAt("active");
        collectDate = dict.DateAt("collectDate");
    }

    public override Dictionary<string, object?> ToDict() =>
        new(base.ToDict()) { ["active"] = active, ["collectDate"] = collectDate };
}
