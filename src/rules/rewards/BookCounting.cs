namespace Quillbrook.Rules;

/// <summary>How much a "Chest" reward opens.</summary>
public enum BookCounting
{
    /// <summary>As many books as its quantity says; "Lucky" is one draw, "LuckyExtra" a full set.</summary>
    ByQuantity,

    /// <summary>One book whatever its quantity, and a full set for either lucky kind: mail and arena packs count so.</summary>
    OnePerEntry,
}
