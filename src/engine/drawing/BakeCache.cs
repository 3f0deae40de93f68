using System.Diagnostics;
using SkiaSharp;

namespace Quillbrook.Engine.Drawing;

/// <summary>
/// Keeps the bakes that were drawn lately, and decides which passing ones are worth making. A frame in motion makes small bakes
/// at once while it has time to spare; the rest are baked aside, and the sprite is painted from its recording until they are.
/// </summary>
internal sealed class BakeCache(long budgetBytes, bool bakesAside) : IDisposable
{
    private const int MaxBakes = 6000;
    private const int RequestsBeforeBaking = 4;
    private const int OptionalBakesPerFrame = 4;

    // A small pose pays off when its animation comes round again; a large one only when it has come to rest.
    private const int SmallArea = 160 * 160;
    private const int SmallPatienceFrames = 300;

    // Lettering and small emblems take a fraction of a millisecond; drawings and panels up to tens of them.
    private const int LargestAreaAtOnce = 96 * 96;
    private static readonly long TicksAtOnce = Stopwatch.Frequency * 2 / 1000;

    private readonly Dictionary<BakeKey, Bake> bakes = [];
    private readonly Workbench bench = new();
    private readonly Demand[] demands = new Demand[8192];
    private readonly Dictionary<BakeKey, SKPicture> aside = [];
    private readonly HashSet<BakeKey> failedAside = [];
    private Bakers? bakers;
    private int generation;
    private long frame, ticksSpent;
    private int optionalBakes;
    private string? scene;
    private long sceneBegan, formerSceneBegan;

    public long Bytes { get; private set; }

    /// <summary>How many bakes have ever been made.</summary>
    public int Made { get; private set; }

    public void NextFrame()
    {
        TakeBakesMadeAside();
        if (Bytes > budgetBytes || bakes.Count > MaxBakes)
            Evict();
        frame++;
        (optionalBakes, ticksSpent) = (0, 0);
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

    /// <summary>
    /// Gives the bake, made at once if it is cheap, the frame is <paramref name="still"/> or its scene's first. Otherwise it may be
    /// sent aside and null given until it is ready: meanwhile the caller paints <see cref="RecordingOf"/>.
    /// </summary>
    public Bake? GetSoon(in BakeKey key, bool still)
    {
        if (Find(key) is { } bake)
            return bake;
        // A scene's first frame follows its load, and shows no motion that could stutter.
        if (still || !bakesAside || sceneBegan == frame || failedAside.Remove(key))
            return Make(key);
        if (aside.ContainsKey(key))
            return null;
        if (key.Area <= LargestAreaAtOnce && ticksSpent < TicksAtOnce)
            return Make(key);

        var recording = key.Record();
        aside.Add(key, recording);
        (bakers ??= new()).Order(key, recording, generation);
        return null;
    }

    /// <summary>What a bake being made aside paints, in the pixels of <see cref="BakeKey.Pixels"/>.</summary>
    public SKPicture RecordingOf(in BakeKey key) => aside[key];

    /// <summary>Gives the bake if it exists or keeps being asked for. On null the caller makes do with a near one.</summary>
    public Bake? GetIfPopular(in BakeKey key)
    {
        if (Find(key) is { } bake)
            return bake;
        if (aside.ContainsKey(key))
            return null;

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
        return GetSoon(key, still: false);
    }

    public void Clear()
    {
        foreach (var bake in bakes.Values)
            bake.Dispose();
        bakes.Clear();
        aside.Clear();
        generation++;
        Bytes = 0;
    }

    public void Dispose()
    {
        Clear();
        bakers?.Dispose();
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
        var start = Stopwatch.GetTimestamp();
        var bake = new Bake(key, bench);
        ticksSpent += Stopwatch.GetTimestamp() - start;
        return Keep(key, bake);
    }

    private Bake Keep(in BakeKey key, Bake bake)
    {
        bake.LastUsed = frame;
        bakes.Add(key, bake);
        Bytes += bake.Bytes;
        Made++;
        return bake;
    }

    private void TakeBakesMadeAside()
    {
        while (bakers is not null && bakers.TryTake(out var request, out var bake))
        {
            if (request.Generation != generation)
            {
                bake?.Dispose();
                continue;
            }
            aside.Remove(request.Key);
            if (bake is null)
                failedAside.Add(request.Key);
            else if (bakes.ContainsKey(request.Key))
                bake.Dispose();
            else
                Keep(request.Key, bake);
        }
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
