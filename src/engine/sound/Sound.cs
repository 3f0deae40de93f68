namespace Quillbrook.Engine;

/// <summary>A playable score. It is rendered off the game thread, and only once somebody can hear it.</summary>
public sealed class Sound(string name, Score score)
{
    private Task<Recording>? rendering;
    private volatile Recording? recording;

    public string Name => name;

    public bool Loops => score.Loops;

    public double Seconds { get; } = score.Seconds;

    /// <summary>The samples, or null until <see cref="Prepare"/> has finished.</summary>
    public Recording? Recording => recording;

    public Task<Recording> Prepare() => rendering ??= Task.Run<Recording>(() => recording = Synthesizer.Render(score));
}
