using Quillbrook.Game.Opponents.Rooms;

namespace Quillbrook.Game.Enemies;

/// <summary>The ordinary enemies, in the order of <see cref="EnemyType"/>.</summary>
public static class EnemyRoster
{
    public const string PvpFolder = "Prefabs/Network/Enemy/Pvp/";
    public const string CoopFolder = "Prefabs/Network/Enemy/Coop/";

    private const float Side = BattleLayout.EnemySide;

    public static IReadOnlyList<EnemyTemplate> All { get; } =
    [
        Template(EnemyType.Regular, new(Sprite.Art("enemy-regular"), Color.Hex(0x4B3CB8), Side), hp: 100, sp: 10, walk: 20, every: 2.5f),
        Template(EnemyType.Speedy, new(Sprite.Art("enemy-speedy"), Ramp.Teal.Base, Side), hp: 50, sp: 10, walk: 12, every: 9),
        Template(EnemyType.SmallBoss, new(Sprite.Art("enemy-small-boss"), Ramp.Epic.Dark, 124), hp: 600, sp: 50, walk: 26, every: 18),
        Template(EnemyType.Opponent, new(Sprite.Art("enemy-opponent"), Ramp.Red.Base, Side), hp: 100, sp: 10, walk: 20, every: 60),
        Template(EnemyType.Wizard, new(Sprite.Art("enemy-wizard"), Ramp.Green.Base, Side), hp: 100, sp: 0, walk: 20, every: 60),

        // Never walks a road itself: it says what any boss pays.
        Template(EnemyType.Boss, new(Sprite.Art("enemy-small-boss"), Ramp.Epic.Dark, Side), hp: 4000, sp: 100, walk: 28, every: 45),
    ];

    /// <summary>What an online scene lists in its object pool. Bosses are not pooled.</summary>
    public static IEnumerable<PooledObjectSet> PooledSets => All.Select(template => new PooledObjectSet(template.Name, template.Create));

    public static EnemyTemplate Of(EnemyType type) => All[(int)type];

    private static EnemyTemplate Template(EnemyType type, EnemyLook look, int hp, int sp, int walk, float every) =>
        new($"Enemy{type}", look, new(new() { type = type, initHp = hp, sp = sp, moveTime = walk, spawnTime = every }));
}
