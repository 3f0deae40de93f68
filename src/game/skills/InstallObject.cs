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
        board.installObjects.Add(this);
        StandOn(board);
    }

    public virtual void UpdateLifeTime(float time) { }

    /// <summary>Lies on a board's road, under the enemies, without entering the list that a boss can clear.</summary>
    protected void StandOn(GameBoardManager board)
    {
        var place = WorldPosition;
        boardManager = board;
        SetParent(board.installObjectArea);
        Teleport(place);
        StartSteps();
    }

    /// <summary>Calls <see cref="Strike"/> for every enemy of its road that it touches now.</summary>
    protected void StrikeAllTouching()
    {
        var enemies = spawnManager?.enemyList ?? [];
        for (var i = 0; i < enemies.Count; i++)
        {
            if (bodyCollider?.IsTouching(enemies[i].bodyCollider) ?? false)
                Strike(enemies[i]);
        }
    }

    protected virtual void Strike(Enemy enemy) { }

    /// <summary>Unlike a flame, an install does no harm merely by being walked into.</summary>
    protected override void OnEnemyEnter(Enemy enemy) { }

    protected sealed override void Step(float time) => UpdateLifeTime(time);

    protected override void OnRemove() => boardManager?.installObjects.Remove(this);
}
