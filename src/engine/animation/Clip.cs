namespace Quillbrook.Engine.Animation;

/// <summary>
/// A named timeline of tweens and events. Each is placed at a cursor, which only <see cref="Then"/>, <see cref="Wait"/>
/// and <see cref="At"/> move, so tweens written in a row run together. A tween without <c>from</c> starts where it finds things.
/// </summary>
public sealed class Clip(string name)
{
    private readonly List<Track> tracks = [];
    private float cursor;

    public string Name => name;
    public float Length { get; private set; }
    public bool Loops { get; private set; }

    /// <summary>In order of their start.</summary>
    internal IReadOnlyList<Track> Tracks => tracks;

    /// <summary>Moves the cursor to the end of everything so far, and raises an event there if given one.</summary>
    public Clip Then(Action? action = null) => action is null ? At(Length) : At(Length).Call(action);

    /// <summary>Moves the cursor this far past the end of everything so far.</summary>
    public Clip Wait(float seconds) => At(Length + seconds);

    public Clip At(float seconds)
    {
        cursor = seconds;
        Length = Math.Max(Length, seconds);
        return this;
    }

    /// <summary>Raises an event at the cursor.</summary>
    public Clip Call(Action action) => Add(new EventTrack(cursor, action));

    public Clip Loop()
    {
        Loops = true;
        return this;
    }

    public Clip Scale(Node node, float to, float seconds, Ease ease = Ease.Linear, float? from = null) =>
        Scale(node, new Vector2(to), seconds, ease, from is { } start ? new Vector2(start) : null);

    public Clip Scale(Node node, Vector2 to, float seconds, Ease ease = Ease.Linear, Vector2? from = null) =>
        Add(new TweenTrack<Vector2>(cursor, seconds, ease, () => from ?? node.Scale, (a, t) => node.Scale = Vector2.Lerp(a, to, t)));

    public Clip Move(Node node, Vector2 to, float seconds, Ease ease = Ease.Linear, Vector2? from = null) =>
        Add(new TweenTrack<Vector2>(cursor, seconds, ease, () => from ?? node.Position, (a, t) => node.Position = Vector2.Lerp(a, to, t)));

    public Clip Fade(Node node, float to, float seconds, Ease ease = Ease.Linear, float? from = null) =>
        Add(new TweenTrack<float>(cursor, seconds, ease, () => from ?? node.Alpha, (a, t) => node.Alpha = float.Lerp(a, to, t)));

    public Clip Tint(Graphic graphic, Color to, float seconds, Ease ease = Ease.Linear, Color? from = null) =>
        Add(new TweenTrack<Color>(
            cursor, seconds, ease, () => from ?? graphic.Color, (c, t) => graphic.Color = Color.Lerp(c, to, t)));

    public Clip Rotate(Node node, float to, float seconds, Ease ease = Ease.Linear, float? from = null) =>
        Add(new TweenTrack<float>(cursor, seconds, ease, () => from ?? node.Rotation, (a, t) => node.Rotation = float.Lerp(a, to, t)));

    /// <summary>Drives anything else: <paramref name="set"/> gets each value on the way.</summary>
    public Clip Tween(Action<float> set, float from, float to, float seconds, Ease ease = Ease.Linear) =>
        Add(new TweenTrack<float>(cursor, seconds, ease, () => from, (a, t) => set(float.Lerp(a, to, t))));

    private Clip Add(Track track)
    {
        tracks.Insert(tracks.FindLastIndex(other => other.Start <= track.Start) + 1, track);
        Length = Math.Max(Length, track.End);
        return this;
    }
}
