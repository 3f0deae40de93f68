namespace Quillbrook.Game.Skills.OnHit;

/// <summary>Follows every hit with a beam, which deals the attack once more for each beam in a row at that enemy.</summary>
public sealed class RepulsorBuffEffect() : BuffSkillEffect(DiceBuffEffectType.RepulsorAttack)
{
    /// <summary>Where each tower's beam starts when the enemy is to the right, from the middle of the dice.</summary>
    private static readonly Vector2[] Muzzles =
        [new(40, 27), new(26, 38), new(45, 12), new(44, 30), new(25, 19), new(31.5f, 31.5f), new(41, 16.5f)];

    private readonly HitStreak repulsorStack = new();
    private int towerCount;

    public override void effectOnTarget(object? target)
    {
        if (target is not Enemy { isDead: false } enemy || Holder.towerSet.towers is not { Length: > 0 } towers)
            return;
        towerCount %= towers.Length;
        ShowBeam(enemy, towers.Length);
        Holder.PlayPose(DiceSkin.Attack);
        towers[towerCount++].ShotAnimation();
        enemy.hittedByEffect(Holder.attack * repulsorStack.Hit(enemy), GameText.Type.Skill);
    }

    protected override void OnRemove()
    {
        repulsorStack.Reset();
        towerCount = 0;
    }

    private void ShowBeam(Enemy enemy, int totalTowerCount)
    {
        if (TakeObject<RepulsorEffectObject>("_buff") is not { } beam)
            return;
        // The first two of three towers share a muzzle.
        var muzzle = Muzzles[totalTowerCount == 3 ? Math.Max(0, towerCount - 1) : towerCount];
        beam.SetTargets(Holder, enemy, enemy.WorldPosition.X < Holder.WorldPosition.X ? muzzle with { X = -muzzle.X } : muzzle);
        beam.SetLength(totalTowerCount);
        beam.StartEffect();
    }
}
