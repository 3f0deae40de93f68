namespace Quillbrook.Rules;

/// <summary>The class-up from class <see cref="lv"/> to the next, for one rarity.</summary>
public sealed record RemoteDiceUpData
{
    public int rare { get; init; }
    public int lv { get; init; }
    public int cpy { get; init; }
    public int coin { get; init; }

    /// <summary>The critical damage that this class-up adds, as a fraction.</summary>
    public float crit { get; init; }

    /// <summary>The critical damage of this class-up and all before it, as a fraction.</summary>
    public float accCrit { get; init; }
}
