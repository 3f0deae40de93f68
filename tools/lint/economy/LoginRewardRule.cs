/*
 * Checks the newcomer week, the 15-day cycle and the campaign. The first two are remote tables
 * whose day ids DemandDays compares with a plain count, while the campaign is read from an asset
 * file and its days are numbered by position. Newcomer and campaign days share DemandOneReward;
 * cycle days may hold several rewards and have their own check.
 */
using Quillbrook.Rules;
using Quillbrook.Server.Functions.Logins;
using static Quillbrook.Rules.RemoteConfigs;

namespace Quillbrook.Tools.Lint.Economy;

/// <summary>The login calendars have as many days as their popups show, each with a reward that its cell can grant.</summary>
public sealed class LoginRewardRule : TableRule
{
    private const int WeekDays = 7;
    private const int CycleDays = 15;
    private const int LevelBands = 4;

    protected override void Inspect(LintContext context)
    {
        var newcomer = context.Table<GameRewardPackData>(newbie_login_reward_list);
        DemandDays(newbie_login_reward_list, newcomer, WeekDays);
        foreach (var day in newcomer)
            DemandOneReward(context, $"{newbie_login_reward_list}, day {day.id}", day.rewards);

        var cycle = context.Table<LoginBonusRewardPackData>(login_bonus_reward_list);
        DemandDays(login_bonus_reward_list, cycle, CycleDays);
        foreach (var day in cycle)
            InspectCycleDay(context, day);

        InspectCampaign(context);
    }

    private void InspectCycleDay(LintContext context, LoginBonusRewardPackData day)
    {
        var where = $"{login_bonus_reward_list}, day {day.id}";
        // Drawing by "level" needs exactly four rewards. A "random" day may have another number,
        // and DemandRewards below still refuses an empty one.
        var canDraw = day is { draw: "random" } or { draw: "level", rewards.Length: LevelBands };
        Demand(canDraw, where, $"must draw at \"random\", or by \"level\" from {LevelBands} rewards");
        // DemandRewards would accept a dice that exists, so this demand is what keeps named dice
        // out of the cycle.
        Demand(day.rewards.All(reward => reward.type != GameRewardData.Stone), where, "cannot give a named dice");
        DemandRewards(context, where, day.rewards);
    }

    private void InspectCampaign(LintContext context)
    {
        const string File = LoginCampaign.File;
        var campaign = JsonUtils.FromJsonObject<LoginCampaign>(context.Assets.ReadText(File));
        Demand(campaign is { name: not "", title: { en: not "", jp: not "", tc: not "" } }, File, "lacks its theme or a title");
        // For a DateOnly, "O" means yyyy-MM-dd, so a month without its leading zero fails, and so
        // does a missing text.
        Demand(DateOnly.TryParseExact(campaign.firstDay, "O", out _), File, "its first day is not a date");
        Demand(campaign.rewards.Count == WeekDays, File, $"needs {WeekDays} days");
        foreach (var (index, reward) in campaign.rewards.Index())
            DemandOneReward(context, $"{File}, day {index + 1}", [reward]);
    }

    /// <summary>
    /// The ids must run from 1 in table order, so a gap, a repeat, a swap or an extra day is
    /// reported, as one fault for the whole table.
    /// </summary>
    private void DemandDays(string key, IEnumerable<GameRewardPackData> days, int count) =>
        Demand(days.Select(day => day.id).SequenceEqual(Enumerable.Range(1, count)), key, $"needs days 1 to {count} in order");

    private void DemandOneReward(LintContext context, string where, GameRewardData[] rewards)
    {
        // This settles the number and type of the rewards only. Whether the item exists and has a
        // quantity above 0 is left to DemandRewards.
        Demand(rewards is [{ type: GameRewardData.Currency or GameRewardData.Chest }], where, "must give one currency or book");
        DemandRewards(context, where, rewards);
    }
}
