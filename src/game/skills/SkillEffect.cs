namespace Quillbrook.Game.Skills;

/// <summary>Who applied an effect: a dice, or one of the player's camp skills.</summary>
public enum HolderType { Dice, PlayerSkill }

/// <summary>One application of a skill, with that application's numbers. It is pooled, so it must reset what it keeps.</summary>
public class SkillEffect
{
    private readonly Action<float> step;
    private DiceEffectPool? effectPool;
    private int diceId;

    public SkillEffect() => (step, End) = (Step, removeEffect);

    public Dice? holder { get; set; }
    public string id { get; private set; } = "";
    public HolderType holderType { get; init; }
    public float[] effectValue { get; private set; } = [];
    public SkillSpecialValue[] specialEffect { get; private set; } = [];

    /// <summary>The display object that goes when this effect ends.</summary>
    public SkillEffectObject? particleInObject { get; set; }

    /// <summary>The manager of the holder's board. It stays known when the holder is merged away.</summary>
    public DiceEffectManager? effectManager { get; set; }

    public SkillAsset Asset { get; internal set; } = SkillCatalogue.Plain;

    /// <summary>Whether it has ended and waits in the pool.</summary>
    public bool IsIdle { get; internal set; }

    /// <summary>Whether a teleport has moved its enemy yet. Until then the enemy stands still.</summary>
    public bool teleported { get; protected set; }

    protected Dice Holder => holder ?? throw new InvalidOperationException($"The effect '{id}' has no holder.");

    /// <summary><see cref="removeEffect"/> as a callback, made once.</summary>
    protected Action End { get; }

    public virtual void Init(string id, int skillValueLength, int specialValuesLength)
    {
        // A camp skill keeps its one effect for itself.
        effectPool = holderType == HolderType.Dice ? DiceEffectPool.Instance : null;
        this.id = id;
        effectValue = new float[skillValueLength];
        specialEffect = new SkillSpecialValue[specialValuesLength];
    }

    /// <summary>Begins an application on behalf of a dice.</summary>
    public void Serve(Dice dice) =>
        (holder, diceId, effectManager) = (dice, dice.KindId, dice.boardManager.diceEffectManager);

    public float SpecialValue(string key) => specialEffect.ValueOf(key);

    /// <summary>Applies the effect. Each class acts on its own kind of target and ignores any other.</summary>
    public virtual void effectOnTarget(object? target) { }

    /// <summary>Shows the effect on a node, and ends it when its display object ends.</summary>
    public virtual void assignVFXOnTarget(object? target)
    {
        if (target is Node node)
            (particleInObject = Attach<SkillEffectObject>(node))?.StartEffect(End);
    }

    /// <summary>Stops the updates, returns the display object and goes back to the pool. A second call does nothing.</summary>
    public void removeEffect()
    {
        if (IsIdle)
            return;
        IsIdle = true;
        OnRemove();
        StopSteps();
        particleInObject?.RemoveEffectObject();
        (holder, particleInObject, effectManager) = (null, null, null);
        effectPool?.AddUnused(this);
    }

    /// <summary>Called once as the effect ends, while it still has its holder and its display object.</summary>
    protected virtual void OnRemove() { }

    /// <summary>Called on every fixed step between <see cref="StartSteps"/> and the effect's end.</summary>
    protected virtual void Step(float time) { }

    protected void StartSteps() => effectManager?.AddEffectUpdate(this, step);

    protected void StopSteps() => effectManager?.RemoveEffectUpdate(this, step);

    /// <summary>Takes one of the skill's display objects from the holder's board.</summary>
    protected T? TakeObject<T>(string suffix = "") where T : SkillEffectObject =>
        effectManager?.GetEffect(diceId, Asset.ObjectId(suffix)) as T;

    /// <summary>Takes a display object and makes it a child of a node.</summary>
    protected T? Attach<T>(Node target, string suffix = "") where T : SkillEffectObject
    {
        var display = TakeObject<T>(suffix);
        display?.ShowOnTarget(this, target);
        return display;
    }

    /// <summary>Takes a display object and puts it on a point of the stage.</summary>
    protected T? Place<T>(Vector2 position, string suffix = "") where T : SkillEffectObject
    {
        var display = TakeObject<T>(suffix);
        display?.ShowOnTarget(this, position);
        return display;
    }

    /// <summary>Plays a display object on a point of the stage, and ends this effect with it.</summary>
    protected void EndAfterShowing(Vector2 position, string suffix = "")
    {
        if (Place<SkillEffectObject>(position, suffix) is { } display)
            display.StartEffect(End);
        else
            removeEffect();
    }
}
