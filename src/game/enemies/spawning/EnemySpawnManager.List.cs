namespace Quillbrook.Game.Enemies.Spawning;

public partial class EnemySpawnManager
{
    /// <summary>
    /// The most enemies that a board's road takes from the room. The busiest battles put some 25 on one; a road's cost
    /// grows faster than its crowd, so a master that made enemies without end would bring this client's frames to a stop.
    /// </summary>
    public const int MostEnemies = 500;

    private Enemy? newest;

    /// <summary>The living enemies from the front. It is a snapshot, which can be walked while killing.</summary>
    public virtual IReadOnlyList<Enemy> enemyList => spawnEnemyList.InOrder;

    public void addEnemyToList(Enemy enemy) => spawnEnemyList.Add(newest = enemy);

    public virtual void removeEnemyFromList(Enemy enemy)
    {
        if (!spawnEnemyList.Remove(enemy))
            return;
        ShowEnemyCount();
        IBattleCoach.Current?.FinishCountToStep("monster");
    }

    /// <summary>Drops an enemy that left the stage without dying.</summary>
    public virtual void Forget(Enemy enemy) => spawnEnemyList.Remove(enemy);

    /// <summary>Takes back an enemy that was teleported to the start, where roads hand their enemies on.</summary>
    public virtual void SwitchBackToStartingSpawnManager(Enemy enemy)
    {
    }

    public int getEnemyNum()
    {
        var count = 0;
        for (var i = 0; i < spawnEnemyList.Count; i++)
            count += spawnEnemyList[i] is { isActive: true, isDead: false } ? 1 : 0;
        return count;
    }

    public virtual BossEnemy? GetBoss() => spawnEnemyList.InOrder.OfType<BossEnemy>().FirstOrDefault();

    /// <summary>Forgets the enemies without touching them.</summary>
    public void ClearEnemyList() => spawnEnemyList.Clear();

    /// <summary>Whether a living enemy of the road shows in the box, on the stage.</summary>
    public bool HasEnemyIn(Rect box) => spawnEnemyList.HasBodyIn(box);

    public void stopAllEnemy() => spawnEnemyList.Halt();

    public void resetSmallEnemyList() => Dismiss(spawnEnemyList.ToArray().Where(enemy => !enemy.isBoss));

    public void resetAllEnemyList() => Dismiss(spawnEnemyList.ToArray());

    private void Dismiss(IEnumerable<Enemy> enemies)
    {
        foreach (var enemy in enemies)
        {
            enemy.Doom(addSp: false);
            if (spawnEnemyList.Remove(enemy))
                ShowEnemyCount();
        }
        spawnEnemyList.Renumber();
    }

    private void ShowEnemyCount() => boardManager.uiPanel?.enemyCountPanel?.SetCount(getEnemyNum());
}
