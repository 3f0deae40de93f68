using Quillbrook.Game.Opponents.Rooms;
using static Quillbrook.Rules.EnemyType;

namespace Quillbrook.Game.Enemies;

/// <summary>The ordinary enemies, in the order of <see cref="EnemyType"/>.</summary>
public static class EnemyRoster
{
    public const string PvpFolder = "Prefabs/Network/Enemy/Pvp/";
    public const string CoopFolder = "Prefabs/Network/Enemy/Coop/";

    public static IReadOnlyList<EnemyTemplate> All { get; } =
    [
        Template(Regular, new(Sprite.Art("enemy-regular"), Ramp.Plum.Base), hp: 80, sp: 15, walk: 20, every: 3),
        Template(Speedy, new(Sprite.Art("enemy-speedy"), Ramp.Teal.Base), hp: 40, sp: 15, walk: 12, every: 9),
        Template(SmallBoss, new(Sprite.Art("enemy-small-boss"), Ramp.Epic.Dark, Side: 124), hp: 500, sp: 60, walk: 26, every: 17),
        Template(Opponent, new(Sprite.Art("enemy-opponent"), Ramp.Red.Base), hp: 80, sp: 15, walk: 20, every: 60),
        Template(Wizard, new(Sprite.Art("enemy-wizard"), Ramp.Green.Base), hp: 80, sp: 0, walk: 20, every: 60),

        // Never walks a road itself: it says what any boss pays.
        Template(Boss, new(Sprite.Art("enemy-small-boss"), Ramp.Epic.Dark), hp: 4000, sp: 150, walk: 24, every: 40),
    ];

    /// <summary>What an online scene lists in its object pool. Bosses are not pooled.</summary>
    public static IEnumerable<PooledObjectSet> PooledSets =>
        All.Select(template => new PooledObjectSet(template.Name, template.Create));

    public static EnemyTemplate Of(EnemyType type) => All[(int)type];

    private static EnemyTemplate Template(EnemyType type, EnemyLook look, int hp, int sp, int walk, float every) =>
        new($"Enemy{type}", look, new(new() { type = type, initHp = hp, sp = sp, moveTime = walk, spawnTime = every }));
}
