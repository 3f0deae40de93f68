/*
 * Builds a wax ring with a padlock and a "stamp" clip that shrinks it into place. LockEffect calls
 * SetEnemy before StartEffect, so the ring has its size when the clip plays.
 */
namespace Quillbrook.Game.Skills.Attacks;

/// <summary>A ring of sealing wax, stamped down around an enemy.</summary>
public sealed class LockEffectObject : SpriteEffectObject
{
    private const float Overhang = 1.5f;
    private static readonly Color Wax = Color.Hex(0xD23B4B);

    public LockEffectObject()
    {
        spriteRenderer.Sprite = new WaxRingSprite(Wax);
        spriteRenderer.Add(new Picture(Sprite.Glyph("padlock", Ramp.Gold.Base, Palette.Ink), 50).At(new Vector2(0.5f, 0.87f)));
        Clips.Add("stamp").Scale(spriteRenderer, 1, 0.16f, Ease.OutBack, from: 1.6f).Fade(spriteRenderer, 1, 0.08f, from: 0);
    }

    /// <summary>
    /// An enemy measured at 100 gets a ring of 150.
    /// </summary>
    public override void SetEnemy(Enemy enemy) => spriteRenderer.Size = SizeOf(enemy) * Overhang;

    public override void StartEffect()
    {
        base.StartEffect();
        Clips.Play("stamp");
    }
}
