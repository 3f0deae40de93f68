namespace Quillbrook.Game.Skills.Formations;

/// <summary>Switches a board's galaxy dice on while their number is a square.</summary>
public sealed class GalaxyEffectManager : Formation<GalaxyEffect>
{
    public bool activated => effectList.Count is 1 or 4 or 9;

    protected override void Refresh(GalaxyEffect effect) => effect.activiateGalaxyEffect(activated);
}
