namespace Quillbrook.Game.Enemies.Roads;

/// <summary>Notices the enemies of one spawn manager that reach the candle.</summary>
public sealed class EndPoint : Node
{
    // With an enemy's own girth this is some ten steps of the fastest one, so none can jump it.
    private const float Radius = 24;

    private readonly EnemySpawnManager manager;

    public EndPoint(EnemySpawnManager manager)
    {
        this.manager = manager;
        Add(Trigger.Circle(Radius)).Entered += OnEntered;
    }

    private void OnEntered(Trigger other)
    {
        if (other.Parent is not Enemy { isDead: false, IsDoomed: false, isActive: true } enemy
            || enemy.enemySpawnManager != manager)
            return;

        manager.Road.Gutter();
        manager.enemyArrivedTheEndPoint(enemy.type);

        // An enemy that gets through pays like one that was killed, which helps the loser back into the game.
        enemy.Doom(addSp: true);
    }
}
