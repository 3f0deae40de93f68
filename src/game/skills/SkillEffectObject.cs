namespace Quillbrook.Game.Skills;

/// <summary>What the player sees of an effect, and what enemies run into. Its board keeps it for reuse.</summary>
public class SkillEffectObject : Node
{
    private readonly Action<float> step;
    private Action? callbackAction;

    public SkillEffectObject() => step = Step;

    public string id { get; private set; } = "";

    /// <summary>The effect that it serves now.</summary>
    public SkillEffect? effect { get; private set; }

    public DiceEffectManager? manager { get; private set; }

    /// <summary>The sound that it starts with.</summary>
    public string? Sound { get; init; }

    /// <summary>True from being taken from the manager until its removal.</summary>
    public bool IsInUse { get; internal set; }

    /// <summary>The area in which it touches enemies, if it has one.</summary>
    protected Trigger? bodyCollider { get; private set; }

    public virtual void Init(DiceEffectManager manager, string id) => (this.manager, this.id, Name) = (manager, id, id);

    /// <summary>Becomes a child of the target, in its middle.</summary>
    public virtual void ShowOnTarget(SkillEffect? effect, Node target)
    {
        this.effect = effect;
        SetParent(target);
        Position = Vector2.Zero;
    }

    public virtual void ShowOnTarget(SkillEffect? effect, Vector2 position)
    {
        this.effect = effect;
        Teleport(position);
    }

    /// <summary>Starts, and calls back once when it is removed.</summary>
    public void StartEffect(Action callback)
    {
        callbackAction = callback;
        StartEffect();
    }

    public virtual void StartEffect()
    {
        if (Sound is not null)
            manager?.PlaySound(Sound);
    }

    public virtual void StopEffect() { }

    public virtual void UpdateEffectMaterial(string key, float value) { }

    /// <summary>Stops, calls back and returns to the manager. A second call does nothing.</summary>
    public void RemoveEffectObject()
    {
        if (!IsInUse)
            return;
        IsInUse = false;
        StopSteps();
        StopEffect();
        OnRemove();
        // The next user may have it a moment from now, so the last one must not keep it.
        if (effect?.particleInObject == this)
            effect.particleInObject = null;
        var callback = callbackAction;
        (callbackAction, effect) = (null, null);
        callback?.Invoke();
        manager?.RemoveEffect(id, this);
    }

    protected virtual void OnRemove() { }

    /// <summary>Called on every fixed step between <see cref="StartSteps"/> and the object's removal.</summary>
    protected virtual void Step(float time) { }

    protected void StartSteps()
    {
        StopSteps();
        manager?.AddEffectObjectUpdate(this, step);
    }

    protected void StopSteps() => manager?.RemoveEffectObjectUpdate(this, step);

    /// <summary>Gives it an area, in which enemies come to <see cref="OnEnemyEnter"/> while it is in use.</summary>
    protected void AddBody(Trigger body)
    {
        (bodyCollider, body.IsNoticed) = (Add(body), false);
        body.Entered += other =>
        {
            if (other.Closest<Enemy>() is { } enemy)
                OnEnemyEnter(enemy);
        };
        body.Exited += other =>
        {
            if (other.Closest<Enemy>() is { } enemy)
                OnEnemyExit(enemy);
        };
    }

    /// <summary>Moves at most this far towards a point of the stage, and returns whether it is there.</summary>
    protected bool FlyTowards(Vector2 goal, float distance)
    {
        var arrives = Vector2.Distance(WorldPosition, goal) <= distance;
        WorldPosition = Maths.MoveTowards(WorldPosition, goal, distance);
        return arrives;
    }

    protected virtual void OnEnemyExit(Enemy enemy) { }

    protected virtual void OnEnemyEnter(Enemy enemy)
    {
        if (effect is not null)
            enemy.hittedByEffect(effect.effectValue[0], GameText.Type.Skill);
    }
}
