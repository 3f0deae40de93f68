namespace Quillbrook.Game.Skills;

/// <summary>The idle effects of both boards, by skill id. It is made on demand and goes with the scene.</summary>
public sealed class DiceEffectPool : Node
{
    private readonly Dictionary<string, Queue<SkillEffect>> unUsedEffect = [];

    public static DiceEffectPool Instance => App.Current.Find<DiceEffectPool>() ?? new DiceEffectPool();

    public int IdleCount(string id) => unUsedEffect.GetValueOrDefault(id)?.Count ?? 0;

    /// <summary>How many effects wait for reuse, by id.</summary>
    public IEnumerable<(string Id, int Count)> IdleCounts => unUsedEffect.Select(pair => (pair.Key, pair.Value.Count));

    /// <summary>The effect of that id that has been idle longest, if any.</summary>
    public SkillEffect? GetSkillEffect(string id)
    {
        if (!unUsedEffect.TryGetValue(id, out var idle) || !idle.TryDequeue(out var effect))
            return null;
        effect.IsIdle = false;
        return effect;
    }

    internal void AddUnused(SkillEffect skillEffect)
    {
        if (!unUsedEffect.TryGetValue(skillEffect.id, out var idle))
            unUsedEffect[skillEffect.id] = idle = new Queue<SkillEffect>();
        idle.Enqueue(skillEffect);
    }
}
