namespace Quillbrook.Game.Skills;

/// <summary>A display object that a skill can show: its id, and how to make one.</summary>
public sealed record SkillEffectObjectPair(string first, Func<SkillEffectObject> second);

/// <summary>What a skill id stands for: the skill's class, its effect's class and the objects that show it.</summary>
public sealed class SkillAsset(string id, SkillAttackType type, Func<DiceSkill> newSkill, Func<SkillEffect> newEffect)
{
    private readonly Dictionary<string, SkillEffectObjectPair> bySuffix = [];

    public SkillAttackType type { get; } = type;

    public IReadOnlyCollection<SkillEffectObjectPair> effectObject => bySuffix.Values;

    /// <summary>Adds the display object that goes by the skill's id.</summary>
    public SkillAsset Shows(Func<SkillEffectObject> create) => Shows("", create);

    /// <summary>Adds a display object that goes by the skill's id and a suffix.</summary>
    public SkillAsset Shows(string suffix, Func<SkillEffectObject> create)
    {
        bySuffix.Add(suffix, new SkillEffectObjectPair(id + suffix, create));
        return this;
    }

    /// <summary>Adds a display object with an id of its own, which is asked for in place of a suffix.</summary>
    public SkillAsset ShowsAs(string objectId, Func<SkillEffectObject> create)
    {
        bySuffix.Add(objectId, new SkillEffectObjectPair(objectId, create));
        return this;
    }

    /// <summary>Looked up instead of joined, because every hit asks.</summary>
    public string? ObjectId(string suffix) => bySuffix.GetValueOrDefault(suffix)?.first;

    public DiceSkill NewSkill()
    {
        var skill = newSkill();
        skill.Asset = this;
        return skill;
    }

    public SkillEffect NewEffect()
    {
        var effect = newEffect();
        effect.Asset = this;
        return effect;
    }
}
