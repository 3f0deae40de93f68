namespace Quillbrook.Game.Battle.Pieces;

// Nothing here is cached: a buff that comes or goes counts from the next shot on.
public sealed partial class Dice
{
    /// <summary>An unpredictable dice strikes with anything from its attack up to this, which it never reaches.</summary>
    public const int UnpredictableLimit = 400;

    /// <summary>The enemy that it would shoot now.</summary>
    public Enemy? target => isDragging || isLocked ? null : boardManager.spawnManager.getTargetEnemy(this);

    public float attack => SkillId switch
    {
        "landmine" => Data.attack,
        "unpredictable" => Buffed(App.Random.Range((int)Data.attack, UnpredictableLimit)),
        _ => Buffed(Data.attack),
    };

    public float criticalRate => BuffRules.CriticalRate(boardManager.criticalRate, diceBoardCell);

    /// <summary>The seconds in which every pip shoots once.</summary>
    public float attackSpeed => SkillId switch
    {
        "landmine" => Data.attackSpeed,
        "weapon" when HasMostPips => BuffRules.Interval(2 * Data.attackSpeed, this),
        "weapon" => BuffRules.Interval(Data.attackSpeed - Data.skill.SpecialValue("AS") * (TowerNum - 1), this),
        _ => BuffRules.Interval(Data.attackSpeed, this),
    };

    public void StartAttack()
    {
        if (isAnimationStoped && !isBuffering)
            towerSet.StartAttack();
    }

    public void StopAttack() => towerSet.StopAttack();

    /// <summary>Starts its rhythm over, so that a new interval counts from now rather than after the old one's end.</summary>
    public void RestartAttack()
    {
        StopAttack();
        towerSet.RestartCountdown();
        StartAttack();
    }

    /// <summary>One of its shots has arrived. A dice that left the board meanwhile has no skill to add.</summary>
    public void hitTarget(Enemy? enemy, BulletData shot = default)
    {
        if (diceSkill is not { } skill)
            return;

        if (enemy is { isDead: false } && diceBoardCell.Buff("madness") is { } madness)
        {
            enemy.bulletData.isInstKillByMadness = shot.isInstKillByMadness;
            madness.effectOnTarget(enemy);
        }
        UseSkillOnHit(skill, enemy, shot);
        UseBuffsOnHit(enemy);
    }

    private float Buffed(float plainAttack) => BuffRules.Attack(plainAttack, diceBoardCell, boardManager.SP);

    private void UseSkillOnHit(DiceSkill skill, Enemy? enemy, BulletData shot)
    {
        switch (skill.type)
        {
            case SkillAttackType.SingleAttack when enemy is { isDead: false }:
                ShotRolls.HandOver(shot, SkillId, ref enemy.bulletData);
                skill.useSkllEffect(enemy);
                break;
            case SkillAttackType.ChainAttack or SkillAttackType.NoAttack:
                skill.useSkllEffect(enemy);
                break;
            case SkillAttackType.Install:
                InstallRandomSKill();
                break;
        }
    }

    private void UseBuffsOnHit(Enemy? enemy)
    {
        var buffs = diceBoardCell.skillEffects;
        for (var i = 0; i < buffs.Count; i++)
        {
            if (buffs[i].id == "repulsor")
                buffs[i].effectOnTarget(target);
            else if (buffs[i].id is "galaxy" or "hawkeye")
                buffs[i].effectOnTarget(enemy);
        }
    }
}
