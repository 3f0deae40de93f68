using Quillbrook.Game.Battle.Camps.Kinds;

namespace Quillbrook.Game.Battle.Camps;

/// <summary>A camp skill in a slot: a skill of the player's own, which acts on the battle as a whole.</summary>
public abstract class PlayerSkills
{
    private Action? callback;

    public CampSkillDefinition Definition { get; private set; } = new();

    /// <summary>The level of the chain that fires it, or 0 for a combo.</summary>
    public int skillLevel { get; set; }

    protected PlayerSkillController controller
    {
        get => field ?? throw new InvalidOperationException("The camp skill belongs to no controller.");
        private set;
    }

    protected Rng Chance => controller.App.Random;

    public static PlayerSkills For(CampSkillDefinition definition)
    {
        var skill = New(definition.kind);
        skill.Definition = definition;
        return skill;
    }

    /// <param name="callback">Called each time the skill has run its course.</param>
    public void init(PlayerSkillController controller, Action callback)
    {
        this.controller = controller;
        this.callback += callback;
    }

    public float getEffectValue() => Definition.basicValue + Definition.upgradeValue * (skillLevel - 1);

    /// <summary>Acts for a side. The cells are those that fired it, and each holds a dice.</summary>
    public abstract void skillAction(GameBoardManager manager, IReadOnlyList<DiceBoardCell> cells);

    protected void useCallback() => callback?.Invoke();

    /// <summary>Up to this many different ones, by chance.</summary>
    protected List<T> Draw<T>(IEnumerable<T> candidates, int count)
    {
        var drawn = candidates.ToList();
        Chance.Shuffle(drawn);
        return [.. drawn.Take(count)];
    }

    private static PlayerSkills New(CampSkillKind kind) => kind switch
    {
        CampSkillKind.Armorless => new Armorless(),
        CampSkillKind.Blind => new Blind(),
        CampSkillKind.Brutal => new Brutal(),
        CampSkillKind.ColorLess => new ColorLess(),
        CampSkillKind.Combat => new Combat(),
        CampSkillKind.Confused => new Confused(),
        CampSkillKind.Converter => new Converter(),
        CampSkillKind.Focus => new Focus(),
        CampSkillKind.ForcedBrake => new ForcedBrake(),
        CampSkillKind.Freezer => new Freezer(),
        CampSkillKind.Glorious => new Glorious(),
        CampSkillKind.Mercy => new Mercy(),
        CampSkillKind.Punishment => new Punishment(),
        CampSkillKind.Reborn => new Reborn(),
        CampSkillKind.Revenge => new Revenge(),
        CampSkillKind.RoadBlock => new RoadBlock(),
        CampSkillKind.Ruthless => new Ruthless(),
        CampSkillKind.Sacrifice => new Sacrifice(),
        CampSkillKind.Snap => new Snap(),
        CampSkillKind.Sonic => new Sonic(),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "No such camp skill."),
    };
}
