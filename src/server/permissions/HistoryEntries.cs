using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;
using Quillbrook.Server.Accounts;
using Quillbrook.Server.Documents;

namespace Quillbrook.Server.Permissions;

/// <summary>
/// What a match in the history holds, whichever of its two games wrote it: each player as their stored record has them, and a
/// wave that a battle reaches. What a room mate's game writes in a player's history is that player's battle with the writer,
/// as it paid them, and only where the player's own game wrote none: a battle is in each history once.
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

        sides.ForEach(side => AsRecorded(db, side));
        if (created["topWave"] is long wave)
            created["topWave"] = gameType == Pve ? Math.Clamp(wave, 0, CoopReach.LastWave) : 0;
        if (!isOwn && gameType == Pvp && sides.Count == 2 && sides.Count == list?.Count
            && BattleNotes.OutcomeOn(db, ownerId, callerId) is { } won)
            SetWinner(created, sides, sides.FindIndex(side => (side.GetString("playerId") == ownerId) == won));

        var partnerId = isOwn ? (others is [var other] ? other : null) : callerId;
        return partnerId is null || KeepsOnce(db, created, ownerId, partnerId, isOwn);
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

    private static void SetWinner(Document created, List<DocMap> sides, int winner)
    {
        if (winner < 0)
            return;
        created["winner"] = winner;
        foreach (var (index, side) in sides.Index())
            side["isWinner"] = index == winner;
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
