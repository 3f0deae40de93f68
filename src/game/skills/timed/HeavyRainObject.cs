/*
 * Draws a grey cloud with blue drops falling from it. The constructor leaves the cloud transparent
 * and prepares two clips; StartEffect runs the particles and fades the cloud in, and StopEffect
 * stops them and fades it out.
 */
namespace Quillbrook.Game.Skills.Timed;

/// <summary>A cloud that pours on a dice.</summary>
public sealed class HeavyRainObject : LoopParticleEffectObject
{
    private const string Cloud = "M22 70A16 16 0 0 1 20 39A19 19 0 0 1 52 28A17 17 0 0 1 79 39A16 16 0 0 1 78 70Z";
    private const float CloudHeight = 58;

    private static readonly ParticleStyle Rain = SkillArt.Motes(new SkillShape(SkillArt.Drop, Ramp.Blue.Light), rate: 16) with
    {
        Direction = -90,
        Spread = 0,
        Speed = (280, 360),
        Lifetime = 0.36f,
        Area = new Vector2(96, 0),
        Size = 24,
    };

    private readonly Picture cloud;

    public HeavyRainObject() : base(Rain)
    {
        // Sets the source of the drops at 48, 10 short of the cloud's own 58, so that they come
        // out of its body.
        particle.At(0, CloudHeight - 10);
        cloud = Add(new Picture(new SkillShape(Cloud, Ramp.Grey.Light), 112) { Alpha = 0 }.At(0, CloudHeight));
        Clips.Add("pour").Fade(cloud, 1, 0.15f).Scale(cloud, 1, 0.25f, Ease.OutBack, from: 0.5f);
        Clips.Add("fadeOut").Fade(cloud, 0, 0.3f);
    }

    public override void StartEffect()
    {
        base.StartEffect();
        Clips.Play("pour");
    }

    public override void StopEffect()
    {
        base.StopEffect();
        Clips.Play("fadeOut");
    }

    /// <summary>
    /// Stopping the clips first keeps a fade in progress from changing the alpha again after it is
    /// set to 0, the value the constructor gave it.
    /// </summary>
    protected override void OnRemove()
    {
        Clips.Stop();
        cloud.Alpha = 0;
    }
}
