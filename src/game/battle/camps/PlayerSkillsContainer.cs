/*
 * Sorts the loaded skills once, by function type, into the lists that the controller picks its
 * starting skills from, and finds a skill by the combo that the slots spell.
 */
namespace Quillbrook.Game.Battle.Camps;

/// <summary>Every camp skill, sorted into the four camps.</summary>
public sealed class PlayerSkillsContainer
{
    public PlayerSkillsContainer(CampSkillDefinition[] skills)
    {
        this.skills = skills;
        var (natural, forces) = (Camp(DiceFunctionType.Magic), Camp(DiceFunctionType.Force));
        var (wisdom, time) = (Camp(DiceFunctionType.Combine), Camp(DiceFunctionType.Assist));
        // The order is a contract: the controller reads list i for slot i, and a chain fires the
        // slot numbered like its function type.
        skillsListWithType = [natural, forces, wisdom, time];
    }

    public IReadOnlyList<CampSkillDefinition> skills { get; }

    /// <summary>List i holds the choices for slot i.</summary>
    public IReadOnlyList<IReadOnlyList<CampSkillDefinition>> skillsListWithType { get; }

    /// <summary>
    /// The match is exact, so the order of the points counts; if two skills share a combo, the
    /// first loaded wins.
    /// </summary>
    public CampSkillDefinition? Spelled(string combo) => skills.FirstOrDefault(skill => skill.skillCombo == combo);

    private CampSkillDefinition[] Camp(DiceFunctionType type) => [.. skills.Where(skill => skill.functionType == type)];
}
