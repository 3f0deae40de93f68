/*
 * Builds a player record from a stored document, by one of two paths. The full path runs a series
 * of readers, each filling its own group of members, and throws when a required part is missing or
 * a deck is short. The narrow path is for other players' documents: it goes through PeerFields and
 * PeerRanges, fills only a few members and leaves the rest at their initial values. Both work on a
 * fresh instance, so a reader may use a member's initial value as its fallback.
 */
using System.Globalization;

namespace Quillbrook.Game.Data.Player;

public sealed partial class PlayerData
{
    /// <summary>Reads a whole player document.</summary>
    /// <exception cref="FormatException">It lacks its decks, dice or trophy rewards, or one of its values is damaged.</exception>
    public PlayerData(StoredFields document)
    {
        ReadNamePlate(document);
        ReadAccount(document);
        ReadCollection(document);
        ReadWallet(document);
        ReadOffers(document);
        ReadRewardLists(document);
        ReadAllowances(document);
        ReadBattleRecords(document);
    }

    /// <summary>The fields that the read for "gameEvent" takes, which is all that a leaderboard needs to download.</summary>
    public static readonly string[] ShownOnBoards = ["id", "userId", "userName", "level", "countryCode"];

    /// <summary>
    /// Reads no more than another player's game shows, as <see cref="PeerFields"/> does: for a <paramref name="type"/> of
    /// "gameEvent", what a leaderboard shows; for "bot", what a battle against the bot shows and counts with as well.
    /// </summary>
    public PlayerData(StoredFields document, string type)
    {
        // Any other type reads nothing and gives a record with its initial values; it does not
        // throw.
        if (type is not ("gameEvent" or "bot"))
            return;

        var fields = new PeerFields(document);
        // These five must stay within ShownOnBoards: a leaderboard downloads only those fields, so
        // another one read here would be absent from its documents.
        id = fields.Text("id");
        userId = fields.Int("userId", 0, int.MaxValue, 0);
        userName = fields.Text("userName");
        level = PeerRanges.Level(fields);
        countryCode = PeerRanges.Country(fields, "countryCode", DefaultRegion);
        if (type == "bot")
            ReadBotRecord(fields);
    }

    // Every player's battles against the bot read its record, which the games of all of them have written to.
    private void ReadBotRecord(PeerFields fields)
    {
        teamLogic = fields.Int("teamLogic", HumanLogic, int.MaxValue, HumanLogic);
        currSkinId = PeerRanges.SkinId(fields, "currSkinId");
        trophyNum = PeerRanges.Count(fields, "trophyNum");
        pvpWin = PeerRanges.Count(fields, "pvpWin");
        pvpLose = PeerRanges.Count(fields, "pvpLose");
        pvpConsecWin = PeerRanges.Count(fields, "pvpConsecWin");
        // Sets a flag on the objects that the record already holds, since this path never runs
        // ReadAllowances, which would replace them. A missing map gives false.
        pvpBonus.haveFire = fields.Map("pvpBonus")?.Flag("haveFire") ?? false;
        pvePlay.haveFire = fields.Map("pvePlay")?.Flag("haveFire") ?? false;
    }

    private void ReadNamePlate(StoredFields document)
    {
        id = document.OptionalTextAt("id");
        userId = document.IntOr("userId");
        userName = document.OptionalTextAt("userName");
        // Passes the member's own initial value as the fallback, so a document without a level
        // keeps it.
        level = document.IntOr("level", level);
        countryCode = document.TextOr("countryCode", DefaultRegion);
    }

    private void ReadAccount(StoredFields document)
    {
        accType = document.TextOr("accType", accType);
        accounts = [.. document.TextsAt("accounts")];
        // Keeps the rule that accounts includes the current accType, even when the stored list
        // leaves it out.
        if (!accounts.Contains(accType))
            accounts.Add(accType);
        didAcceptTerms = document.BoolOr("didAcceptTerms");
        // A document without this field counts as active.
        active = document.BoolOr("active", true);
        serverRegion = document.TextOr("serverRegion", DefaultRegion);
        teamLogic = document.IntOr("teamLogic", HumanLogic);
        tutorialStage = document.IntOr("tutorialStage");
    }

    private void ReadCollection(StoredFields document)
    {
        // A deck that the game does not keep reads as the first, which the next choice of deck then stores over.
        teamTag = document.IntOr("teamTag") is var tag and >= 0 and < UserData.TOTAL_NUMBER_OF_TEAM ? tag : 0;
        topTeamRate = document.IntOr("topTeamRate");
        // Reads exactly as many decks as teamTag may select, so teams[teamTag] is in range after
        // loading. One bad deck fails the whole read.
        teams = [.. Enumerable.Range(0, UserData.TOTAL_NUMBER_OF_TEAM).Select(index => ReadTeam(document, index))];
        diceList = [.. document.MapsAt("diceList").Select(map => new PlayerDiceData(map)).OrderBy(dice => dice.id)];
        skinList = [.. document.OptionalMapsAt("skinList").Select(map => new PlayerSkinData(map)).OrderBy(skin => skin.id)];
        currSkinId = document.IntOr("currSkinId");
    }

    /// <summary>
    /// Decks are stored as lists of texts in a map keyed by index, so deck 0 is under "0". Extra
    /// slots are cut off, while a missing map or a short list throws. An empty slot is still an
    /// entry: "-1" parses to DiceManager.EmptySlot.
    /// </summary>
    private static int[] ReadTeam(StoredFields document, int index)
    {
        var slots = document.OptionalMapAt("teams")?.TextsAt($"{index}").Take(UserData.TOTAL_NUMBER_OF_TEAM_MEMBER).ToList();
        return slots?.Count == UserData.TOTAL_NUMBER_OF_TEAM_MEMBER
            ? [.. slots.Select(slot => int.Parse(slot, CultureInfo.InvariantCulture))]
            : throw new FormatException($"The stored deck {index} is missing or short.");
    }

    private void ReadWallet(StoredFields document)
    {
        coin = document.IntOr("coin");
        gem = document.IntOr("gem");
        pvpCardNum = document.IntOr("pvpCardNum");
        pveCardNum = document.IntOr("pveCardNum");
        didPurchase = document.BoolOr("didPurchase");
        funcItemList = [.. document.TextsAt("funcItemList")];
    }

    private void ReadOffers(StoredFields document)
    {
        // The constructor gets the whole document and looks up its own key. Testing for the key
        // first keeps "no offer" as null, apart from an offer with blank values.
        dailySpecialChest = document.Holds("dailySpecialChest") ? new(document) : null;
        dailySingleHeroStore = document.Holds("dailySingleHeroStore") ? new(document) : null;
        dailyBoxList = DailyStoreContentData.ReadLineUp(document);
    }

    private void ReadRewardLists(StoredFields document)
    {
        dailyRewardList = DailyRewardData.ReadList(document);
        newbieLoginRewardList = ReadPacks<LoginRewardPackData>(document, "newbieLoginRewardList");
        loginBonusRewardList = ReadPacks<LoginBonusRewardPackData>(document, "loginBonusRewardList");
        rankArenaRewardList = ReadPacks<RankArenaRewardPackData>(document, "rankArenaRewardList");
    }

    /// <summary>
    /// The new() constraint allows no constructor arguments, so each pack is created blank and then
    /// filled by the virtual LoadData, which lets a subclass read its own fields too. The result is
    /// sorted by id, and a missing list gives an empty one.
    /// </summary>
    internal static List<T> ReadPacks<T>(StoredFields document, string field) where T : GameRewardPackData, new()
    {
        return [.. document.OptionalMapsAt(field).Select(Load).OrderBy(pack => pack.id)];

        static T Load(StoredFields map)
        {
            var pack = new T();
            pack.LoadData(map);
            return pack;
        }
    }

    private void ReadAllowances(StoredFields document)
    {
        pvpBonus = new(document);
        pvePlay = new(document);
        gameEventProfile = new(document);
    }

    private void ReadBattleRecords(StoredFields document)
    {
        trophyNum = document.IntOr("trophyNum");
        trophyHighest = document.IntOr("trophyHighest");
        // Unlike the lists read with OptionalMapsAt, this one must be present. The id order is the
        // one that LocalDataManager.AddTrophyOpenedList keeps when it adds an entry.
        trophyOpenedList =
            [.. document.MapsAt("trophyOpenedList").Select(map => new PlayerTrophyRewardData(map)).OrderBy(entry => entry.id)];
        pvpWin = document.IntOr("pvpWin");
        pvpLose = document.IntOr("pvpLose");
        pvpConsecWin = document.IntOr("pvpConsecWin");
        pvpConsecWinHighest = document.IntOr("pvpConsecWinHighest");
        pveNum = document.IntOr("pveNum");
        topWave = document.IntOr("topWave");
        // Stays in stored order, with no sort by id.
        rankingPeriodList = [.. document.OptionalMapsAt("rankingPeriodList").Select(map => new PlayerRankingPeriodData(map))];
    }
}
