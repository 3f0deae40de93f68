using Quillbrook.Game.Enemies.Bosses;
using Quillbrook.Rules;
using static Quillbrook.Rules.RemoteConfigs;

namespace Quillbrook.Tools.Lint.Economy;

/// <summary>Every enemy and boss has one row that a wave can be played with.</summary>
public sealed class EnemyRule : TableRule
{
    protected override void Inspect(LintContext context)
    {
        var monsters = context.Table<RemoteMonsterData>(pvp_monster_list);
        foreach (var type in Enum.GetValues<EnemyType>())
            DemandRow($"{pvp_monster_list}, {type}", monsters.Where(row => row.type == type));

        var bosses = context.Table<RemoteBossData>(pvp_boss_list);
        foreach (var boss in BossRoster.All)
            DemandRow($"{pvp_boss_list}, {boss.Name}", bosses.Where(row => row.id == ((BossConfiguration)boss.Config).bossId));
    }

    private void DemandRow(string where, IEnumerable<RemoteMonsterData> rows) => Demand(
        rows.ToList() is [{ initHp: > 0, moveTime: > 0, minSpawnTime: > 0, sp: >= 0 }],
        where, "needs exactly one row, with hit points, a walking time and a shortest interval above 0");
}
