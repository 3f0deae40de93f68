namespace Quillbrook.Game.Skills.Attacks;

/// <summary>Ice around an enemy's feet, which climbs with every stack of a slow.</summary>
public sealed class SnowObject : SpriteEffectObject
{
    private static readonly string[] Crusts =
    [
        "M16 84L12 66L26 74L30 86ZM84 84L88 66L74 74L70 86Z",
        "M14 86L6 54L22 68L28 60L36 86ZM86 86L94 54L78 68L72 60L64 86Z",
        "M13 87L4 36L20 56L26 48L34 70L42 66L46 87ZM87 87L96 36L80 56L74 48L66 70L58 66L54 87Z",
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
