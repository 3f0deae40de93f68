namespace Quillbrook.Engine.Drawing;

/// <summary>Keeps the bakes that were drawn lately, and decides which passing ones are worth making.</summary>
internal sealed class BakeCache(long budgetBytes) : IDisposable
{
    private const int MaxBakes = 6000;
    private const int RequestsBeforeBaking = 4;
    private const int OptionalBakesPerFrame = 4;

    // A small pose pays off when its animation comes round again; a large one only when it has come to rest.
    private const int SmallArea = 160 * 160;
    private const int SmallPatienceFrames = 300;

    private readonly Dictionary<BakeKey, Bake> bakes = [];
    private readonly Workbench bench = new();
    private readonly Demand[] demands = new Demand[8192];
    private long frame;
    private int optionalBakes;
    private string? scene;
    private long sceneBegan, formerSceneBegan;

    public long Bytes { get; private set; }

    /// <summary>How many bakes have ever been made.</summary>
    public int Made { get; private set; }

    public void NextFrame()
    {
        if (Bytes > budgetBytes || bakes.Count > MaxBakes)
            Evict();
        frame++;
        optionalBakes = 0;
    }

    /// <summary>
    /// On a change of scene, drops what neither of the last two scenes drew. A player goes to and fro between two, so the rest is
    /// mostly the lettering of labels that are gone.
    /// </summary>
    public void EnterScene(string name)
    {
        if (name == scene)
            return;

        foreach (var (key, bake) in bakes.Where(entry => entry.Value.LastUsed < formerSceneBegan))
            Remove(key, bake);
        (scene, formerSceneBegan, sceneBegan) = (name, sceneBegan, frame);
    }

    public Bake Get(in BakeKey key) => Find(key) ?? Make(key);

    /// <summary>Gives the bake if it exists or keeps being asked for. On null the caller makes do with a near one.</summary>
    public Bake? GetIfPopular(in BakeKey key)
    {
        if (Find(key) is { } bake)
            return bake;

        var hash = key.GetHashCode();
        ref var demand = ref demands[(uint)hash % demands.Length];
        var isSmall = key.Area <= SmallArea;
        if (demand.Hash != hash || frame - demand.Frame > (isSmall ? SmallPatienceFrames : 1))
            demand = new(hash, frame, 1);
        else if (isSmall || demand.Frame != frame)
            demand = new(hash, frame, demand.Count + 1);

        if (demand.Count < RequestsBeforeBaking || optionalBakes == OptionalBakesPerFrame)
            return null;
        optionalBakes++;
        demand = default;
        return Make(key);
    }

    public void Clear()
    {
        foreach (var bake in bakes.Values)
            bake.Dispose();
        bakes.Clear();
        Bytes = 0;
    }

    public void Dispose()
    {
        Clear();
        bench.Dispose();
    }

    private Bake? Find(in BakeKey key)
    {
        if (bakes.TryGetValue(key, out var bake))
            bake.LastUsed = frame;
        return bake;
    }

    private Bake Make(in BakeKey key)
    {
        var bake = new Bake(key, bench) { LastUsed = frame };
        bakes.Add(key, bake);
        Bytes += bake.Bytes;
        Made++;
        return bake;
    }

    // Frees a good share at once so that sorting is rare, and spares the last frame's bakes, which would only be made again.
    private void Evict()
    {
        foreach (var (key, bake) in bakes.Where(entry => entry.Value.LastUsed < frame).OrderBy(entry => entry.Value.LastUsed))
        {
            if (Bytes <= budgetBytes * 3 / 4 && bakes.Count <= MaxBakes * 3 / 4)
                return;
            Remove(key, bake);
        }
    }

    private void Remove(in BakeKey key, Bake bake)
    {
        bakes.Remove(key);
        Bytes -= bake.Bytes;
        bake.Dispose();
    }

    private readonly record struct Demand(int Hash, long Frame, int Count);
}
