/*
 * Two one-shot particle bursts share a node that BulletSystem pools. The system calls Play,
 * compares Target to avoid a second splash on the same enemy, and takes the node back once
 * IsFinished holds.
 */
namespace Quillbrook.Game.Skills.Bullets;

/// <summary>The splash of a bullet on an enemy.</summary>
public sealed class BulletEffect : Node
{
    private static readonly ParticleStyle Impact = new(SkillArt.Impact)
    {
        Burst = 1,
        Lifetime = 0.16f,
        Speed = 0,
        Area = new Vector2(44),
        Size = 58,
        EndScale = 0.5f,
    };

    private static readonly ParticleStyle Splash = new(SkillArt.Dot)
    {
        Burst = 3,
        Lifetime = 0.24f,
        Speed = (260, 420),
        Drag = 4,
        Size = 20,
    };

    private readonly Particles impact = new(Impact);
    private readonly Particles splash = new(Splash);

    public BulletEffect() => this.With(splash, impact);

    public Enemy? Target { get; private set; }
    /// <summary>
    /// Watching the splash is enough, as its 0.24 s outlast the 0.16 s of the impact.
    /// </summary>
    public bool IsFinished => !splash.IsPlaying;

    public void Play(Enemy enemy, Color ink)
    {
        (Target, WorldPosition, splash.Color, Active) = (enemy, enemy.WorldPosition, ink, true);
        impact.Play();
        splash.Play();
    }
}
