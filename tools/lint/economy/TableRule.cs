using Quillbrook.Rules;

namespace Quillbrook.Tools.Lint.Economy;

/// <summary>A rule over remote tables, written as a list of demands.</summary>
public abstract class TableRule : ILintRule
{
    /// <summary>The player levels, which are also the steps of the trophy road and the arena ranks.</summary>
    protected const int Levels = 20;

    private readonly List<string> faults = [];

    public IEnumerable<string> Check(LintContext context)
    {
        faults.Clear();
        Inspect(context);
        return [.. faults];
    }

    protected abstract void Inspect(LintContext context);

    protected static bool SumToOne(IEnumerable<float> rates) => rates.All(rate => rate >= 0) && Math.Abs(rates.Sum() - 1) < 1e-4f;

    protected static bool AreDistinct<T>(IEnumerable<T> values) => values.All(new HashSet<T>().Add);

    protected void Demand(bool holds, string where, string fault)
    {
        if (!holds)
            faults.Add($"{where}: {fault}");
    }

    /// <summary>Demands rewards that can be granted: at least one, each naming something that exists.</summary>
    protected void DemandRewards(
        LintContext context, string where, IReadOnlyCollection<GameRewardData> rewards, bool skins = false)
    {
        Demand(rewards.Count > 0, where, "gives nothing");
        foreach (var reward in rewards)
        {
            var known = reward.type switch
            {
                GameRewardData.Currency => Enum.GetNames<GameCurrency>().Contains(reward.itemId),
                GameRewardData.StoneRare => Enum.GetNames<DiceRare>().Contains(reward.itemId),
                GameRewardData.Chest => ChestCatalogue.KindNamed(reward.itemId) is not null,
                GameRewardData.Stone => context.Table<RemoteDiceData>(RemoteConfigs.dice_list)
                    .Any(dice => $"{dice.id}" == reward.itemId),
                GameRewardData.Skin => skins && context.Table<RemoteSkinData>(RemoteConfigs.skin_list)
                    .Any(skin => skin.active && skin.skin == reward.itemId),
                _ => false,
            };
            Demand(known && reward.qty > 0, where, $"cannot give {reward.qty} of {reward.type} \"{reward.itemId}\"");
        }
    }

    /// <summary>The same for rewards that come by mail, where each entry is one book whatever its quantity.</summary>
    protected void DemandMailRewards(LintContext context, string where, IReadOnlyCollection<GameRewardData> rewards)
    {
        DemandRewards(context, where, rewards);
        Demand(!rewards.Any(reward => reward is { type: GameRewardData.Chest, qty: > 1 }), where, "list each book by itself");
    }
}
