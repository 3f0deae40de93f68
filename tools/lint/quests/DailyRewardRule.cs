/*
 * Checks the seed file of daily free rewards for repeated ids, for quantities that are not
 * positive and for its set of reward types.
 */
using Quillbrook.Rules;
using Quillbrook.Server.Jobs;
using Quillbrook.Tools.Lint.Economy;

namespace Quillbrook.Tools.Lint.Quests;

/// <summary>Each of the day's three free rewards has a row to be drawn from.</summary>
public sealed class DailyRewardRule : TableRule
{
    private const string File = DailyRewardSeeder.File;

    protected override void Inspect(LintContext context)
    {
        var rows = JsonUtils.FromJsonArray<DailyRewardSeeder.Row>(context.Assets.ReadText(File));
        Demand(AreDistinct(rows.Select(row => row.id)), File, "an id is used twice");
        Demand(rows.All(row => row.qty > 0), File, "a row gives nothing");
        // SetEquals works both ways: a missing type fails, and so does a fourth one, while several
        // rows of one type are fine.
        Demand(
            rows.Select(row => row.type).ToHashSet().SetEquals(["coin", "gem", "basicStone"]),
            File,
            "needs rows of coin, gem and basicStone, and no others");
    }
}
