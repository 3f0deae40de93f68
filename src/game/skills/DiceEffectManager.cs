namespace Quillbrook.Game.Skills;

/// <summary>Keeps one board's display objects for reuse, and runs the fixed-step updates of its skills.</summary>
public sealed partial class DiceEffectManager : Node
{
    /// <summary>A full board hits a hundred times a second; each sound is heard at most this often.</summary>
    private const float SoundGap = 0.3f;

    private readonly Dictionary<string, Queue<SkillEffectObject>> effectObjects = [];
    private readonly Dictionary<string, double> soundTimes = [];
    private readonly List<DiceData> diceDatas = [];
    private readonly Node cullingArea;
    private readonly Node displayArea;

    public DiceEffectManager()
    {
        cullingArea = Add(new Node { Name = "Idle", Active = false });
        displayArea = Add(new Node { Name = "Shown", Layer = Layers.SkillEffect });
    }

    /// <summary>How many display objects it has had to make.</summary>
    public int ObjectsMade { get; private set; }

    /// <summary>How many display objects of this id are being shown on their own, where they were placed.</summary>
    public int ShownCount(string id)
    {
        var count = 0;
        foreach (var child in displayArea.Children)
        {
            if (child is SkillEffectObject { IsInUse: true } display && display.id == id)
                count++;
        }
        return count;
    }

    /// <summary>How many display objects wait for reuse, by id.</summary>
    public IEnumerable<(string Id, int Count)> IdleCounts => effectObjects.Select(pair => (pair.Key, pair.Value.Count));

    /// <summary>Learns a deck, and makes one of each display object that its skills can show.</summary>
    public void InitEffects(IEnumerable<DiceData> deck)
    {
        foreach (var kind in deck)
        {
            diceDatas.Add(kind);
            foreach (var pair in SkillCatalogue.Instance[kind.skillId].effectObject)
                RemoveEffect(pair.first, Make(pair));
        }
    }

    /// <summary>An idle or new display object, or null when that kind of the deck has none of this id.</summary>
    public SkillEffectObject? GetEffect(int diceid, string? id)
    {
        if (id is null || (TakeIdle(id) ?? Make(diceid, id)) is not { } display)
            return null;
        (display.IsInUse, display.Active, display.Zoom, display.Rotation) = (true, true, 1, 0);
        return displayArea.Add(display);
    }

    public void PlaySound(string path)
    {
        if (soundTimes.TryGetValue(path, out var last) && App.Clock.Time - last < SoundGap)
            return;
        soundTimes[path] = App.Clock.Time;
        SoundManager.Instance.PlayBattleSfx(path, Closest<GameBoardManager>()?.isPlayerSide() ?? true);
    }

    internal void RemoveEffect(string skillId, SkillEffectObject effect)
    {
        effect.SetParent(cullingArea);
        if (!effectObjects.TryGetValue(skillId, out var idle))
            effectObjects[skillId] = idle = new Queue<SkillEffectObject>();
        idle.Enqueue(effect);
    }

    /// <summary>Passes over those that were destroyed with the dice or the boss that carried them.</summary>
    private SkillEffectObject? TakeIdle(string id)
    {
        while (effectObjects.TryGetValue(id, out var idle) && idle.TryDequeue(out var display))
        {
            if (display.Exists())
                return display;
        }

        return null;
    }

    private SkillEffectObject? Make(int diceid, string id)
    {
        var pair = diceDatas.Where(kind => kind.id == diceid)
            .SelectMany(kind => SkillCatalogue.Instance[kind.skillId].effectObject)
            .FirstOrDefault(pair => pair.first == id);
        return pair is null ? null : Make(pair);
    }

    private SkillEffectObject Make(SkillEffectObjectPair pair)
    {
        var display = pair.second();
        display.Init(this, pair.first);
        ObjectsMade++;
        return display;
    }
}
