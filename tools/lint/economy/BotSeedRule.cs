/*
 * Checks the seeded bots as a set, for a bot at each level and for unique numbers and names, and
 * then one by one against the deck profiles, the countries and the trophy road.
 */
using Quillbrook.Game.Opponents.Bots;
using Quillbrook.Rules;
using Quillbrook.Server.Accounts;
using Quillbrook.Server.Jobs;

namespace Quillbrook.Tools.Lint.Economy;

/// <summary>Every level has bots, and each could pass for a player of that level.</summary>
public sealed class BotSeedRule : TableRule
{
    protected override void Inspect(LintContext context)
    {
        const string File = BotSeeder.File;
        var bots = JsonUtils.FromJsonArray<BotEntry>(context.Assets.ReadText(File));
        // The tutorial's profile is left out of the count, so no seeded bot may point to it.
        var profiles = DiceSetAI.LoadAll(context.Assets).Count(profile => !profile.IsForTutorial);
        var road = context.Table<RemoteTrophyRewardData>(RemoteConfigs.trophy_reward_list);
        var countries = JsonTree.Parse(context.Assets.ReadText("data/countries.json")).Items.Select(row => row["code"].Text);
        Demand(Enumerable.Range(1, Levels).All(level => bots.Any(bot => bot.rank == level)), File, "a level has no bot");
        Demand(AreDistinct(bots.Select(bot => bot.gameId)), File, "a number is used twice");
        Demand(AreDistinct(bots.Select(bot => bot.name)), File, "a name is used twice");
        // Rivals met in a row should not all fly one flag.
        foreach (var level in bots.GroupBy(bot => bot.rank))
            Demand(level.DistinctBy(bot => bot.country).Count() * 2 >= level.Count(), File, $"the bots of level {level.Key} come from too few countries");
        foreach (var bot in bots)
        {
            var where = $"{File}, {bot.name}";
            Demand(bot.gameId is > 0 and < PlayerNumbers.First, where, "its number is among those of the players");
            // aiLogic counts from 0: with 20 profiles, 0 to 19 pass.
            Demand(bot.aiLogic >= 0 && bot.aiLogic < profiles, where, "names no deck profile");
            Demand(countries.Contains(bot.country), where, $"the country \"{bot.country}\" is unknown");
            // The last step at or below the bot's trophies gives its level. With steps at 0, 100
            // and 200 for levels 1, 2 and 3, a bot with 150 must have rank 2. This relies on the
            // road rising in trophies, and a bot below the first step matches no level.
            Demand(road.LastOrDefault(step => step.trophy <= bot.trophy)?.lv == bot.rank, where, "its trophies miss its level");
        }
    }
}
