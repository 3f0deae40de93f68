/*
 * Checks the co-op tables and files one fault for each demand that fails. Inspect starts from the
 * enemy types and the boss roster rather than from the rows, so that a kind without a row is
 * noticed, and then passes the ticket bands on to DemandBands. A failed demand does not stop the
 * run, so later checks must cope with rows that have already been reported.
 */
using Quillbrook.Game.Enemies.Bosses;
using Quillbrook.Rules;
using static Quillbrook.Rules.RemoteConfigs;

namespace Quillbrook.Tools.Lint.Economy;

/// <summary>Every co-op enemy has a walking time, and every wave lies in exactly one ticket band.</summary>
public sealed class CoopRule : TableRule
{
    protected override void Inspect(LintContext context)
    {
        var monsters = context.Table<RemoteMonsterData>(pve_monster_list);
        foreach (var type in Enum.GetValues<EnemyType>())
            DemandWalk($"{pve_monster_list}, {type}", monsters.Where(row => row.type == type));

        var bosses = context.Table<RemoteBossData>(pve_boss_list);
        foreach (var boss in BossRoster.All)
            DemandWalk($"{pve_boss_list}, {boss.Name}", bosses.Where(row => row.id == ((BossConfiguration)boss.Config).bossId));

        DemandBands([.. context.Table<RemotePveRewardTokenData>(pve_reward_token_list)]);
    }

    /// <summary>
    /// The list pattern matches a length of one only, so a missing row, a second row and a walking
    /// time of 0 all end in the same fault.
    /// </summary>
    private void DemandWalk(string where, IEnumerable<RemoteMonsterData> rows) =>
        Demand(rows.ToList() is [{ moveTime: > 0 }], where, "needs exactly one row, with a walking time above 0");

    private void DemandBands(RemotePveRewardTokenData[] bands)
    {
        Demand(bands is [.., { waveEnd: 0 }], pve_reward_token_list, "must end with an open band (waveEnd 0)");
        // The wave at which the coming band must start. Bands 1 to 10, 11 to 20 and 21 to 0 pass,
        // with 1, 11 and 21 here.
        var next = 1;
        foreach (var (index, band) in bands.Index())
        {
            var where = $"{pve_reward_token_list}, band {index + 1}";
            Demand(band.waveStart == next, where, $"must start at wave {next}");
            Demand(band.token > 0, where, "pays nothing");
            Demand(index == bands.Length - 1 || band.waveEnd >= band.waveStart, where, "ends before it starts");
            next = band.waveEnd + 1;
        }
    }
}
