namespace Quillbrook.Game.Skills.Marks;

/// <summary>Sends an enemy back to the start, when the shot was rolled so. It stays on the enemy, so that happens once.</summary>
public sealed class Teleport : EnemyEffect
{
    private SkillEffectObject? badge;

    public void switchOffEffect() => teleported = true;

    protected override void Apply(Enemy enemy)
    {
        if (enemy.isDead || !enemy.bulletData.isTeleport || enemy.skillEfects.Exists(IsFromDice))
        {
            removeEffect();
            return;
        }

        teleported = false;
        enemy.skillEfects.Add(this);
        var light = Place<TeleportObject>(enemy.WorldPosition);
        light?.SetupTeleport(enemy, switchOffEffect);
        (particleInObject = light)?.StartEffect();
        (badge = Attach<SkillEffectObject>(enemy.badgeArea, "_badge"))?.StartEffect();
        Place<SkillEffectObject>(Holder.diceBoardCell.WorldPosition, "_stone_effect")?.StartEffect();
    }

    protected override void OnRemove()
    {
        badge?.RemoveEffectObject();
        badge = null;
    }

    private static bool IsFromDice(SkillEffect carried) => carried is Teleport { holderType: HolderType.Dice };
}
