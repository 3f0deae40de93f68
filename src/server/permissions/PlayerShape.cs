using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;
using Quillbrook.Server.Content;

namespace Quillbrook.Server.Permissions;

/// <summary>
/// The fields of a player document that other players' games read, or that the server's functions parse, in the shapes
/// that the game itself writes them. The ranges come from the game's rules and tables.
/// </summary>
internal sealed class PlayerShape
{
    // The game keeps three decks of five dice; -1 is an empty slot.
    private const int Decks = 3, DeckSize = 5, EmptySlot = -1;

    private static readonly WholeShape Count = new(0, int.MaxValue);

    // Balances and tickets are not bounded: a ticket count may go below 0.
    private static readonly WholeShape Balance = new(int.MinValue, int.MaxValue);

    private static readonly TextShape Name =
        new(PlayerNames.IsWellFormed, $"a name of 1 to {PlayerNames.MaxLength} letters or digits");

    private static readonly TextShape Country = new(code => code is [>= 'a' and <= 'z', >= 'a' and <= 'z'], "a two-letter code");

    private static readonly TextShape Word = new(text => text.Length is > 0 and <= 64, "a text of 1 to 64 characters");

    private readonly MapShape document;

    public PlayerShape(RemoteTables remote)
    {
        var diceIds = Ids(remote, RemoteConfigs.dice_list, (RemoteDiceData dice) => dice.id);
        var skinIds = Ids(remote, RemoteConfigs.skin_list, (RemoteSkinData skin) => skin.id);
        FieldShape skin = skinIds is null ? Count : new AmongShape(skinIds, "a skin's id");
        FieldShape slot = diceIds is null
            ? new WholeShape(EmptySlot, int.MaxValue)
            : new AmongShape([.. diceIds, EmptySlot], "a dice's id or -1");

        document = new MapShape(new Dictionary<string, FieldShape>
        {
            ["userName"] = Name,
            ["countryCode"] = Country,
            ["level"] = Level(remote),
            ["trophyNum"] = Count,
            ["trophyHighest"] = Count,
            ["pvpWin"] = Count,
            ["pvpLose"] = Count,
            ["pvpConsecWin"] = Count,
            ["pvpConsecWinHighest"] = Count,
            ["pveNum"] = Count,
            ["topWave"] = Count,
            ["coin"] = Balance,
            ["gem"] = Balance,
            ["pvpCardNum"] = Balance,
            ["pveCardNum"] = Balance,
            ["teamTag"] = new WholeShape(0, Decks - 1),
            ["teams"] = new ListShape(new ListShape(slot, DeckSize), Decks),
            // The game writes its whole collection back, which may hold a kind that a later table no longer has.
            ["diceList"] = new ListShape(Map(("id", Count), ("level", Count), ("copy", Count))),
            ["skinList"] = new ListShape(Map(("id", Count), ("level", Count))),
            ["currSkinId"] = skin,
            ["trophyOpenedList"] = new ListShape(Map(("id", Count), ("type", new WholeShape(0, 1)))),
            ["rankingPeriodList"] = new ListShape(
                Map(("periodId", Count), ("rankingType", Word), ("trophyNum", Count), ("topWave", Count))),
            ["funcItemList"] = new ListShape(Word),
            ["accounts"] = new ListShape(Word),
        });
    }

    /// <summary>A trophy level: from 1 to the last of the trophy road.</summary>
    public static FieldShape Level(RemoteTables remote) => new WholeShape(
        1, Ids(remote, RemoteConfigs.trophy_reward_list, (RemoteTrophyRewardData step) => step.lv)?.Max() ?? int.MaxValue);

    /// <summary>
    /// What is wrong in the document after a write, at the paths that the write named; null when nothing is. A field that the
    /// write leaves alone is not judged, nor what it writes back as <paramref name="before"/> held it, so a document stored
    /// before these rules stays writable.
    /// </summary>
    public string? FaultIn(Document written, IEnumerable<string> paths, Document? before = null)
    {
        foreach (var path in paths)
        {
            var keys = path.Split('.');
            FieldShape shape = document;
            var depth = 0;
            while (depth < keys.Length && shape.Inside(keys[depth]) is { } inner)
                (shape, depth) = (inner, depth + 1);
            if (shape == FieldShape.Free)
                continue;

            // A field that is left out, or taken out, reads as its default.
            var judged = string.Join('.', keys[..depth]);
            var value = written.GetValue(judged);
            var stored = before is not null && before.Has(judged) ? before.GetValue(judged) : FieldShape.NotStored;
            if ((depth > 1 || value is not null) && shape.Fault(value, stored) is { } fault)
                return $"The player's '{judged}' {fault}.";
        }
        return null;
    }

    private static MapShape Map(params (string Field, FieldShape Shape)[] fields) =>
        new(fields.ToDictionary(field => field.Field, field => field.Shape));

    // Null where the server has no such table, and so no range to hold writes to.
    private static List<long>? Ids<T>(RemoteTables remote, string key, Func<T, int> id) =>
        remote.Text(key) is not "" && remote.List<T>(key) is { Count: > 0 } rows ? rows.ConvertAll(row => (long)id(row)) : null;
}
