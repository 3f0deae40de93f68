namespace Quillbrook.Game.Shop.Model;

// Rolling a book counts as opening it for the quests, whatever becomes of the book: previews must not roll.
public sealed partial class SpellBookManager
{
    private static DiceDraw Draw =>
        new(GameRandom.Current, RemoteDataManager.Instance.remoteDiceList, DiceManager.Instance.IsNewDice);

    /// <summary>Rolls the book of a kind's name. Lucky draws and special chests give none.</summary>
    public SpellBook? GetChestRewards(string id)
    {
        App.Current.Random.Reseed();
        return ChestCatalogue.KindNamed(id) is { } type ? GetChestRewards(type) : null;
    }

    public SpellBook? GetChestRewards(SpellBookType type)
    {
        var book = books.Roll(type, PlayerLevel, Draw);
        ReportOpened(QuestTypeOf(type));
        return book;
    }

    /// <summary>Rolls a special chest. One that is given away, not taken up as an offer, holds no coins or gems.</summary>
    public SpellBook GetSpecialChest(string id, bool iap) => specialChests.Roll(id, iap, books, PlayerLevel, Draw);

    /// <summary>One ordinary lucky draw.</summary>
    public List<SpellBookReward> GetLuckySpellBook()
    {
        App.Current.Random.Reseed();
        ReportOpened(nameof(SpellBookType.Lucky));
        return books.DrawLucky(mustHit: false, PlayerLevel, Draw);
    }

    /// <summary>One must-hit lucky draw. The argument only tells this form from the other.</summary>
    public List<SpellBookReward> GetLuckySpellBook(int special)
    {
        ReportOpened(nameof(SpellBookType.LuckyExtra));
        return books.DrawLucky(mustHit: true, PlayerLevel, Draw);
    }

    /// <summary>Several lucky draws. Their quest report is the caller's to make.</summary>
    public List<SpellBookReward> GetLuckyChestSet(int count) => books.DrawLuckySet(count, PlayerLevel, Draw);

    /// <summary>Rolls the rewards that the device grants itself: those of public mail, arena packs and offers.</summary>
    public RolledRewards RollRewards(IEnumerable<GameRewardData> rewards, BookCounting counting)
    {
        var rolled = RolledRewards.Roll(rewards, counting, books, PlayerLevel, Draw);
        rolled.Books.ForEach(type => ReportOpened(QuestTypeOf(type)));
        return rolled;
    }

    /// <summary>Gives the player a rolled book at once, and saves in the background.</summary>
    public void SaveChest(SpellBook chest) => Save(chest.coin, chest.gem, chest.AllDice());

    public void SaveRewards(RolledRewards rewards) => Save(rewards.Coin, rewards.Gem, rewards.Dice);

    private static void Save(int coin, int gem, List<SpellBookReward> dice)
    {
        if (coin > 0)
            LocalDataManager.Instance.AddCoin(coin);
        if (gem > 0)
            LocalDataManager.Instance.AddGem(gem);
        EventManager.TriggerEvent(EventData.BALANCE_CHANGED);
        DiceManager.Instance.AddDiceCopySet(dice).Forget();
    }

    private static string? QuestTypeOf(SpellBookType type) => type switch
    {
        SpellBookType.Coop => "PveReward",
        SpellBookType.Pvp => "PvpReward",
        SpellBookType.Basic or SpellBookType.Advanced or SpellBookType.Diamond or SpellBookType.Supreme
            or SpellBookType.Supplement or SpellBookType.Free => type.ToString(),
        _ => null,
    };

    private static void ReportOpened(string? questType)
    {
        if (questType is not null)
            App.Current.TryGet<IQuestSink>()?.UnlockQuests([new QuestUnlockData("OpenBook", questType)]).Forget();
    }
}
