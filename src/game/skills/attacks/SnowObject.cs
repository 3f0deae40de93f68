namespace Quillbrook.Game.Skills.Attacks;

/// <summary>Ice around an enemy's feet, which climbs with every stack of a slow.</summary>
public sealed class SnowObject : SpriteEffectObject
{
    private static readonly string[] Crusts =
    [
        "M14 72L6 42L22 54L30 72ZM86 72L94 42L78 54L70 72Z",
        "M12 72L2 28L19 46L25 40L38 72ZM88 72L98 28L81 46L75 40L62 72Z",
        "M12 72L0 10L17 34L23 28L32 54L42 50L50 60L58 50L68 54L77 28L83 34L100 10L88 72Z",
    ];

    private readonly Sprite[] layerSprite;

    public SnowObject(Color ice) => layerSprite = Array.ConvertAll(Crusts, path => new SkillShape(path, ice) as Sprite);

    /// <summary>How deep the ice is, from 0.</summary>
    public int layer { get; private set; }

    public void SetOnEnemy(Enemy enemy)
    {
        SetEnemy(enemy);
        Show(0);
        StartEffect();
    }

    public void UpgradeEffect() => Show(Math.Min(layer + 1, layerSprite.Length - 1));

    private void Show(int depth) => spriteRenderer.Sprite = layerSprite[layer = depth];
}
