namespace Quillbrook.Engine.Drawing;

/// <summary>One particle in flight.</summary>
internal struct Particle
{
    // Few distinct poses mean that nearly every particle is a plain copy of an existing bake.
    private const float ScaleSteps = 12;
    private const float AngleStep = 15;

    private readonly float _lifetime;
    private readonly float _size;
    private readonly float _spin;
    private readonly Color _color;
    private Vector2 _position;
    private Vector2 _velocity;
    private float _angle;
    private float _age;

    public Particle(ParticleStyle style, Vector2 origin, Rng chance)
    {
        float Within(float width) => chance.Range(-width / 2, width / 2);

        _position = origin + new Vector2(Within(style.Area.X), Within(style.Area.Y));
        _velocity = Maths.Direction(style.Direction + Within(style.Spread)) * style.Speed.Pick(chance);
        _lifetime = style.Lifetime.Pick(chance);
        _size = style.Size.Pick(chance);
        _spin = style.Spin.Pick(chance);
        _angle = _spin == 0 ? 0 : Within(360);
        _color = chance.Pick(style.Colors);
    }

    public readonly bool IsDead => _age >= _lifetime;

    public void Advance(ParticleStyle style, float seconds)
    {
        _velocity.Y -= style.Gravity * seconds;
        _velocity /= 1 + style.Drag * seconds;
        _position += _velocity * seconds;
        _angle += _spin * seconds;
        _age += seconds;
    }

    public readonly Matrix3x2 Pose(ParticleStyle style)
    {
        var scale = _size / style.Size.Max * float.Lerp(1, style.EndScale, _age / _lifetime);
        var degrees = style.FacesMotion ? float.RadiansToDegrees(MathF.Atan2(_velocity.Y, _velocity.X)) - 90 : _angle;
        return Matrix3x2.CreateScale(MathF.Ceiling(scale * ScaleSteps) / ScaleSteps)
            * Matrix3x2.CreateRotation(float.DegreesToRadians(MathF.Round(degrees / AngleStep) * AngleStep))
            * Matrix3x2.CreateTranslation(_position);
    }

    public readonly Color Tint(ParticleStyle style, Color emitter)
    {
        var opacity = style.Fade > 0 ? Math.Min(1, (1 - _age / _lifetime) / style.Fade) : 1;
        return new(_color.R * emitter.R, _color.G * emitter.G, _color.B * emitter.B, _color.A * emitter.A * opacity);
    }
}
