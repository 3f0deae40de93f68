/*
 * Picks a particle's random traits once from its style, then ages it step by step and turns its
 * state into a transform and a colour. Particles advances each one in place, through a reference
 * into its list, since a copy would lose the step. It drops the dead before drawing, so age stays
 * within the lifetime there.
 */
namespace Quillbrook.Engine.Drawing;

/// <summary>One particle in flight.</summary>
internal struct Particle
{
    // Few distinct poses mean that nearly every particle is a plain copy of an existing bake.
    private const float ScaleSteps = 12;
    private const float AngleStep = 15;

    private readonly float lifetime;
    private readonly float size;
    private readonly float spin;
    private readonly Color color;
    private Vector2 position;
    private Vector2 velocity;
    private float angle;
    private float age;

    public Particle(ParticleStyle style, Vector2 origin, Rng chance)
    {
        float Within(float width) => chance.Range(-width / 2, width / 2);

        position = origin + new Vector2(Within(style.Area.X), Within(style.Area.Y));
        velocity = Maths.Direction(style.Direction + Within(style.Spread)) * style.Speed.Pick(chance);
        lifetime = style.Lifetime.Pick(chance);
        size = style.Size.Pick(chance);
        spin = style.Spin.Pick(chance);
        angle = spin == 0 ? 0 : Within(360);
        color = chance.Pick(style.Colors);
    }

    public readonly bool IsDead => age >= lifetime;

    public void Advance(ParticleStyle style, float seconds)
    {
        velocity.Y -= style.Gravity * seconds;
        // Dividing, not subtracting, means that drag slows a particle but cannot reverse it,
        // however long the frame.
        velocity /= 1 + style.Drag * seconds;
        position += velocity * seconds;
        angle += spin * seconds;
        age += seconds;
    }

    public readonly Matrix3x2 Pose(ParticleStyle style)
    {
        var scale = size / style.Size.Max * float.Lerp(1, style.EndScale, age / lifetime);
        // Atan2 measures from the right but a sprite's top points up, so straight up (90) becomes
        // no turn.
        var degrees = style.FacesMotion ? float.RadiansToDegrees(MathF.Atan2(velocity.Y, velocity.X)) - 90 : angle;
        // Rounding up keeps a shrinking particle from vanishing early: a scale of 0.65 is 7.8
        // steps, drawn as 8/12.
        return Matrix3x2.CreateScale(MathF.Ceiling(scale * ScaleSteps) / ScaleSteps)
            * Matrix3x2.CreateRotation(float.DegreesToRadians(MathF.Round(degrees / AngleStep) * AngleStep))
            * Matrix3x2.CreateTranslation(position);
    }

    public readonly Color Tint(ParticleStyle style, Color emitter)
    {
        // With a Fade of 0.4, a particle at 80% of its life has opacity 0.2 / 0.4 = 0.5.
        var opacity = style.Fade > 0 ? Math.Min(1, (1 - age / lifetime) / style.Fade) : 1;
        return new(color.R * emitter.R, color.G * emitter.G, color.B * emitter.B, color.A * emitter.A * opacity);
    }
}
