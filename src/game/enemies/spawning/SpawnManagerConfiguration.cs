namespace Quillbrook.Game.Enemies.Spawning;

/// <summary>The templates that a spawn manager draws on, with the numbers that they have in this battle.</summary>
public sealed class SpawnManagerConfiguration
{
    /// <summary>Indexed by <see cref="EnemyType"/>.</summary>
    public IReadOnlyList<EnemyTemplateEntry> enemyTable { get; private set; } = Table(EnemyRoster.All, _ => null);

    /// <summary>Indexed by boss tag.</summary>
    public IReadOnlyList<EnemyTemplateEntry> bossTable { get; private set; } = Table(BossRoster.All, _ => null);

    public EnemyConfiguration this[EnemyType type] => enemyTable[(int)type].config;

    /// <summary>Takes over the remote rows. A template without a row keeps its own numbers.</summary>
    public void init(List<RemoteMonsterData> monsters, List<RemoteBossData> bosses)
    {
        enemyTable = Table(EnemyRoster.All, config => monsters.Find(row => row.type == config.type));
        bossTable = Table(BossRoster.All, config => bosses.Find(row => row.id == ((BossConfiguration)config).bossId));
    }

    public EnemyConfiguration ConfigOf(EnemyTemplate template) => template.Config is BossConfiguration
        ? bossTable.First(entry => entry.template == template).config
        : this[template.Config.type];

    private static EnemyTemplateEntry[] Table(
        IEnumerable<EnemyTemplate> templates, Func<EnemyConfiguration, RemoteMonsterData?> rowOf) =>
        [.. templates.Select(template => new EnemyTemplateEntry(template, template.Config.TunedBy(rowOf(template.Config))))];
}
