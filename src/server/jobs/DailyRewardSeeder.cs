using Quillbrook.Protocol.Documents;

namespace Quillbrook.Server.Jobs;

/// <summary>Stores the rows from which each device draws the day's three free rewards.</summary>
public sealed class DailyRewardSeeder : Seeder
{
    public const string File = "seed/daily_rewards.json";

    public override void Seed(ServerWork work)
    {
        foreach (var row in work.Content.Read<List<Row>>(File))
            work.Db.Set(Collections.DailyRewards, $"reward-{row.id}", DocMap.From(row));
    }

    /// <summary>An amount of "coin", "gem" or "basicStone".</summary>
    public sealed record Row
    {
        public int id { get; init; }
        public string type { get; init; } = "";
        public string itemId { get; init; } = "";
        public int qty { get; init; }
    }
}
