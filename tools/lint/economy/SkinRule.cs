/*
 * Checks the skin table in two ways. InspectRange looks at the offered skins as a set, which must
 * cover the unlock rules, abilities and effects listed here. The loop in Inspect then looks at
 * each active row by itself and compares it with the packaged skins, the texts and the arena
 * rewards. Inactive rows are only held to distinct ids and to the demand on the first row.
 */
using Quillbrook.Game.Application.Localization;
using Quillbrook.Game.Home.Skins;
using Quillbrook.Game.Home.Themes;
using Quillbrook.Rules;
using static Quillbrook.Rules.RemoteConfigs;

namespace Quillbrook.Tools.Lint.Economy;

/// <summary>Every offered skin is packaged, can be won, and has an ability that reads its effects.</summary>
public sealed class SkinRule : TableRule
{
    private const int LeastSkins = 8;
    private const string ThemeFile = "data/themes.json", DefaultTheme = "Default";
    private static readonly string[] UnlockRules =
        [SkinRules.Ads, SkinRules.Coin, SkinRules.Gem, SkinRules.Trophy, SkinRules.RankArena];
    /// <summary>
    /// Samples of the abilities that must be on offer. They are used for their runtime type and
    /// their EffectTypes.
    /// </summary>
    private static readonly PlayerSkinConfig[] Abilities = [new CoinSkin(), new TokenSkin(), new TrophySkin(), new InitialSPSkin()];

    protected override void Inspect(LintContext context)
    {
        var rows = context.Table<RemoteSkinData>(skin_list);
        var configs = PlayerSkinConfig.Load(context.Assets);
        var ranks = context.Table<RemoteRankArenaRewardData>(rank_arena_reward_list);
        Demand(
            rows is [{ id: 0, skin: "Default", active: true }, ..],
            skin_list, "the first row must be 0, \"Default\", and active");
        Demand(AreDistinct(rows.Select(row => row.id)), skin_list, "an id is used twice");
        InspectRange(context, rows, configs);
        foreach (var row in rows.Where(row => row.active))
        {
            var where = $"{skin_list}, {row.skin}";
            // Id, tag and mode must all match in the same packaged skin. The mode is turned into
            // text because the row holds it as text.
            var config = configs.FirstOrDefault(skin => (skin.id, skin.skinTag, $"{skin.mode}") == (row.id, row.skin, row.mode));
            Demand(config is not null, where, "no packaged skin has its id, tag and mode");
            // Without a packaged skin the result falls back to true, so the missing skin is
            // reported once and not again as an unread effect.
            Demand(
                row.effects.All(effect => config?.EffectTypes.Contains(effect.effectType) ?? true),
                where, "an effect is never read");
            var title = LocalizationManager.Instance.GetText("SKIN_DATA", "key", row.skin, "title");
            Demand(title is not (null or ""), where, "has no entry in SKIN_DATA");
            // The skin with id 0 may go without an unlock rule; any other active skin needs at
            // least one.
            Demand(row.id == 0 || row.unlockRules.Count > 0, where, "cannot be unlocked");
            foreach (var rule in row.unlockRules)
                Demand(CanBeMet(rule, row.skin, ranks), where, $"its rule {rule.type} {rule.value} cannot be met");
        }
    }

    /// <summary>The offered skins show every way to win one and every ability, over the default theme.</summary>
    private void InspectRange(LintContext context, IReadOnlyList<RemoteSkinData> rows, PlayerSkinConfig[] configs)
    {
        var active = rows.Where(row => row.active).ToList();
        Demand(active.Count >= LeastSkins, skin_list, $"offers fewer than {LeastSkins} skins");
        // Except leaves the rules that no active skin uses. Each one left is a fault in itself,
        // hence the demand that fails outright.
        foreach (var rule in UnlockRules.Except(active.SelectMany(row => row.unlockRules).Select(rule => rule.type)))
            Demand(false, skin_list, $"no skin is unlocked by \"{rule}\"");

        // Skins are joined by id alone here; their tag and mode are compared in Inspect.
        var used = active.SelectMany(row => configs.Where(config => config.id == row.id)).ToList();
        foreach (var ability in Abilities.Where(ability => !used.Any(config => config.GetType() == ability.GetType())))
            Demand(false, skin_list, $"no skin has the ability {ability.GetType().Name}");
        var effects = active.SelectMany(row => row.effects).Select(effect => effect.effectType);
        // Except also drops repeats, so an effect shared by two abilities is reported once.
        foreach (var effect in Abilities.SelectMany(ability => ability.EffectTypes).Except(effects))
            Demand(false, skin_list, $"no skin has the effect \"{effect}\"");

        var themes = Json.Read<ThemeConfig[]>(context.Assets.ReadText(ThemeFile));
        Demand(themes.Any(theme => theme.themeTag == DefaultTheme), ThemeFile, $"has no \"{DefaultTheme}\" theme");
    }

    /// <summary>
    /// The meaning of the value depends on the type. For RankArena it is a rank: a value of 5 needs
    /// rank 5 to give one of this very skin, and Contains relies on rewards being compared by
    /// value. For the other known types it is an amount above 0. An unknown type cannot be met.
    /// </summary>
    private static bool CanBeMet(SkinUnlockRule rule, string tag, IEnumerable<RemoteRankArenaRewardData> ranks) =>
        rule.type switch
        {
            SkinRules.Ads or SkinRules.Coin or SkinRules.Gem or SkinRules.Trophy => rule.value > 0,
            SkinRules.RankArena => ranks.Any(row => row.rank == rule.value && row.rewards.Contains(new(GameRewardData.Skin, tag, 1))),
            _ => false,
        };
}
