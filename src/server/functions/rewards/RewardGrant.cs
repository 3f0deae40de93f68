using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;

namespace Quillbrook.Server.Functions.Rewards;

/// <summary>Pays rewards into the player's document: the one way in which quests, mail and passes give anything.</summary>
public static class RewardGrant
{
    private const string DiceList = "diceList";

    /// <summary>Rolls and stores rewards within the call's transaction.</summary>
    /// <returns>What the client mirrors: "totalCoin", "totalGem" and the dice as "rewards", each only if there is any.</returns>
    public static DocMap Grant(
        this FunctionCall call, IEnumerable<GameRewardData> rewards, BookCounting counting = BookCounting.ByQuantity)
    {
        var collection = call.Player.GetEntries<DocMap>(DiceList);
        var rolled = Roll(call, rewards, counting, owned: [.. collection.Select(dice => dice.GetInt("id"))]);

        var (changes, result) = (new DocMap(), new DocMap());
        if (RoomFor(call.Player, "coin", rolled.Coin) is > 0 and var coin)
            (changes["coin"], result["totalCoin"]) = (FieldValue.Increment(coin), coin);
        if (RoomFor(call.Player, "gem", rolled.Gem) is > 0 and var gem)
            (changes["gem"], result["totalGem"]) = (FieldValue.Increment(gem), gem);
        if (rolled.Dice.Count > 0)
        {
            rolled.Dice.ForEach(line => AddCopies(collection, line));
            (changes[DiceList], result["rewards"]) = (DocMap.Indexed(collection), rolled.Dice);
        }

        if (changes.Count > 0)
            call.UpdatePlayer(changes);
        return result;
    }

    // Every game reads a balance as a whole number, so a grant fills one at most to the top: a mail sent before its rewards
    // were bounded would otherwise leave a record that its owner's game cannot read.
    private static int RoomFor(Document player, string balance, int amount) =>
        (int)Math.Clamp(int.MaxValue - Math.Max(0, player.GetLong(balance)), 0, amount);

    private static RolledRewards Roll(
        FunctionCall call, IEnumerable<GameRewardData> rewards, BookCounting counting, HashSet<int> owned)
    {
        var catalogue = new ChestCatalogue(
            call.Remote.List<RemoteChestPackData>(RemoteConfigs.chest_pack_list),
            call.Remote.List<RemoteChestDivideData>(RemoteConfigs.chest_divide_list),
            call.Remote.Get<RemoteChestConfig>(RemoteConfigs.chest_config));
        var draw = new DiceDraw(
            new ServerRandom(call.Random), call.Remote.List<RemoteDiceData>(RemoteConfigs.dice_list), id => !owned.Contains(id));
        return RolledRewards.Roll(rewards, counting, catalogue, call.Player.GetInt("level", 1), draw);
    }

    // The client books the same lines on its own copy of the collection, so both must count alike: the first copy of a
    // new dice unlocks it and is used up, new entries go to the end, and a dice holds at most as many copies as a game reads.
    private static void AddCopies(List<DocMap> collection, SpellBookReward line)
    {
        if (collection.Find(dice => dice.GetInt("id") == line.id) is { } entry)
            entry["copy"] = Math.Min(entry.GetLong("copy") + line.numberOfCopy, int.MaxValue);
        else
            collection.Add(new DocMap { ["id"] = line.id, ["level"] = 0, ["copy"] = line.numberOfCopy - 1 });
    }
}
