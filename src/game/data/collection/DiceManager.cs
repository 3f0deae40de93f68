namespace Quillbrook.Game.Data.Collection;

/// <summary>The signed-in player's dice collection and decks. They are built on first use, from the record held then.</summary>
public sealed partial class DiceManager : IPlayerScoped
{
    /// <summary>The id of a deck slot that holds no dice.</summary>
    public const int EmptySlot = -1;

    private readonly List<DiceData> diceDataList;

    public DiceManager()
    {
        diceDataList = DiceConfigData.LoadAll().ConvertAll(config => EntryOf(config.id) is { } owned
            ? new DiceData(config, didUnlock: true, owned.level, owned.copy)
            : new DiceData(config));
        teamTag = Record.teamTag;
        teams = [.. Enumerable.Range(0, UserData.TOTAL_NUMBER_OF_TEAM).Select(StoredTeam)];
    }

    public static DiceManager Instance => App.Current.Singleton<DiceManager>();

    /// <summary>One dice of every kind, owned or not.</summary>
    public IReadOnlyList<DiceData> AllDice => diceDataList;

    private static PlayerData Record => LocalDataManager.Instance.playerData;

    private static DiceUpTable DiceUps => RemoteDataManager.Instance.DiceUps;

    /// <summary>Forgets the model, so that its next use builds it from whoever is signed in then.</summary>
    public static void DestroySelf() => App.Current.Drop<DiceManager>();

    public DiceData? GetDiceData(int id) => diceDataList.Find(dice => dice.id == id);

    public List<DiceData> GetUnlockedDiceLevelData() => diceDataList.FindAll(dice => dice.didUnlock);

    public List<DiceData> GetLockedDiceLevelData() => diceDataList.FindAll(dice => !dice.didUnlock);

    public bool IsNewDice(int id) => EntryOf(id) is null;

    public List<int> GetDiceIdListByRare(DiceRare rare) => [.. OfRarity(rare).Select(dice => dice.id)];

    /// <summary>Draws a kind by its chance. What the chances leave short of 1 is shared evenly.</summary>
    /// <param name="ignoreDiceId">Kinds to pass over, unless that would leave none.</param>
    public int GetDiceIdByRareWithRate(DiceRare rare, IEnumerable<int>? ignoreDiceId = null)
    {
        var candidates = OfRarity(rare).ExceptBy(ignoreDiceId ?? [], dice => dice.id).ToList();
        if (candidates.Count == 0)
            candidates = [.. OfRarity(rare)];

        var random = App.Current.Random;
        var fallback = random.Pick(candidates);
        var hit = Odds.FirstReaching(candidates.Select(dice => dice.diceConfig.draw), random.Value);
        return (hit < 0 ? fallback : candidates[hit]).id;
    }

    // What the class-up from a class takes; 0 at the top class.
    public int GetDiceUpRequireCopy(DiceRare rare, int level) => DiceUps.From(rare, level)?.cpy ?? 0;

    public int GetDiceUpRequireCoin(DiceRare rare, int level) => DiceUps.From(rare, level)?.coin ?? 0;

    /// <summary>The critical damage that the class-up into a class adds, as a fraction.</summary>
    public float GetDiceCritDamage(DiceRare rare, int level) => DiceUps.Into(rare, level)?.crit ?? 0;

    public float GetDiceAccCritDamage(DiceRare rare, int level) => DiceUps.Into(rare, level)?.accCrit ?? 0;

    public float GetOverallCritDamage() => diceDataList
        .Where(dice => dice.didUnlock)
        .Aggregate(0f, (sum, dice) => sum + GetDiceAccCritDamage(dice.rare, dice.level));

    /// <summary>The player's critical damage in percent, as the screens and quests state it.</summary>
    public int GetCritDamagePercent() =>
        Maths.FloorToInt(RemoteDataManager.Instance.gameConfigNode.critical_damage + GetOverallCritDamage() * 100);

    private static PlayerDiceData? EntryOf(int id) => Record.diceList.Find(entry => entry.id == id);

    private IEnumerable<DiceData> OfRarity(DiceRare rare) =>
        diceDataList.Where(dice => dice.rare == rare && dice.id != EmptySlot);
}
