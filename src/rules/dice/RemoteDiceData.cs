namespace Quillbrook.Rules;

/// <summary>The numbers of a dice kind. "Cup" is the gain of a class-up, "Pup" that of a power-up in battle.</summary>
public sealed record RemoteDiceData
{
    public int id { get; init; }
    public string name { get; init; } = "";

    /// <summary>The chance of this kind in a draw within its rarity.</summary>
    public float draw { get; init; }

    public string color { get; init; } = "";
    public DiceRare rare { get; init; }
    public int startClass { get; init; }
    public DiceFunctionType type { get; init; }
    public Target target { get; init; }
    public float atk { get; init; }
    public float atkCup { get; init; }
    public float atkPup { get; init; }
    public float aspd { get; init; }
    public float aspdCup { get; init; }
    public float aspdPup { get; init; }
    public List<RemoteSkillData> skills { get; init; } = [];
}

/// <summary>One skill value, with what a class-up and a power-up add to it.</summary>
public sealed record RemoteSkillData
{
    public float eff { get; init; }
    public float cup { get; init; }
    public float pup { get; init; }
}
