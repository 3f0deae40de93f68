using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;
using Quillbrook.Server.Accounts;
using Quillbrook.Server.Documents;

namespace Quillbrook.Server.Permissions;

/// <summary>
/// What a match in the history holds, whichever of its two games wrote it: each player as their stored record has them, and a
/// wave that a battle reaches. What a room mate's game writes in a player's history is that player's battle with the writer,
/// of the kind that the two began and that the writer's game settles, as it paid them, with a wave that the player's time in
/// it reaches, and only where the player's own game wrote none: a battle is in each history once.
/// </summary>
internal static class HistoryEntries
{
    private const string Pvp = "pvp", Pve = "pve";

    /// <summary>Puts the entry as it is stored; false for a room mate's entry that the player's history may not take.</summary>
    public static bool Admit(Transaction db, string callerId, Document created)
    {
        var (ownerId, gameType) = (created.GetString("playerId"), created.GetString("gameType"));
        var list = created["playerGameDataList"] as List<object?>;
        var sides = list?.OfType<DocMap>().ToList() ?? [];
        var isOwn = ownerId == callerId;
        var others = sides.Select(side => side.GetString("playerId")).Where(id => id != ownerId).Distinct().ToList();
        // A room mate writes their battle with the player: of the two of them, each once.
        if (!isOwn && (others.Exists(id => id != callerId) || sides.Count(side => side.GetString("playerId") == ownerId) > 1))
            return false;

        if (!isOwn && !IsOfBattleSettled(db, callerId, ownerId, gameType))
            return false;

        sides.ForEach(side => AsRecorded(db, side));
        if (created["topWave"] is long wave)
            created["topWave"] = gameType == Pve ? Math.Clamp(wave, 0, BattleNotes.ReachFor(db, ownerId, callerId)) : 0;
        if (!isOwn && BattleNotes.OutcomeOn(db, ownerId, callerId) is { } won)
            Follow(created, ownerId, won);

        var partnerId = isOwn ? (others is [var other] ? other : null) : callerId;
        return partnerId is null || KeepsOnce(db, created, ownerId, partnerId, isOwn);
    }

    /// <summary>
    /// Notes that the other's game settled the battle on the player as won, or as lost, and makes its entry in the player's
    /// history say so when that game wrote the entry before it settled the battle.
    /// </summary>
    public static void NoteOutcome(Transaction db, string playerId, string otherId, bool won)
    {
        BattleNotes.NoteOutcome(db, playerId, otherId, won);
        if (BattleNotes.EntryOf(db, playerId, otherId) is not { ByOwn: false } entry
            || db.Get(Collections.History, entry.Id) is not { } stored || stored.GetString("playerId") != playerId)
            return;
        var followed = new Document(stored.Id, stored.Clone());
        if (Follow(followed, playerId, won))
            db.Set(Collections.History, stored.Id, followed);
    }

    // A room mate's game writes the battle that its game settles on the player, of the kind that the two began: a bot's
    // history is bounded as the writer's own is.
    private static bool IsOfBattleSettled(Transaction db, string callerId, string ownerId, string gameType) =>
        (db.Get(Collections.Players, ownerId) is { } owner && Encounters.IsBot(owner))
        || gameType switch
        {
            Pvp => Encounters.Settles(db, callerId, ownerId, SharedBattle.PaidPvp),
            Pve => Encounters.Settles(db, callerId, ownerId, SharedBattle.Coop),
            _ => Encounters.Settles(db, callerId, ownerId, SharedBattle.PaidPvp)
                || Encounters.Settles(db, callerId, ownerId, SharedBattle.Coop),
        };

    // A PvP entry of the two names as its winner the side that the battle's settlement paid as won.
    private static bool Follow(Document entry, string ownerId, bool won)
    {
        var list = entry["playerGameDataList"] as List<object?>;
        var sides = list?.OfType<DocMap>().ToList() ?? [];
        if (entry.GetString("gameType") != Pvp || sides.Count != 2 || sides.Count != list?.Count)
            return false;
        return SetWinner(entry, sides, sides.FindIndex(side => (side.GetString("playerId") == ownerId) == won));
    }

    private static void AsRecorded(Transaction db, DocMap side)
    {
        var playerId = side.GetString("playerId");
        if (playerId == "" || db.Get(Collections.Players, playerId) is not { } player)
            return;
        side["userName"] = PlayerFaces.NameOf(player, side.GetString("userName"));
        side["countryCode"] = PlayerFaces.CountryOf(player);
        var (level, trophies, wins, losses, run) = PlayerFaces.StandingOf(player);
        (side["level"], side["trophyNum"], side["pvpWin"]) = (level, trophies, wins);
        (side["pvpLose"], side["pvpConsecWin"]) = (losses, run);
        var held = PlayerFaces.HeldDice(player);
        if (held is null || side["team"] is not List<object?> team)
            return;
        List<object?> kept = [];
        foreach (var dice in team.OfType<DocMap>())
        {
            if (dice.Get<int?>("id") is { } id && PlayerFaces.HeldLevel(held, id, dice.GetInt("level")) is { } most)
                kept.Add(new DocMap { ["id"] = id, ["level"] = most, ["copy"] = 0 });
        }
        side["team"] = kept;
    }

    private static bool SetWinner(Document created, List<DocMap> sides, int winner)
    {
        if (winner < 0)
            return false;
        created["winner"] = winner;
        foreach (var (index, side) in sides.Index())
            side["isWinner"] = index == winner;
        return true;
    }

    // A room holds one battle. The player's own game's entry of it stands: the room mate's is refused after it, and taken out
    // by it when it came first.
    private static bool KeepsOnce(Transaction db, Document created, string ownerId, string partnerId, bool isOwn)
    {
        var written = BattleNotes.EntryOf(db, ownerId, partnerId);
        if (!isOwn && written is not null)
            return false;
        if (isOwn && written is { ByOwn: false } mates
            && db.Get(Collections.History, mates.Id)?.GetString("playerId") == ownerId)
            db.Delete(Collections.History, mates.Id);
        BattleNotes.NoteEntry(db, ownerId, partnerId, new(created.Id, isOwn));
        return true;
    }
}
