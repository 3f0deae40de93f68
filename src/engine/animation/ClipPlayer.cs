namespace Quillbrook.Engine.Animation;

/// <summary>
/// Plays one of a node's clips at a time, drawn or not, and pauses while the node is inactive.
/// A node that needs two at once makes a second player.
/// </summary>
public sealed class ClipPlayer(Node owner)
{
    private readonly Dictionary<string, Clip> clips = [];
    private Clip? playing;
    private float elapsed;
    private int playCount;

    /// <summary>The name of the clip played last, finished or not.</summary>
    public string? Current { get; private set; }

    public bool IsPlaying => playing is not null;

    /// <summary>Whether the clips go on while the game's time is scaled or paused.</summary>
    public bool UsesRealTime { get; set; }

    internal bool IsScheduled { get; set; }

    public Clip this[string name] =>
        clips.GetValueOrDefault(name) ?? throw new KeyNotFoundException($"{owner.Name} has no clip '{name}'.");

    /// <summary>Starts an empty clip, which replaces any of that name.</summary>
    public Clip Add(string name) => clips[name] = new Clip(name);

    public bool Has(string name) => clips.ContainsKey(name);

    /// <summary>Plays a clip from its start. The events that an interrupted clip had not reached never fire.</summary>
    public void Play(string name)
    {
        var clip = this[name];
        (playing, Current, elapsed) = (clip, name, 0);
        playCount++;
        Rewind(clip);
        owner.App.ClipPlayers.Schedule(this);

        // The first pose is taken at once, or one frame would show the node as it was.
        for (var i = 0; i < clip.Tracks.Count && clip.Tracks[i].Start <= 0; i++)
        {
            if (clip.Tracks[i] is not EventTrack)
                clip.Tracks[i].Apply(0);
        }
    }

    public void Stop()
    {
        playing = null;
        playCount++;
    }

    /// <summary>Jumps to the end of the playing clip, with all the events on the way.</summary>
    public void Finish()
    {
        if (playing is { } clip)
            Seek(clip, clip.Length);
    }

    /// <summary>Returns whether there is more to play.</summary>
    internal bool Advance(float seconds)
    {
        if (owner.IsDestroyed)
            Stop();
        if (playing is { } clip && owner.IsLive)
            Seek(clip, elapsed + (UsesRealTime ? owner.App.Clock.RealDeltaTime : seconds));
        return IsPlaying;
    }

    private static void Rewind(Clip clip)
    {
        for (var i = 0; i < clip.Tracks.Count; i++)
            clip.Tracks[i].Rewind();
    }

    private void Seek(Clip clip, float time)
    {
        var play = playCount;
        var ends = time >= clip.Length;
        elapsed = time;
        for (var i = 0; i < clip.Tracks.Count && clip.Tracks[i].Start <= time; i++)
        {
            if (!clip.Tracks[i].IsDone)
                Apply(clip.Tracks[i], time);
            if (play != playCount)
                return;
        }
        if (ends && clip is { Loops: true, Length: > 0 })
        {
            elapsed %= clip.Length;
            Rewind(clip);
        }
        else if (ends)
        {
            playing = null;
        }
    }

    private void Apply(Track track, float time)
    {
        try
        {
            track.Apply(time);
        }
        catch (Exception error)
        {
            owner.App.Report(error);
        }
    }
}
