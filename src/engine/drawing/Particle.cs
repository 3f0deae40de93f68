namespace Quillbrook.Engine.Drawing;

/// <summary>The particles' own generator: adding an effect must never change what the game's generator gives next.</summary>
internal sealed class ParticleChance
{
    private readonly Random random = new(1);

    public float Pick(Between range) => float.Lerp(range.Min, range.Max, random.NextSingle());

    public float Around(float middle, float width) => middle + (random.NextSingle() - 0.5f) * width;

    public Color Pick(IReadOnlyList<Color> colors) => colors[random.Next(colors.Count)];
}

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

    public Particle(ParticleStyle style, Vector2 origin, ParticleChance chance)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(chance.Around(style.Direction, style.Spread)));
        position = origin + new Vector2(chance.Around(0, style.Area.X), chance.Around(0, style.Area.Y));
        velocity = new Vector2(cos, sin) * chance.Pick(style.Speed);
        lifetime = chance.Pick(style.Lifetime);
        size = chance.Pick(style.Size);
        spin = chance.Pick(style.Spin);
        angle = spin == 0 ? 0 : chance.Around(0, 360);
        color = chance.Pick(style.Colors);
    }

    public readonly bool IsDead => age >= lifetime;

    public void Advance(ParticleStyle style, float seconds)
    {
        velocity.Y -= style.Gravity * seconds;
        velocity /= 1 + style.Drag * seconds;
        position += velocity * seconds;
        angle += spin * seconds;
        age += seconds;
    }

    public readonly Matrix3x2 Pose(ParticleStyle style)
    {
        var scale = size / style.Size.Max * float.Lerp(1, style.EndScale, age / lifetime);
        var degrees = style.FacesMotion ? float.RadiansToDegrees(MathF.Atan2(velocity.Y, velocity.X)) - 90 : angle;
        return Matrix3x2.CreateScale(MathF.Ceiling(scale * ScaleSteps) / ScaleSteps)
            * Matrix3x2.CreateRotation(float.DegreesToRadians(MathF.Round(degrees / AngleStep) * AngleStep))
            * Matrix3x2.CreateTranslation(position);
    }

    public readonly Color Tint(ParticleStyle style, Color emitter)
    {
        var opacity = style.Fade > 0 ? Math.Min(1, (1 - age / lifetime) / style.Fade) : 1;
        return new(color.R * emitter.R, color.G * emitter.G, color.B * emitter.B, color.A * emitter.A * opacity);
    }
}
