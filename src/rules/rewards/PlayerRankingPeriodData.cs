/*
 * Converts a standing to and from a stored map, where ToDict and the map constructor must agree on
 * the four keys.
 */
using System.Text.Json.Serialization;

namespace Quillbrook.Rules;

/// <summary>A player's standing in one ranking period.</summary>
[method: JsonConstructor]
public sealed record PlayerRankingPeriodData(int periodId, string rankingType, int trophyNum, int topWave)
{
    /// <summary>
    /// With two public constructors and none without parameters, JSON reading needs the attribute
    /// on the primary one.
    /// </summary>
    public PlayerRankingPeriodData(IReadOnlyDictionary<string, object?> map)
        : this(map.IntAt("periodId"), map.TextAt("rankingType"), map.IntAt("trophyNum"), map.IntAt("topWave"))
    {
    }

    public Dictionary<string, object?> ToDict() => new()
    {
        ["periodId"] = periodId,
        ["rankingType"] = rankingType,
        ["trophyNum"] = trophyNum,
        ["topWave"] = topWave,
    };
}
