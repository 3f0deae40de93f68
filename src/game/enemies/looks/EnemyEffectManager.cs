namespace Quillbrook.Game.Enemies.Looks;

/// <summary>Shows and reuses the splashes with which the enemies of a battle come and go.</summary>
public sealed class EnemyEffectManager
{
    private readonly Dictionary<(bool IsDeath, bool IsBoss), Pool<InkSplash>> pools = [];
    private Node? showArea;

    public static EnemyEffectManager Instance => App.Current.Singleton<EnemyEffectManager>();

    public void InitOnBoard(Node showArea)
    {
        this.showArea = showArea;
        ClearBoard();
    }

    /// <summary>Forgets the effects. They go with their scene.</summary>
    public void ClearBoard() => pools.Clear();

    /// <param name="look">The coming enemy's: a boss climbs out of ink of its own colour, as it bursts into it.</param>
    public void StartEnemySpawnEffect(EnemyType type, Vector2 position, EnemyLook look) =>
        Take(isDeath: false, type)?.PlayEffect(position, look.spawnColor);

    public void StartEnemyDeadAnimation(Enemy enemy) =>
        Take(isDeath: true, enemy.type)?.PlayEffect(enemy.WorldPosition, enemy.skin.Look.spawnColor);

    private InkSplash? Take(bool isDeath, EnemyType type)
    {
        if (!showArea.Exists())
            return null;
        var isBoss = type == EnemyType.Boss;
        return (pools.GetValueOrDefault((isDeath, isBoss)) ?? OpenPool(showArea, isDeath, isBoss)).Take();
    }

    private Pool<InkSplash> OpenPool(Node area, bool isDeath, bool isBoss)
    {
        var key = (isDeath, isBoss);
        return pools[key] = new(() =>
            area.Add<InkSplash>(isDeath ? new EnemyDeadEffect(pools[key], isBoss) : new EnemySpawnEffect(pools[key], isBoss)));
    }
}
