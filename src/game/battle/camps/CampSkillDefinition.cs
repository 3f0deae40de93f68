using System.Text.Json.Serialization;

namespace Quillbrook.Game.Battle.Camps;

/// <summary>The twenty camp skills.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<CampSkillKind>))]
public enum CampSkillKind
{
    Armorless, Blind, Brutal, ColorLess, Combat, Confused, Converter, Focus, ForcedBrake, Freezer,
    Glorious, Mercy, Punishment, Reborn, Revenge, RoadBlock, Ruthless, Sacrifice, Snap, Sonic,
}

/// <summary>A camp skill as it is authored. Each slot that holds it plays a <see cref="PlayerSkills"/> of its own.</summary>
public sealed record CampSkillDefinition
{
    public const string File = "data/camp-skills.json";

    public CampSkillKind kind { get; init; }

    /// <summary>Decides the camp that it belongs to.</summary>
    [JsonConverter(typeof(JsonStringEnumConverter<DiceFunctionType>))]
    public DiceFunctionType functionType { get; init; }

    /// <summary>The function types, as digits, that spell it in the combo slots.</summary>
    public string skillCombo { get; init; } = "";

    public string emblem { get; init; } = "";

    public float mana { get; init; }

    /// <summary>The running time of the kinds whose level raises something else.</summary>
    public float duration { get; init; }

    public float basicValue { get; init; }

    public float upgradeValue { get; init; }

    /// <summary>The strength of the kinds whose level raises their running time.</summary>
    public float effectValue { get; init; }

    /// <summary>How many dice it blinds, or how many blocks it builds.</summary>
    public int count { get; init; }

    public string skillName => Text($"CAMP_SKILL_{kind}");

    public static CampSkillDefinition[] LoadAll(Assets assets) =>
        JsonUtils.FromJsonArray<CampSkillDefinition>(assets.ReadText(File));
}
