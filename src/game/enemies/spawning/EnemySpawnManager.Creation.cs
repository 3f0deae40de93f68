using Quillbrook.Platform.Rooms;

namespace Quillbrook.Game.Enemies.Spawning;

public partial class EnemySpawnManager
{
    private const float SpeedyHpShare = 0.5f;
    private const float TestBossHp = 3000;

    private static readonly Vector2 OffStage = new(0, 10000);

    private readonly List<Enemy> unUsedEnemy = [];
    private string networkEnemyTemplatePath = EnemyRoster.PvpFolder;
    private int enemyId = 1;

    // These grow with every spawn and are never reset, so each wave begins where the last one ended.
    private float regularHp, smallBossHp;

    private float CurrentRegularHp => regularHp == 0 ? config[EnemyType.Regular].initHp : regularHp;
    private int Wave => Driver.enemyWave;

    public virtual void spawnEnemy(EnemyType type)
    {
        var hp = type switch
        {
            EnemyType.Regular => regularHp = config[type].HpAfter(regularHp, Wave),
            EnemyType.SmallBoss => smallBossHp = config[type].HpAfter(smallBossHp, Wave),
            EnemyType.Speedy => CurrentRegularHp * SpeedyHpShare,
            EnemyType.Boss => bossHp ?? BossHpAfter(leftOver: 0),
            _ => CurrentRegularHp,
        };
        var paysAs = type is EnemyType.SmallBoss or EnemyType.Boss ? type : EnemyType.Regular;
        spawnEnemy(type, hp, config[paysAs].getSPAtRound(Wave));
    }

    public virtual void spawnEnemy(EnemyType type, float hp) => spawnEnemy(type, hp, config[type].getSPAtRound(Wave));

    public virtual void spawnWizzardEnemy(float value, float spEffect) =>
        spawnEnemy(EnemyType.Wizard, CurrentRegularHp * value, 0);

    /// <param name="speed">The seconds in which it runs the whole road. It pays nothing.</param>
    public void spawnSupperSpeedyEnemy(float speed) => spawnEnemy(EnemyType.Speedy, CurrentRegularHp * SpeedyHpShare, 0, speed);

    /// <summary>Puts an enemy on the road. Online only the master does; the other client gets its copy from the room.</summary>
    /// <param name="walkSeconds">The time for the whole road, when it is not to be the template's.</param>
    public Enemy? spawnEnemy(EnemyType type, float hp, int sp, float? walkSeconds = null)
    {
        if (!IsAuthority || spawnEnemyAction(type, hp, sp, walkSeconds) is not { } enemy)
            return null;

        ShowEnemySpawnEffect(type);
        if (IsOnline)
            Announce(type);
        return enemy;
    }

    public void ShowEnemySpawnEffect(EnemyType type)
    {
        Road.Gulp();
        var look = type == EnemyType.Boss ? BossRoster.LookOf(bossTag) : EnemyRoster.Of(type).Look;
        EnemyEffectManager.Instance.StartEnemySpawnEffect(type, Road.Mouth.WorldPosition, look);

        // It is a regular in all but its looks, which tell the player who sent it.
        if (type == EnemyType.Opponent && newest is { type: EnemyType.Regular, isDead: false })
            newest.skin.Wear(EnemyRoster.Of(type).Look);
    }

    /// <summary>Takes in this client's copy of an enemy that the master made.</summary>
    public void Receive(Enemy enemy)
    {
        addEnemyToList(enemy);
        enemyId = Math.Max(enemyId, enemy.id + 1);
        if (!enemy.isBoss)
            return;

        bossSpawned = true;
        if (boardManager.gameMode != GameMode.PVE && Driver.IsBossFight())
            StartBossWaveUpdate();
    }

    public void sendBackToEnemyPool(Enemy enemy)
    {
        if (!unUsedEnemy.Contains(enemy))
            unUsedEnemy.Add(enemy);
    }

    private Enemy? spawnEnemyAction(EnemyType type, float hp, int sp, float? walkSeconds)
    {
        var isBoss = type == EnemyType.Boss;
        var template = isBoss ? BossEntry.template : EnemyRoster.Of(type == EnemyType.Opponent ? EnemyType.Regular : type);
        if (isBoss && IsOnline && IsBossTest)
            hp = TestBossHp;
        if ((IsOnline ? CreateInRoom(template, hp, sp) : Reuse(template.Config.type) ?? template.Create()) is not { } enemy)
            return null;

        bossSpawned |= isBoss;
        if (walkSeconds is { } seconds)
            enemy.init(movingTarget, this, hp, sp, seconds);
        else
            enemy.init(movingTarget, this, hp, sp);
        addEnemyToList(enemy);
        ShowEnemyCount();
        return enemy;
    }

    private Enemy? Reuse(EnemyType type)
    {
        foreach (var spare in unUsedEnemy)
        {
            if (spare.type == type && unUsedEnemy.Remove(spare))
                return spare;
        }
        return null;
    }

    private Enemy? CreateInRoom(EnemyTemplate template, float hp, int sp)
    {
        var path = template.Config is BossConfiguration ? BossRoster.PathOf(template, networkEnemyTemplatePath) : template.Name;
        return RoomClient.Instance.Objects.Create<Enemy>(path, OffStage, boardManager.OwnerId, enemyId++, hp, sp);
    }

    // Each client sees itself as board 0, so a message about this board travels on the other one's views.
    private void Announce(EnemyType type)
    {
        var mirror = boardManager.opponent;
        mirror.spawnManager.networkView.Call(nameof(ShowEnemySpawnEffect), RoomTarget.Others, type);
        if (boardManager.uiPanel?.enemyCountPanel is not null)
            mirror.networkView.Call("UpdateEnemyCount", RoomTarget.Others, getEnemyNum());
    }
}
