namespace Quillbrook.Game.Data.Player;

/// <summary>Whether the gift of one arena rank has been collected. Its contents come from the arena table.</summary>
public sealed class RankArenaRewardPackData() : GameRewardPackData
{
    public RankArenaRewardPackData(int id)
        : this() => this.id = id;

    public override void LoadData(StoredFields dict)
    {
        base.LoadData(dict);
        collectDate = dict.DateAt("collectDate");
        createDate = dict.DateAt("createDate");
    }

    public override Dictionary<string, object?> ToDict() =>
        new(base.ToDict()) { ["collectDate"] = collectDate, ["createDate"] = createDate };
}
