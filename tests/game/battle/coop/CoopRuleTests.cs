/*
 * Checks the co-op rules as plain calculations, without a client or a battle: a wave's line-up,
 * its boss, the SP its enemies give, the tickets earned so far and the quest milestones. Each
 * theory picks wave numbers on both sides of a point where the result changes.
 */
using Quillbrook.Game.Battle.Coop;
using Quillbrook.Game.Battle.Results;
using Quillbrook.Game.Enemies.Coop;
using Quillbrook.Rules;

namespace Quillbrook.Tests.Game.Battle.Coop;

public sealed class CoopRuleTests
{
    [Theory]
    [InlineData(1, "10 Regular")]
    [InlineData(5, "1 SmallBoss, 8 Regular, 1 Speedy")]
    [InlineData(15, "1 SmallBoss, 6 Regular, 3 Speedy")]
    [InlineData(45, "1 SmallBoss, 4 Regular, 5 Speedy")]
    [InlineData(50, "1 Boss")]
    [InlineData(52, "1 Boss")]
    [InlineData(55, "10 Regular")]
    public void A_wave_is_lined_up_by_its_number(int wave, string lineUp) =>
        Assert.Equal(lineUp, string.Join(", ", CoopWaves.LineUp(wave).CountBy(type => type).Select(n => $"{n.Value} {n.Key}")));

    /// <summary>
    /// Waves 1 to 55 hold seven boss waves, and the tag wraps round after the last boss: with three
    /// bosses the fourth boss wave starts again at 0.
    /// </summary>
    [Theory]
    [InlineData(5, new[] { 0, 1, 2, 3, 4, 0, 1 })]
    [InlineData(3, new[] { 0, 1, 2, 0, 1, 2, 0 })]
    public void The_bosses_take_turns(int bosses, int[] tags) =>
        Assert.Equal(tags, Enumerable.Range(1, 55).Where(CoopWaves.IsBossWave).Select(wave => CoopWaves.BossTagOf(wave, bosses)));

    /// <summary>
    /// The settings are cut to 1, 3 and 7 before they are multiplied. Waves 1 to 10 count once and
    /// 11 to 20 twice, so a small boss in wave 15 gives 1 × 2 × 3 = 6, and a boss in wave 30 gives
    /// 1 × 3 × 7 = 21.
    /// </summary>
    [Theory]
    [InlineData(EnemyType.Regular, 10, 1)]
    [InlineData(EnemyType.Speedy, 11, 2)]
    [InlineData(EnemyType.SmallBoss, 15, 6)]
    [InlineData(EnemyType.Boss, 30, 21)]
    public void Sp_rises_every_ten_waves_and_drops_the_fractions_of_its_settings(EnemyType type, int wave, int sp) =>
        Assert.Equal(sp, CoopWaves.SpOf(type, wave, new() { accSp = 1.9f, smallBossSpFactor = 3.5f, bossSpFactor = 7 }));

    /// <summary>
    /// Wave 15 totals ten waves at 1 and five at 2, which is 20. The second band sets no end and
    /// still covers the waves after its start.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(10, 10, 1)]
    [InlineData(11, 12, 2)]
    [InlineData(15, 20, 2)]
    public void Tickets_are_summed_over_the_bands(int wave, int total, int perWave) => Assert.Equal(
        (total, perWave),
        CoopTickets.At(wave, [new() { waveStart = 1, waveEnd = 10, token = 1 }, new() { waveStart = 11, token = 2 }]));

    [Theory]
    [InlineData(20, "")]
    [InlineData(21, "21 Wave21_Basic_1")]
    [InlineData(26, "21 Wave21_Basic_1 Wave26_Force_3 Wave26_Epic_1 26")]
    [InlineData(31, "21 Wave21_Basic_1 Wave26_Force_3 Wave26_Epic_1 26 31")]
    public void Late_waves_report_their_milestones(int wave, string types)
    {
        // Three basic Force slots and one epic Assist slot meet the conditions of wave 26.
        // Milestones accumulate: a later wave reports the earlier ones again.
        var force = new SlotTally(DiceRare.Basic, DiceFunctionType.Force);
        var side = new BoardTally(
            [force, force, force, new(DiceRare.Epic, DiceFunctionType.Assist)], 0, new Dictionary<int, int>());

        var reports = CoopQuests.Reports(side, wave).Where(report => report.key == "PveStackWave");

        Assert.Equal(types, string.Join(' ', reports.Select(report => report.type)));
    }
}
