namespace Quillbrook.Game.Skills.Merges;

/// <summary>Hurls a comet whose blast kills every enemy that it reaches. A boss only loses a share of its hit points.</summary>
public sealed class NuclearEffect : InstallSkillEffect
{
    /// <summary>The only road that the blast may touch, if there is one. The dice is gone before the comet lands.</summary>
    private EnemySpawnManager? onlyRoad;

    public override void assignVFXOnTarget(object? target)
    {
        var (board, from) = (Holder.boardManager, Holder.WorldPosition);
        onlyRoad = board.gameMode == GameMode.PVP ? board.spawnManager : null;

        var launch = Place<SkillEffectObject>(from, "_dice_effect");
        launch?.Rotation = Maths.Angle(targetPosition - from);
        launch?.StartEffect();

        var missile = Place<Nuclear>(from);
        missile?.SetupNuclear(targetPosition);
        (particleInObject = missile)?.StartEffect(End);
    }

    public override void effectOnTarget(object? target)
    {
        if (target is Enemy enemy && (onlyRoad?.enemyList.Contains(enemy) ?? true))
            enemy.hittedByEffect(enemy.remainHP * (enemy.isBoss ? effectValue[0] : 1), GameText.Type.Skill);
    }

    public void ShowBlast() => Place<SkillEffectObject>(targetPosition, "_blast")?.StartEffect();
}
