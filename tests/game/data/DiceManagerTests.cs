/*
 * Exercises the dice collection against a test server, with the test class itself standing in as
 * the quest sink. The constructor signs a guest in and loads its player data, which the collection
 * works on. Checks compare three things: the collection in memory, the player document read back
 * through Stored, and the quest lines gathered in reports.
 */
using Quillbrook.Game.Data;
using Quillbrook.Game.Data.Collection;
using Quillbrook.Game.Data.Player;
using Quillbrook.Game.Services.Player;
using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;

namespace Quillbrook.Tests.Game.Data;

public sealed class DiceManagerTests : IDisposable, IQuestSink
{
    private const int Basic = 3, Rare = 10, Epic = 21, Legendary = 34;

    private readonly TestServer server = new();
    private readonly HeadlessHost host = new();
    private readonly List<string> reports = [];
    /// <summary>
    /// What the sink hands back for each report; a test may swap in a task that never ends.
    /// </summary>
    private Task questReply = Task.CompletedTask;

    public DiceManagerTests()
    {
        var backend = server.Connect(host.App);
        PackagedRemote.Load();
        host.App.Provide<IQuestSink>(this);
        var playerId = host.Await(backend.Auth.SignInAnonymously());
        LocalDataManager.Instance.playerData = host.Await(PlayerService.InitPlayerData(playerId, "guest"));
    }

    /// <summary>
    /// Looked up at each use, because one test destroys the manager and needs the new instance
    /// afterwards.
    /// </summary>
    private static DiceManager Collection => DiceManager.Instance;

    public void Dispose()
    {
        host.Dispose();
        server.Dispose();
    }

    [Fact]
    public void A_chest_unlocks_each_new_kind_once_and_counts_every_legendary_line()
    {
        // Basic is already owned, so all 4 copies are kept, while the first Epic and Legendary
        // copies go into unlocking (3 becomes 2, and 1 + 2 becomes 2). The gems and the unknown id
        // 999 leave no trace in the dice list.
        SpellBookReward[] chest =
            [new(Basic, 4), new(Legendary, 1), new(Epic, 3), new(Legendary, 2), new(GameCurrency.Gem, 50), new(999, 1)];

        host.Await(Collection.AddDiceCopySet(chest));

        Assert.Equal(["UnlockDice Legendary", "UnlockDice Epic", "CollectDice Legendary", "CollectDice Legendary"], reports);
        Assert.Equal(
            [new(Basic, 0, 4), new(Epic, 0, 2), new(Legendary, 0, 2)], Stored().diceList.Where(dice => dice.copy > 0));
    }

    [Fact]
    public void Dice_and_class_ups_are_stored_although_the_quest_call_never_answers()
    {
        questReply = new TaskCompletionSource().Task;

        // The task is not awaited, since it may hang on the quest reply. The dice must be stored
        // all the same.
        _ = Collection.AddDiceCopySet([new SpellBookReward(Rare, 4)]);
        Assert.Contains(new PlayerDiceData(Rare, 0, 3), Stored().diceList);

        _ = Collection.LevelUpDice(Rare, 150);
        Assert.Contains(new PlayerDiceData(Rare, 1, 1), Stored().diceList);
    }

    [Fact]
    public void Dice_from_a_cloud_function_are_neither_saved_nor_reported_again()
    {
        Collection.AddLocalDiceCopySet([new SpellBookReward(Legendary, 2)]);

        Assert.False(Collection.IsNewDice(Legendary));
        Assert.DoesNotContain(Stored().diceList, dice => dice.id == Legendary);
        Assert.Empty(reports);
    }

    /// <summary>
    /// Copies alone are not enough: 12 class-ups leave no next class, and a single copy is too few
    /// after 4. In both cases nothing is reported or changed.
    /// </summary>
    [Theory]
    [InlineData(3, 9999, "SpendCoin 70 add", "ReachCrit 104 replace", "DiceClassUp")]
    [InlineData(4, 9999, "SpendCoin 70 add", "ReachCrit 105 replace", "DiceClassUp", "DiceClassUp Rare_Level_8")]
    [InlineData(4, 1)]
    [InlineData(12, 9999)]
    public void A_class_up_needs_copies_and_a_next_class_and_reports_milestones(
        int classUps, int copies, params string[] expected)
    {
        LocalDataManager.Instance.playerData.diceList.Add(new PlayerDiceData(Rare, classUps, copies));

        host.Await(Collection.LevelUpDice(Rare, 70));

        Assert.Equal(expected, reports);
        // Math.Sign turns the number of expected reports into 0 or 1, so the class rises by one
        // just where reports are expected.
        Assert.Equal(classUps + Math.Sign(expected.Length), Collection.GetDiceData(Rare)?.diceLevel);
    }

    [Fact]
    public void Decks_change_in_memory_until_they_are_saved()
    {
        Collection.teamTag = 2;
        Collection.ChangeDiceInTeam(0, DiceManager.EmptySlot);
        // The player data still holds dice 1, although the deck's value has already dropped.
        Assert.Equal(1, LocalDataManager.Instance.playerData.teams[2][0]);
        Assert.True(Collection.GetTeamValue(2) < Collection.GetTeamValue(0));

        Collection.SaveTeamMember();
        // Both the player data and the manager are replaced, so the deck and the chosen tag can
        // only come from what was saved.
        LocalDataManager.Instance.playerData = Stored();
        DiceManager.DestroySelf();

        Assert.Equal([-1, 2, 3, 4, 5], Collection.GetDiceTeamMember(Collection.teamTag));
    }

    [Fact]
    public void Slots_without_a_known_class_add_nothing_to_a_decks_value()
    {
        int[] deck = [Legendary, Legendary + 1, Legendary + 2];

        // Classes are matched by position here: class 0 is worth 13, class 7 is worth 20, and the
        // third dice has no class. The overload below matches by dice id instead.
        Assert.Equal(13 + 20, Collection.GetTeamValue(deck, [0, 7]));
        Assert.Equal(20, Collection.GetTeamValue(deck, [new PlayerDiceData(Legendary + 2, 7, 0)]));
    }

    [Fact]
    public void A_weighted_draw_reaches_every_kind_of_the_rarity_that_is_not_excluded()
    {
        var all = Collection.GetDiceIdListByRare(DiceRare.Legendary);

        // 200 draws make it very unlikely that one of the three allowed kinds is missed by chance.
        var drawn = Enumerable.Range(0, 200).Select(_ => Collection.GetDiceIdByRareWithRate(DiceRare.Legendary, all[3..]));

        Assert.Equal(all[..3], drawn.Distinct().Order());
        // With every kind excluded, the draw still returns one of the rarity instead of failing.
        Assert.Contains(Collection.GetDiceIdByRareWithRate(DiceRare.Legendary, all), all);
    }

    Task IQuestSink.UnlockQuests(List<QuestUnlockData> sent) => Take(sent);

    Task IQuestSink.UnlockTempQuests(List<QuestUnlockData> sent) => Take(sent);

    private Task Take(List<QuestUnlockData> sent)
    {
        reports.AddRange(sent.Select(report => report.progressType == ""
            ? $"{report.key} {report.type}".Trim()
            : $"{report.key} {report.progress} {report.progressType}"));
        return questReply;
    }

    private PlayerData Stored()
    {
        // Lets pending work finish first, so that the read sees writes which were started but not
        // awaited.
        host.Settle();
        return new PlayerData(server.Read(db => db.Require(Collections.Players, LocalDataManager.Instance.playerData.id)));
    }
}
