using Microsoft.Extensions.Time.Testing;

namespace Quillbrook.Kit;

/// <summary>A virtual clock and the headless clients that live by it. Each frame steps them all, in turn.</summary>
public sealed class VirtualWorld
{
    public const float FrameSeconds = 1 / 60f;

    private readonly List<HeadlessHost> hosts = [];

    /// <summary>Raised before each frame: the place to wait for messages that are on their way.</summary>
    public event Action? BeforeFrame;

    /// <summary>The clock of every device and server in this world. Advance it to skip hours or days.</summary>
    public FakeTimeProvider Time { get; init; } = new(new DateTimeOffset(2026, 3, 4, 10, 0, 0, TimeSpan.Zero));

    public IReadOnlyList<HeadlessHost> Hosts => hosts;

    public void Step()
    {
        BeforeFrame?.Invoke();
        Time.Advance(TimeSpan.FromSeconds(FrameSeconds));
        for (var i = 0; i < hosts.Count; i++)
            hosts[i].RunFrame();
    }

    internal void Add(HeadlessHost host) => hosts.Add(host);

    internal void Remove(HeadlessHost host) => hosts.Remove(host);
}
