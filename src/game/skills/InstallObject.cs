namespace Quillbrook.Game.Skills;

/// <summary>A display object that stands on the road. Its board lists it for as long as it stands.</summary>
public class InstallObject : SkillEffectObject
{
    public GameBoardManager? boardManager { get; private set; }
    public EnemySpawnManager? spawnManager => boardManager?.spawnManager;
    public bool removed => !IsInUse;

    /// <summary>Enters a board's list, and has <see cref="UpdateLifeTime"/> called on every fixed step.</summary>
    public void InstallOn(GameBoardManager board)
    {
        boardManager = board;
        board.installObjects.Add(this);
        StartSteps();
    }

    public virtual void UpdateLifeTime(float time) { }

    protected sealed override void Step(float time) => UpdateLifeTime(time);

    protected override void OnRemove() => boardManager?.installObjects.Remove(this);
}
