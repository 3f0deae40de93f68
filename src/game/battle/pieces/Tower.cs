/*
 * Turns an attack by one pip into a bullet towards an enemy or a use of the dice's skill,
 * depending on the tower type read from the dice's data at construction. TowerSet builds a tower
 * for each pip, starts its attack or its part in a volley, and has it draw its flash. The only
 * state that a tower changes is the time of its last shot, from which the flash works out its own
 * fading.
 */
namespace Quillbrook.Game.Battle.Pieces;

/// <summary>One pip of a dice. It fires a bullet, or lets the dice use its skill.</summary>
/// <param name="place">Where it is on the face, from the middle.</param>
public sealed class Tower(Dice dice, Vector2 place, float radius)
{
    private const float FlashSeconds = 0.16f;
    private const float FlashSize = 3.4f;
    private const float MuzzleDistance = 300;

    private static readonly Sprite Flash = new FlashSprite();

    /// <summary>
    /// Negative infinity makes the time since the last shot infinite, so no flash shows before the
    /// first one.
    /// </summary>
    private double lastShot = double.NegativeInfinity;

    public TowerType type { get; } = dice.Data.towerType;

    public void StartAttack(Enemy? enemy, BulletData shot)
    {
        if (type == TowerType.SkillBase)
            UseSkill(shot);
        else if (type == TowerType.Bullet)
            ShootBullet(enemy, shot);
    }

    public void ShootBullet(Enemy? enemy, BulletData shot)
    {
        var bullets = BulletSystem.Instance;
        // A missing or dead enemy, or a lack of room for bullets, drops the shot before any pose
        // or flash. Without a bullet system the comparison with false does not hold, so the dice
        // still poses and flashes, but no bullet is made.
        if (enemy is not { isDead: false } || bullets?.HasRoomFor(dice) == false)
            return;

        var muzzle = dice.ToWorld(place);
        if (dice is { SkillId: "weapon", HasMostPips: true })
            ShowMuzzleEffect(muzzle, enemy.WorldPosition);
        ShotAnimation();
        dice.skin.Face(enemy.WorldPosition.X - muzzle.X);
        dice.PlayPose(DiceSkin.Attack);
        bullets?.CreateBullet(muzzle, dice, enemy, shot);
    }

    public void ShotAnimation() => lastShot = dice.App.Clock.Time;

    internal void DrawFlash(Canvas canvas)
    {
        // Falls from 1 at the shot to 0 after 0.16 seconds: 0.04 seconds in, 0.75 is left.
        var left = 1 - (float)(dice.App.Clock.Time - lastShot) / FlashSeconds;
        if (left > 0)
            canvas.Draw(Flash, Rect.Around(place, new Vector2(radius * FlashSize)), Color.White.WithAlpha(Math.Min(left, 1)));
    }

    private void UseSkill(BulletData shot)
    {
        if (dice.SkillId == "weapon")
            dice.TowerAttackWithSkill(dice.SkillId, isRemote: false);
        else
            dice.hitTarget(null, shot);
    }

    private void ShowMuzzleEffect(Vector2 from, Vector2 to)
    {
        if (dice.boardManager.diceEffectManager.GetEffect(dice.KindId, "weapon_bullet") is not { } effect)
            return;

        // A near enemy has the flash on itself.
        var line = to - from;
        effect.Rotation = Maths.Angle(line);
        // Goes at most 300 along the line: an enemy 600 away gives a factor of 0.5, and one 200
        // away gives 1.5, which is cut to 1.
        effect.ShowOnTarget(null, from + line * Math.Min(1, MuzzleDistance / line.Length()));
        effect.StartEffect();
    }
}
