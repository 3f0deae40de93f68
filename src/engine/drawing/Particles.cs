using System.Runtime.InteropServices;

namespace Quillbrook.Engine.Drawing;

/// <summary>Emits particles in its own space. They age even when not drawn, since effects end with them.</summary>
public class Particles(ParticleStyle style) : Graphic
{
    private const int MaxAlive = 1000;

    private readonly List<Particle> _alive = [];
    private bool _isEmitting;
    private float _elapsed;
    private float _owed;

    /// <summary>Raised when it has ended by itself, or run out after a stop that did not clear it.</summary>
    public event Action? Finished;

    public ParticleStyle Style { get; set; } = style;

    public bool IsPlaying => _isEmitting || _alive.Count > 0;

    public int AliveCount => _alive.Count;

    /// <summary>Starts from the beginning. Particles that are still in the air fly on.</summary>
    public void Play()
    {
        (_isEmitting, _elapsed, _owed) = (true, 0, 0);
        Emit(Style.Burst);
    }

    public void Stop(bool clear = false)
    {
        _isEmitting = false;
        if (clear)
            _alive.Clear();
    }

    public void Emit(int count, Vector2 at = default)
    {
        for (var i = 0; i < count && _alive.Count < MaxAlive; i++)
            _alive.Add(new Particle(Style, at, App.Cosmetic));
    }

    protected override void Update()
    {
        if (!IsPlaying)
            return;

        var seconds = App.Clock.DeltaTime;
        foreach (ref var particle in CollectionsMarshal.AsSpan(_alive))
            particle.Advance(Style, seconds);
        _alive.RemoveAll(static particle => particle.IsDead);
        if (_isEmitting)
            KeepEmitting(seconds);
        if (!IsPlaying)
            Finished?.Invoke();
    }

    protected internal override void Draw(Canvas canvas)
    {
        if (_alive.Count == 0)
            return;

        // All share one box and differ by scale, so that they share their bakes too.
        var natural = Style.Sprite.NaturalSize;
        var box = Rect.Around(Vector2.Zero, natural * (Style.Size.Max / natural.X));
        var space = canvas.Transform;
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(_alive))
        {
            canvas.Transform = particle.Pose(Style) * space;
            canvas.Draw(Style.Sprite, box, particle.Tint(Style, Color));
        }

        canvas.Transform = space;
    }

    private void KeepEmitting(float seconds)
    {
        _owed += Style.Rate * (Style.Loops ? seconds : Math.Min(seconds, Style.Duration - _elapsed));
        Emit((int)_owed);
        _owed %= 1;
        _elapsed += seconds;
        if (_elapsed < Style.Duration)
            return;

        _isEmitting = Style.Loops;
        _elapsed = 0;
        if (Style.Loops && Style.Duration > 0)
            Emit(Style.Burst);
    }
}
