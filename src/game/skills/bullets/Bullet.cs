namespace Quillbrook.Game.Skills.Bullets;

/// <summary>A drop of a dice's ink on its way to an enemy.</summary>
public sealed class Bullet : Picture
{
    public const float Speed = 1000;

    // Few distinct headings mean that nearly every bullet is a plain copy of an existing bake.
    private const float HeadingStep = 15;
    private const float DimmedAlpha = 0.45f;

    private readonly SoundSource hitSfx = Sfx.Source(Sfx.Hit);
    private Shot? shot;

    public Bullet() => Interpolated = true;

    /// <summary>The dice that fired it.</summary>
    public Dice? Shooter => shot?.Dice;

    public bool HasTarget => shot?.Enemy is { IsDestroyed: false, isDead: false, notBeingAttacked: false };

    public static float Damage(float attack, bool isCritical, float criticalPercent) =>
        isCritical ? attack * (criticalPercent / 100 + 1) : attack;

    public void Init(Vector2 position, Dice dice, Enemy target, BulletData bulletData, BulletSprite look)
    {
        shot = new Shot(dice, dice.boardManager, target, bulletData, look.Color);
        (Sprite, Size, Alpha, Active) = (look, look.NaturalSize, 1, true);
        Teleport(position);
        Rotation = MathF.Round(Maths.Angle(target.WorldPosition - position) / HeadingStep) * HeadingStep;
    }

    /// <summary>Flies on, and returns whether it has arrived.</summary>
    public bool Advance(float seconds)
    {
        if (shot?.Enemy.WorldPosition is not { } goal)
            return false;
        var hasArrived = Vector2.Distance(WorldPosition, goal) <= Speed * seconds;
        WorldPosition = Maths.MoveTowards(WorldPosition, goal, Speed * seconds);
        return hasArrived;
    }

    public void HitTarget(BulletSystem system)
    {
        if (shot is not var (dice, board, enemy, bulletData, color))
            return;
        system.CreateBulletEffect(enemy, color);
        enemy.hittedByEffect(
            Damage(dice.attack, bulletData.isCrit, board.criticalDamage),
            bulletData.isCrit ? GameText.Type.Critical : GameText.Type.Normal);
        dice.hitTarget(enemy, bulletData);
        hitSfx.Group = SoundManager.Instance.GetGameSfxMixerGroup(board.isPlayerSide());
        SoundManager.Instance.AddBulletSound(hitSfx, board.isPlayerSide());
    }

    /// <summary>Dims it, at the end of the battle.</summary>
    public void Disable() => Alpha = DimmedAlpha;

    private readonly record struct Shot(Dice Dice, GameBoardManager Board, Enemy Enemy, BulletData Data, Color Color);
}
