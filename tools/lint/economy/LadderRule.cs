/*
 * Checks the trophy road first and then the arena table against it. Each road level has a plain
 * and a VIP track, and InspectTrack applies the same demands to both. InspectArenas needs the
 * road's rows because ranks and trophies must repeat them step by step.
 */
using Quillbrook.Rules;
using static Quillbrook.Rules.RemoteConfigs;

namespace Quillbrook.Tools.Lint.Economy;

/// <summary>The trophy road and the arenas are one ladder, with something to collect on every step.</summary>
public sealed class LadderRule : TableRule
{
    private const int Arenas = 7;
    private const int RewardSlots = 4;

    protected override void Inspect(LintContext context)
    {
        var road = context.Table<RemoteTrophyRewardData>(trophy_reward_list);
        // SequenceEqual compares order and length together, so a gap, a swap, or a level too many
        // or too few fails.
        Demand(
            road.Select(row => row.lv).SequenceEqual(Enumerable.Range(1, Levels)),
            trophy_reward_list, $"needs {Levels} levels in order");
        Demand(AreDistinct(road.Select(row => row.id)), trophy_reward_list, "an id is used twice");
        // Each row is paired with the one after it. Trophies 0, 50, 50 fail at the second pair, as
        // equal steps do not rise.
        Demand(
            road.Zip(road.Skip(1)).All(pair => pair.First.trophy < pair.Second.trophy),
            trophy_reward_list, "trophies do not rise");
        foreach (var row in road)
        {
            InspectTrack($"{trophy_reward_list}, level {row.lv}", row.gem, row.coin, row.chest);
            InspectTrack($"{trophy_reward_list}, VIP level {row.lv}", row.vipGem, row.vipCoin, row.vipChest);
        }

        InspectArenas(context, road);
    }

    private void InspectTrack(string where, int gem, int coin, string chest)
    {
        // A negative amount counts as given, because it is not 0. A gem of -5 alone thus makes a
        // count of one, and only the sign test below turns it down.
        bool[] gives = [gem != 0, coin != 0, chest != ""];
        Demand(gives.Count(given => given) == 1 && gem >= 0 && coin >= 0, where, "must give exactly one reward");
        // A name without a known kind is refused along with the two Lucky kinds. The empty name is
        // let through by the next demand, since it stands for a step without a book.
        var isBook = ChestCatalogue.KindNamed(chest) is not (null or SpellBookType.Lucky or SpellBookType.LuckyExtra);
        Demand(chest == "" || isBook, where, $"the road cannot open \"{chest}\"");
    }

    private void InspectArenas(LintContext context, IReadOnlyList<RemoteTrophyRewardData> road)
    {
        const string Key = rank_arena_reward_list;
        var ranks = context.Table<RemoteRankArenaRewardData>(Key);
        var groups = ranks.Select(row => row.group).ToList();
        var followsRoad = ranks.Select(row => (row.rank, row.trophy)).SequenceEqual(road.Select(row => (row.lv, row.trophy)));
        Demand(followsRoad, Key, $"ranks and trophies differ from {trophy_reward_list}");
        // The first half refuses arenas that go back, such as 1, 2, 1. The second refuses a
        // skipped one: 1, 1, 3 leaves 1, 3.
        var inOrder = groups.SequenceEqual(groups.Order()) && groups.Distinct().SequenceEqual(Enumerable.Range(1, Arenas));
        Demand(inOrder, Key, $"needs arenas 1 to {Arenas} in order");

        // The tutorial ends when the reveal of the first pack closes, and a skin alone opens none.
        var endsTutorial = ranks is [{ trophy: 0, unlock: true } first, ..]
            && first.rewards.Any(reward => reward.type != GameRewardData.Skin);
        Demand(endsTutorial, Key, "a new player must be able to collect more than a skin at rank 1");
        foreach (var row in ranks)
        {
            var where = $"{Key}, rank {row.rank}";
            Demand(row.lang is { en: not "", jp: not "", tc: not "" }, where, "its arena lacks a name in some language");
            Demand(row.rewards.Count <= RewardSlots, where, $"has more than {RewardSlots} rewards");
            // DemandRewards turns down skins unless it is told otherwise. Here they pass if the
            // skin table has them as active.
            DemandRewards(context, where, row.rewards, skins: true);
        }
    }
}
