namespace Quillbrook.Game.Skills.Displays;

/// <summary>A picture laid over an enemy. It stays until its effect removes it.</summary>
public class SpriteEffectObject : SkillEffectObject
{
    public SpriteEffectObject(Sprite? sprite = null) => spriteRenderer = Add(new Picture(sprite));

    protected Picture spriteRenderer { get; }

    /// <summary>Sizes the picture to cover the enemy.</summary>
    public virtual void SetEnemy(Enemy enemy) => spriteRenderer.Size = SizeOf(enemy);

    protected static Vector2 SizeOf(Enemy enemy) => enemy.skin.Size;
}
