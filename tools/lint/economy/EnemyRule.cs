/*
 * Checks the enemy and boss tables of both modes, with more demands on the pvp rows than on the
 * co-op ones. RowsByKind pairs each kind with its rows and a label, and Inspect tests every pair
 * against a pattern for exactly one good row.
 */
using Quillbrook.Game.Enemies.Bosses;
using Quillbrook.Rules;
using static Quillbrook.Rules.RemoteConfigs;

namespace Quillbrook.Tools.Lint.Economy;

/// <summary>Every enemy and boss has one row that a wave can be played with.</summary>
public sealed class EnemyRule : TableRule
{
    protected override void Inspect(LintContext context)
    {
        foreach (var (where, rows) in RowsByKind(context, pvp_monster_list, pvp_boss_list))
        {
            // Only sp may be 0; the other three values must be above it.
            Demand(
                rows is [{ initHp: > 0, moveTime: > 0, minSpawnTime: > 0, sp: >= 0 }],
                where, "needs exactly one row, with hit points, a walking time and a shortest interval above 0");
        }

        // Co-op takes nothing from its rows but the walking time.
        foreach (var (where, rows) in RowsByKind(context, pve_monster_list, pve_boss_list))
            Demand(rows is [{ moveTime: > 0 }], where, "needs exactly one row, with a walking time above 0");
    }

    /// <summary>
    /// A kind without rows still yields an empty array, which fails the caller's pattern. Leaving
    /// it out would hide the missing row.
    /// </summary>
    private static IEnumerable<(string Where, RemoteMonsterData[] Rows)> RowsByKind(
        LintContext context, string monsterKey, string bossKey)
    {
        var monsters = context.Table<RemoteMonsterData>(monsterKey);
        foreach (var type in Enum.GetValues<EnemyType>())
            yield return ($"{monsterKey}, {type}", [.. monsters.Where(row => row.type == type)]);

        var bosses = context.Table<RemoteBossData>(bossKey);
        foreach (var boss in BossRoster.All)
            yield return ($"{bossKey}, {boss.Name}", [.. bosses.Where(row => row.id == ((BossConfiguration)boss.Config).bossId)]);
    }
}
