/*
 * Checks the settings that decide whether this build can run: version and status, sign-in and
 * purchase switches, refresh periods, rewarded ads and server regions. Inspect reads most keys as
 * loose trees and only game_config as a record. It flattens the region list into pairs of region
 * code and countries, which InspectRegions compares with the countries the game knows.
 */
using System.Text.RegularExpressions;
using Quillbrook.Game.Application.Localization;
using Quillbrook.Rules;
using Quillbrook.Tools.Lint.Economy;
using static Quillbrook.Rules.RemoteConfigs;

namespace Quillbrook.Tools.Lint.Remote;

/// <summary>The general settings let this build start, sign in safely, find a region and show its ads.</summary>
public sealed partial class SettingsRule : TableRule
{
    private const string DefaultRegion = "jp";

    protected override void Inspect(LintContext context)
    {
        JsonTree Tree(string key) => JsonTree.Parse(context.Remote(key));

        var build = typeof(RemoteConfigs).Assembly.GetName().Version;
        // Text that is no version fails too, for example "2", since a version needs at least two
        // parts. Parts left out rank below 0, so "1.5" is not above a build 1.5.0.0.
        var isCurrent = Version.TryParse(Tree(latest_app_ver).Text, out var latest) && latest <= build;
        Demand(isCurrent, latest_app_ver, "locks this build out");
        Demand(Tree(app_status).Text != "maintenance", app_status, "locks every player out");

        var config = JsonUtils.FromJsonObject<RemoteGameConfig>(context.Remote(game_config));
        Demand(!config.enable_bypass_guest_login, game_config, "enable_bypass_guest_login must be off");
        Demand(config.enable_iap_first_purchase, game_config, "enable_iap_first_purchase must be on");
        float[] periods = [config.pvp_bonus_refresh_period, config.pve_bonus_refresh_period, config.daily_shop_refresh_period];
        Demand(periods.All(hours => hours is > 0 and <= 24), game_config, "a refresh period does not fit into a day");

        var placements = Tree(rewarded_ads)["data"].Items.Select(unit => unit["name"].Text);
        // The placements come from string literals in the source. Except also removes repeats, so
        // a name used in several places is reported once.
        foreach (var missing in context.Mentions(Placement()).Select(mention => mention.Name).Except(placements))
            Demand(false, rewarded_ads, $"has no unit \"{missing}\"");

        InspectRegions(context, [.. Tree(server_region_list).Items.SelectMany(region => region.Members)]);
    }

    private void InspectRegions(LintContext context, List<(string Name, JsonTree Countries)> regions)
    {
        var known = CountryManager.Instance.GetCountryCode().Select(country => country.code).ToList();
        Demand(AreDistinct(known), CountryManager.File, "lists a country twice");
        foreach (var code in known)
            Demand(context.HasThirdParty($"flags/{code}.svg"), CountryManager.File, $"\"{code}\" has no flag");

        // A region is shown under the name of the country with its code.
        var members = regions.SelectMany(region => region.Countries.Text.Split(',')).ToList();
        // Region codes and member countries are checked together. Split does not trim, so "jp, kr"
        // yields " kr" with its space, which is no known country.
        foreach (var code in regions.Select(region => region.Name).Union(members).Except(known))
            Demand(false, server_region_list, $"\"{code}\" is no country");
        Demand(AreDistinct(members), server_region_list, "a country is in two regions");
        Demand(regions.Exists(region => region.Name == DefaultRegion), server_region_list, $"lacks \"{DefaultRegion}\"");
    }

    /// <summary>
    /// The quotes are part of the pattern, so only a literal that consists wholly of such a name is
    /// found.
    /// </summary>
    [GeneratedRegex("\"(?<name>quillbrook_reward_\\w+)\"")]
    private static partial Regex Placement();
}
