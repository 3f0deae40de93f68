namespace Quillbrook.Game.Skills.Formations;

/// <summary>The buffs of one kind on one board, which are all brought up to date when one joins or leaves.</summary>
public abstract class Formation<TEffect> where TEffect : BuffSkillEffect
{
    protected List<TEffect> effectList { get; } = [];

    public void addEffect(TEffect effect)
    {
        if (effectList.Contains(effect))
            return;
        effectList.Add(effect);
        refreshEffectList();
    }

    public void removeEffect(TEffect effect)
    {
        if (effectList.Remove(effect))
            refreshEffectList();
    }

    protected void refreshEffectList() => effectList.ForEach(Refresh);

    protected abstract void Refresh(TEffect effect);
}
