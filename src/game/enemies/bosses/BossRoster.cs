namespace Quillbrook.Game.Enemies.Bosses;

/// <summary>The bosses by their tags. A new player meets only the first, and one more with each rank.</summary>
public static class BossRoster
{
    public static IReadOnlyList<EnemyTemplate> All { get; } =
    [
        Template("Snake", Sprite.Art("boss-snake"), Ramp.Green, new SnakeConfiguration()),
        Template("Knight", Sprite.Art("boss-knight"), Ramp.Blue, new KnightConfiguration()),
        Template("Leon", Sprite.Art("boss-leon"), Ramp.Orange, new LeonConfiguration()),
        Template("Silence", Sprite.Art("boss-silence"), Ramp.Violet, new SilenceConfiguration()),
        Template("Magician", Sprite.Art("boss-magician"), Ramp.Pink, new MagicianConfiguration()),
    ];

    public static int Count => All.Count;

    public static EnemyLook LookOf(int tag) => All[Known(tag)].Look;

    public static Sprite Portrait(int tag) => LookOf(tag).Art;

    public static string NameOf(int tag) => TextAt("BOSS_NAME", Known(tag));

    /// <summary>A line on what it does to the player.</summary>
    public static string HintOf(int tag) => TextAt("BOSS_HINT", Known(tag));

    /// <summary>The path under which a room asks for a boss.</summary>
    public static string PathOf(EnemyTemplate boss, string modeFolder) => $"{modeFolder}Boss/{boss.Name}";

    /// <summary>The nearest tag that there is a boss for: a room or a developer's switch may name any number.</summary>
    public static int Known(int tag) => Maths.Clamp(tag, 0, Count - 1);

    private static EnemyTemplate Template(string name, Sprite art, Ramp ink, BossConfiguration config) =>
        new(name, new EnemyLook(art, ink.Base, BattleLayout.BossSide), config);
}
