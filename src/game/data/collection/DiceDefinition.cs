using System.Text.Json.Serialization;

namespace Quillbrook.Game.Data.Collection;

/// <summary>What the game ships of a dice kind: its skill and its looks. Its numbers come from the remote "dice_list".</summary>
public sealed record DiceDefinition
{
    public const string File = "data/dice.json";

    public int id { get; init; }
    public string skillId { get; init; } = "";

    /// <summary>"RRGGBB": the tint of the dice and of its bullets.</summary>
    public string color { get; init; } = "FFFFFF";

    /// <summary>The name of the glyph on its face.</summary>
    public string emblem { get; init; } = "";

    public float teamValue { get; init; }

    [JsonConverter(typeof(JsonStringEnumConverter<TowerType>))]
    public TowerType towerType { get; init; }

    public float bulletScale { get; init; } = 1;

    /// <summary>One for each skill value.</summary>
    public SkillUnit[] skillUnits { get; init; } = [];

    public Dictionary<string, float> specialValues { get; init; } = [];

    public static DiceDefinition[] LoadAll(Assets assets) => JsonUtils.FromJsonArray<DiceDefinition>(assets.ReadText(File));
}
