using Quillbrook.Game.Application.Localization;
using Quillbrook.Game.Home.Skins;
using Quillbrook.Rules;
using static Quillbrook.Rules.RemoteConfigs;

namespace Quillbrook.Tools.Lint.Economy;

/// <summary>Every offered skin is packaged, can be won, and has an ability that reads its effects.</summary>
public sealed class SkinRule : TableRule
{
    protected override void Inspect(LintContext context)
    {
        var rows = context.Table<RemoteSkinData>(skin_list);
        var configs = PlayerSkinConfig.Load(context.Assets);
        var ranks = context.Table<RemoteRankArenaRewardData>(rank_arena_reward_list);
        Demand(
            rows is [{ id: 0, skin: "Default", active: true }, ..],
            skin_list, "the first row must be 0, \"Default\", and active");
        Demand(AreDistinct(rows.Select(row => row.id)), skin_list, "an id is used twice");
        foreach (var row in rows.Where(row => row.active))
        {
            var where = $"{skin_list}, {row.skin}";
            var config = configs.FirstOrDefault(skin => (skin.id, skin.skinTag, $"{skin.mode}") == (row.id, row.skin, row.mode));
            Demand(config is not null, where, "no packaged skin has its id, tag and mode");
            Demand(
                row.effects.All(effect => config?.EffectTypes.Contains(effect.effectType) ?? true),
                where, "an effect is never read");
            var title = LocalizationManager.Instance.GetText("SKIN_DATA", "key", row.skin, "title");
            Demand(title is not (null or ""), where, "has no entry in SKIN_DATA");
            Demand(row.id == 0 || row.unlockRules.Count > 0, where, "cannot be unlocked");
            foreach (var rule in row.unlockRules)
                Demand(CanBeMet(rule, row.skin, ranks), where, $"its rule {rule.type} {rule.value} cannot be met");
        }
    }

    private static bool CanBeMet(SkinUnlockRule rule, string tag, IEnumerable<RemoteRankArenaRewardData> ranks) =>
        rule.type switch
        {
            "Ads" or "Coin" or "Gem" or "Trophy" => rule.value > 0,
            "RankArena" => ranks.Any(row => row.rank == rule.value && row.rewards.Contains(new(GameRewardData.Skin, tag, 1))),
            _ => false,
        };
}
