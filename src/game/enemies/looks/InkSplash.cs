namespace Quillbrook.Game.Enemies.Looks;

/// <summary>A splash of ink that plays once and goes back to its pool.</summary>
public abstract class InkSplash : Node
{
    private readonly Pool<InkSplash> home;
    private readonly Ripple ripple;
    private readonly Particles drops;

    protected InkSplash(Pool<InkSplash> home, ParticleStyle splash, float reach)
    {
        (this.home, Layer) = (home, Layers.SkillEffect);
        ripple = Add(new Ripple(reach));
        drops = Add(new Particles(splash));
        ripple.SpreadIn(Clips.Add("show"), splash.Lifetime.Max).Then(StopEffect);
    }

    public void PlayEffect(Vector2 position, Color ink)
    {
        (Active, WorldPosition, ripple.Color, drops.Color) = (true, position, ink, ink);
        drops.Play();
        Clips.Play("show");
    }

    public void StopEffect()
    {
        drops.Stop(clear: true);
        Active = false;
        home.Return(this);
    }
}

/// <summary>The ink that slops from the well as an enemy climbs out.</summary>
public sealed class EnemySpawnEffect(Pool<InkSplash> home, bool isBoss)
    : InkSplash(home, isBoss ? Sparks.Deluge : Sparks.Fountain, isBoss ? 240 : 52);

/// <summary>The ink that an enemy bursts into.</summary>
public sealed class EnemyDeadEffect(Pool<InkSplash> home, bool isBoss)
    : InkSplash(home, isBoss ? Sparks.Deluge : Sparks.Splash, isBoss ? 300 : 72);
