/*
 * Holds the state that reward packs share, but loads and stores only id and didCollect;
 * LoginBonusRewardPackData overrides both methods to carry the rest.
 */
namespace Quillbrook.Rules;

/// <summary>A pack of rewards that is opened to the player and then collected once.</summary>
public class GameRewardPackData
{
    public int id { get; set; }
    public GameRewardData[] rewards { get; set; } = [];
    public bool active { get; set; }
    public bool didCollect { get; set; }
    public DateTime createDate { get; set; } = DateTime.UnixEpoch;
    public DateTime collectDate { get; set; } = DateTime.UnixEpoch;

    /// <summary>
    /// A map without didCollect leaves the flag as it was, whereas id is always overwritten.
    /// </summary>
    public virtual void LoadData(IReadOnlyDictionary<string, object?> dict)
    {
        id = dict.IntAt("id");
        if (dict.ContainsKey("didCollect"))
            didCollect = dict.BoolAt("didCollect");
    }

    public virtual Dictionary<string, object?> ToDict() => new() { ["id"] = id, ["didCollect"] = didCollect };
}
