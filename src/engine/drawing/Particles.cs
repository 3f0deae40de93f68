using System.Runtime.InteropServices;

namespace Quillbrook.Engine.Drawing;

/// <summary>Emits particles in its own space. They age even when not drawn, since effects end with them.</summary>
public class Particles(ParticleStyle style) : Graphic
{
    private const int MaxAlive = 1000;

    private readonly List<Particle> alive = [];
    private bool isEmitting;
    private float elapsed;
    private float owed;

    /// <summary>Raised when it has ended by itself, or run out after a stop that did not clear it.</summary>
    public event Action? Finished;

    public ParticleStyle Style { get; set; } = style;

    public bool IsPlaying => isEmitting || alive.Count > 0;

    public int AliveCount => alive.Count;

    /// <summary>Starts from the beginning. Particles that are still in the air fly on.</summary>
    public void Play()
    {
        (isEmitting, elapsed, owed) = (true, 0, 0);
        Emit(Style.Burst);
    }

    public void Stop(bool clear = false)
    {
        isEmitting = false;
        if (clear)
            alive.Clear();
    }

    public void Emit(int count, Vector2 at = default)
    {
        for (var i = 0; i < count && alive.Count < MaxAlive; i++)
            alive.Add(new Particle(Style, at, App.Cosmetic));
    }

    protected override void Update()
    {
        if (!IsPlaying)
            return;

        var seconds = App.Clock.DeltaTime;
        foreach (ref var particle in CollectionsMarshal.AsSpan(alive))
            particle.Advance(Style, seconds);
        alive.RemoveAll(static particle => particle.IsDead);
        if (isEmitting)
            KeepEmitting(seconds);
        if (!IsPlaying)
            Finished?.Invoke();
    }

    protected internal override void Draw(Canvas canvas)
    {
        if (alive.Count == 0)
            return;

        // All share one box and differ by scale, so that they share their bakes too.
        var natural = Style.Sprite.NaturalSize;
        var box = Rect.Around(Vector2.Zero, natural * (Style.Size.Max / natural.X));
        var space = canvas.Transform;
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(alive))
        {
            canvas.Transform = particle.Pose(Style) * space;
            canvas.Draw(Style.Sprite, box, particle.Tint(Style, Color));
        }

        canvas.Transform = space;
    }

    private void KeepEmitting(float seconds)
    {
        owed += Style.Rate * (Style.Loops ? seconds : Math.Min(seconds, Style.Duration - elapsed));
        Emit((int)owed);
        owed %= 1;
        elapsed += seconds;
        if (elapsed < Style.Duration)
            return;

        isEmitting = Style.Loops;
        elapsed = 0;
        if (Style.Loops && Style.Duration > 0)
            Emit(Style.Burst);
    }
}
