namespace Quillbrook.Game.Skills.Formations;

/// <summary>A board's combo count. It outlasts the dice that raised it.</summary>
public sealed class ComboEffectManager : Formation<ComboEffect>
{
    public int combo { get; private set; } = 1;

    public void addCombo()
    {
        combo++;
        refreshEffectList();
        effectList.ForEach(effect => effect.mergeEffect());
    }

    /// <summary>Starts over, for the replay of a rejoined battle to count again.</summary>
    public void Reset() => combo = 1;

    protected override void Refresh(ComboEffect effect) => effect.numberOfCombo = combo;
}
