/*
 * Runs the fixed-step updates of display objects, effects, skills and node-and-tag pairs. Each
 * kind has its own list, filled and emptied through the Add and Remove methods, and FixedUpdate
 * walks all four with the same DeltaTime. Stop, Pause and Resume only switch isRunning, so
 * registrations outlast a pause.
 */
namespace Quillbrook.Game.Skills;

public sealed partial class DiceEffectManager
{
    private readonly UpdateList<SkillEffectObject> effectObjectUpdateList = new();
    private readonly UpdateList<SkillEffect> effectUpdateList = new();
    private readonly UpdateList<DiceSkill> skillUpdateList = new();
    /// <summary>
    /// Node and tag together form the key, so one node can carry several tags.
    /// </summary>
    private readonly UpdateList<(Node PairedObject, string EffectTag)> pairedEffectObjects = new();

    public bool isRunning { get; private set; } = true;

    public void Stop() => isRunning = false;

    public void Pause() => Stop();

    public void Resume() => isRunning = true;

    public void AddEffectObjectUpdate(SkillEffectObject effectObject, Action<float> updateAction) =>
        effectObjectUpdateList.Add(effectObject, updateAction);

    public void RemoveEffectObjectUpdate(SkillEffectObject effectObject, Action<float> updateAction) =>
        effectObjectUpdateList.Remove(effectObject, updateAction);

    /// <summary>
    /// Effects are registered through AddOnce, where the other lists use Add.
    /// </summary>
    public void AddEffectUpdate(SkillEffect effect, Action<float> updateAction) => effectUpdateList.AddOnce(effect, updateAction);

    public void RemoveEffectUpdate(SkillEffect effect, Action<float> updateAction) =>
        effectUpdateList.Remove(effect, updateAction);

    public void AddSkillUpdate(DiceSkill skill, Action<float> updateAction) => skillUpdateList.Add(skill, updateAction);

    public void RemoveSkillUpdate(DiceSkill skill, Action<float> updateAction) => skillUpdateList.Remove(skill, updateAction);

    /// <summary>Registers an update that is known by the node it concerns and a tag.</summary>
    public void AddEffectObjectPairUpdate(Node objectPair, string effectTag, Action<float> updateAction) =>
        pairedEffectObjects.Add((objectPair, effectTag), updateAction);

    /// <summary>
    /// For callers to ask before adding a pair, since AddEffectObjectPairUpdate does not consult
    /// it.
    /// </summary>
    public bool CheckEffectPairAlreadyExists(Node objectPair, string effectTag) =>
        pairedEffectObjects.Has((objectPair, effectTag));

    /// <summary>
    /// The key is enough here, so the caller need not keep the action it registered.
    /// </summary>
    public void RemoveEffectObjectPairUpdate(Node objectPair, string effectTag) =>
        pairedEffectObjects.Remove((objectPair, effectTag));

    protected override void FixedUpdate()
    {
        // Steps missed while stopped are not made up later.
        if (!isRunning)
            return;
        // The order matters to updates that affect each other: what a skill changes in this step
        // reaches the effect updates only in the next.
        effectObjectUpdateList.Walk(DeltaTime);
        effectUpdateList.Walk(DeltaTime);
        skillUpdateList.Walk(DeltaTime);
        pairedEffectObjects.Walk(DeltaTime);
    }
}
