using Quillbrook.Platform.Rooms;

namespace Quillbrook.Game.Battle.Pieces;

/// <summary>The pips of a dice, and the clock by which they take turns to attack. Online only the master's clock fires.</summary>
public sealed class TowerSet(Dice dice) : Node
{
    private const string Weapon = "weapon";

    private readonly List<Enemy> enemyList = [];

    public Tower[] towers { get; private set; } = [];
    public bool attacking { get; private set; }

    /// <summary>The seconds left until the next attack.</summary>
    public float attackInterval { get; private set; }

    /// <summary>The tower whose turn is next.</summary>
    public int towerIndex { get; private set; }

    /// <summary>Builds the towers for the dice's pips and kind, and starts the clock afresh.</summary>
    public void Init()
    {
        var pips = Math.Max(1, dice.TowerNum);
        towers = [.. DiceFace.PipPlaces(pips).Select(place => new Tower(dice, place, DiceFace.PipRadius(pips)))];
        (towerIndex, attackInterval) = (0, dice.attackSpeed / pips);
    }

    public void StartAttack() => attacking = true;

    public void StopAttack() => attacking = false;

    /// <summary>Starts the countdown over from the interval as it is now, dropping what was left of the old one.</summary>
    public void RestartCountdown() => attackInterval = NextInterval;

    /// <summary>Plays one attack; without an enemy, at the dice's own choice.</summary>
    public void Attack(int index, BulletData shot, Enemy? enemy = null) =>
        TowerAt(index)?.StartAttack(enemy ?? dice.target, shot);

    /// <summary>The "weapon" volley: every tower at a random enemy. Each client draws its own.</summary>
    public void AttackEnemyWithSkill(string skillId)
    {
        if (skillId != Weapon || dice.diceSkill is not { } skill)
            return;

        enemyList.Clear();
        enemyList.AddRange(dice.boardManager.spawnManager.getRandomListedEnemy(skill.getNumberOfChain()));
        for (var i = 0; i < enemyList.Count; i++)
            ShootEnemy(i, i);
    }

    public void Shoot(int index, BulletData shot, int enemyIndex)
    {
        if (enemyIndex >= 0 && enemyIndex < enemyList.Count)
            TowerAt(index)?.ShootBullet(enemyList[enemyIndex], shot);
    }

    protected override void FixedUpdate()
    {
        if (!attacking || dice.isLocked)
            return;

        if (attackInterval > 0)
        {
            attackInterval -= DeltaTime;
            return;
        }
        AttackEnemy(towerIndex);
        towerIndex = (towerIndex + 1) % towers.Length;
        attackInterval = NextInterval;
    }

    protected override void Draw(Canvas canvas)
    {
        foreach (var tower in towers)
            tower.DrawFlash(canvas);
    }

    // A "weapon" dice shoots all its pips at once, so its towers do not share the interval.
    private float NextInterval => dice.SkillId == Weapon ? dice.attackSpeed : dice.attackSpeed / towers.Length;

    private Tower? TowerAt(int index) => index >= 0 && index < towers.Length ? towers[index] : null;

    private void AttackEnemy(int index)
    {
        if (!dice.networkView.IsShared)
            Attack(index, ShotRolls.Roll(dice, App.Random));
        else if (dice.boardManager.IsAuthority)
            AnnounceAttack(index);
    }

    private void AnnounceAttack(int index)
    {
        // Choosing the target also makes the road note its order, by which the other client finds a random one.
        var enemy = dice.target;
        if (enemy is null && towers[index].type != TowerType.SkillBase)
            return;

        var json = ShotRolls.Roll(dice, App.Random).ToJson();
        var order = enemy is null ? -1 : dice.boardManager.spawnManager.currEnemyOrder;
        if (dice.attackTarget == Target.Random)
            dice.networkView.Call(nameof(Dice.TowerAttackWithOrder), RoomTarget.All, index, json, order);
        else
            dice.networkView.Call(nameof(Dice.TowerAttack), RoomTarget.All, index, json);
    }

    private void ShootEnemy(int index, int enemyIndex)
    {
        if (!attacking || !dice.boardManager.IsAuthority)
            return;

        var shot = ShotRolls.Roll(dice, App.Random);
        if (dice.networkView.IsShared)
            dice.networkView.Call(nameof(Dice.TowerShoot), RoomTarget.All, index, shot.ToJson(), enemyIndex);
        else
            Shoot(index, shot, enemyIndex);
    }
}
