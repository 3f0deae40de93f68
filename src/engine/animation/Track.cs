namespace Quillbrook.Engine.Animation;

/// <summary>One entry of a <see cref="Clip"/>, with its progress in the current playing.</summary>
internal abstract class Track(float start, float duration)
{
    public float Start => start;
    public float End => start + duration;
    public bool IsDone { get; protected set; }

    public virtual void Rewind() => IsDone = false;

    /// <summary>Acts for a time at or after <see cref="Start"/>.</summary>
    public abstract void Apply(float time);
}

internal sealed class EventTrack(float start, Action action) : Track(start, 0)
{
    public override void Apply(float time)
    {
        IsDone = true;
        action();
    }
}

internal sealed class TweenTrack<T>(float start, float duration, Ease ease, Func<T> origin, Action<T, float> blend)
    : Track(start, duration) where T : struct
{
    private T? from;

    public override void Rewind()
    {
        base.Rewind();
        from = null;
    }

    public override void Apply(float time)
    {
        IsDone = time >= End;
        blend(from ??= origin(), ease.Apply(IsDone ? 1 : (time - Start) / (End - Start)));
    }
}
