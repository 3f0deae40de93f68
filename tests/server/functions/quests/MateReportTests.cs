using Quillbrook.Game.Battle.Coop;
using Quillbrook.Game.Battle.Results;
using Quillbrook.Rules;
using Quillbrook.Server.Functions.Quests;

namespace Quillbrook.Tests.Server.Functions.Quests;

/// <summary>Whatever a deck did in a battle, the game's own report of it for the other side is one that the server takes.</summary>
public sealed class MateReportTests
{
    private static readonly Dictionary<int, int> EveryMerge = new() { [3] = 9, [4] = 7, [5] = 5, [6] = 3, [7] = 1 };

    // Five dice alike, maxed or not, of every rarity and function, and a deck of one of each function.
    public static TheoryData<string> Decks => [
        .. from rarity in Enum.GetValues<DiceRare>()
           from function in Enum.GetValues<DiceFunctionType>()
           from maxed in new[] { true, false }
           select $"{rarity} {function} {maxed}",
        "mixed",
    ];

    [Theory]
    [MemberData(nameof(Decks))]
    public void The_games_own_reports_for_the_other_side_hold_nothing_that_a_mates_batch_may_not(string deck)
    {
        var side = new BoardTally(Slots(deck), BossesKilled: 4, EveryMerge);
        List<List<QuestUnlockData>> batches =
        [
            PvpQuests.Reports(side, won: true),
            PvpQuests.Reports(side, won: false),
            .. from wave in new[] { 1, 21, 26, 31, 60 }
               from mode in new[] { VsMode.Public, VsMode.Friend }
               select (List<QuestUnlockData>)[CoopQuests.Completion(mode), .. CoopQuests.Reports(side, wave)],
        ];

        Assert.All(batches, batch => Assert.Null(MateReports.Fault(batch)));
    }

    private static SlotTally[] Slots(string deck)
    {
        if (deck == "mixed")
        {
            return [.. Enum.GetValues<DiceFunctionType>().Select(function => new SlotTally(DiceRare.Epic, function, 3, IsMaxed: true)),
                new(DiceRare.Legendary, DiceFunctionType.Force)];
        }
        var (rarity, function, maxed) = deck.Split(' ') switch
        {
            [var r, var f, var m] => (Enum.Parse<DiceRare>(r), Enum.Parse<DiceFunctionType>(f), bool.Parse(m)),
            _ => throw new ArgumentException(deck),
        };
        return [.. Enumerable.Repeat(new SlotTally(rarity, function, maxed ? 4 : 1, maxed), 5)];
    }
}
