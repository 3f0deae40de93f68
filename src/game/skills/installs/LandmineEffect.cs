namespace Quillbrook.Game.Skills.Installs;

/// <summary>Lays a mine that deals the dice's attack or, by chance, a great one that takes a share of the hit points.</summary>
public sealed class LandmineEffect : ThrownEffect
{
    public const string NormalBlast = "normal_explore";
    public const string GreatBlast = "super_explore";

    public SkillEffectObject? PlaceBlast(Vector2 position, bool isGreat) =>
        Place<SkillEffectObject>(position, isGreat ? GreatBlast : NormalBlast);

    protected override void SetUp(ThrownObject thrown)
    {
        var isGreat = thrown.App.Random.Value <= effectValue[0];
        ((LandmineObject)thrown).SetupMine(isGreat, isGreat ? effectValue[1] : Holder.attack);
    }
}
