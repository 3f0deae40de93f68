namespace Quillbrook.Game.Data;

/// <summary>A player's public face in a battle: sent to the opponent as JSON, and stored in history and rankings.</summary>
public sealed record PlayerGameData
{
    public PlayerGameData()
    {
    }

    public PlayerGameData(
        string playerId, string userName, int level, string countryCode, PlayerDiceData?[] team, int teamValue, int skinId,
        int trophyNum, int pvpWin, int pvpLose, int pvpConsecWin, bool havePvpFire = false, bool havePveFire = false)
    {
        (this.playerId, this.userName, this.level, this.countryCode) = (playerId, userName, level, countryCode);
        (this.team, this.teamValue, this.skinId) = (team, teamValue, skinId);
        (this.trophyNum, this.pvpWin, this.pvpLose, this.pvpConsecWin) = (trophyNum, pvpWin, pvpLose, pvpConsecWin);
        (this.havePvpFire, this.havePveFire) = (havePvpFire, havePveFire);
    }

    /// <summary>
    /// Reads a stored summary, which its player's game wrote and may have written in any shape: a field that is out of shape
    /// reads as its default, a number out of range as the nearer end of it. Its mode, winner and wave are left to
    /// <see cref="HistoryData"/>.
    /// </summary>
    public PlayerGameData(StoredFields map)
        : this(new PeerFields(map), fullDeck: false)
    {
    }

    /// <param name="fullDeck">Whether the deck's empty slots and unknown dice are filled from the starting deck.</param>
    internal PlayerGameData(PeerFields fields, bool fullDeck)
        : this(
            fields.Text("playerId"), fields.Text("userName"), PeerRanges.Level(fields), PeerRanges.Country(fields, "countryCode", ""),
            ReadTeam(fields, fullDeck), PeerRanges.Count(fields, "teamValue"), PeerRanges.SkinId(fields, "skinId"),
            PeerRanges.Count(fields, "trophyNum"), PeerRanges.Count(fields, "pvpWin"), PeerRanges.Count(fields, "pvpLose"),
            PeerRanges.Count(fields, "pvpConsecWin"))
    {
    }

    public string id { get; set; } = "";
    public string playerId { get; set; } = "";
    public string userName { get; set; } = "";
    public int level { get; set; } = 1;
    public string countryCode { get; set; } = "";

    /// <summary>
    /// The deck's filled slots in order, so it may hold fewer than five. Read back from the store it has all five slots, those
    /// past the stored entries empty.
    /// </summary>
    public PlayerDiceData?[] team { get; set; } = [];

    public int teamValue { get; set; }
    public int skinId { get; set; }
    public string historyId { get; set; } = "";

    /// <summary>"pvp" or "pve", once the summary is written to the history.</summary>
    public string gameType { get; set; } = "";

    public bool isWinner { get; set; }
    public int trophyNum { get; set; }
    public int pvpWin { get; set; }
    public int pvpLose { get; set; }
    public int pvpConsecWin { get; set; }
    public int topWave { get; set; }

    // Whether the player's PvP and co-op bonuses are lit.
    public bool havePvpFire { get; set; }
    public bool havePveFire { get; set; }

    // What the other client needs to play this player's board. These travel to the room, and are not stored.
    public int skinLevel { get; set; } = 1;
    public float critDamageBonus { get; set; }

    public Dictionary<string, object?> ToDict() => new()
    {
        ["playerId"] = playerId,
        ["userName"] = userName,
        ["level"] = level,
        ["countryCode"] = countryCode,
        ["team"] = team.OfType<PlayerDiceData>().Select(dice => dice.ToDict()).ToList(),
        ["teamValue"] = teamValue,
        ["skinId"] = skinId,
        ["gameType"] = gameType,
        ["historyId"] = historyId,
        ["isWinner"] = isWinner,
        ["trophyNum"] = trophyNum,
        ["pvpWin"] = pvpWin,
        ["pvpLose"] = pvpLose,
        ["pvpConsecWin"] = pvpConsecWin,
        ["topWave"] = topWave,
    };

    // A slot is filled from the first kinds, those of the starting deck, that the deck does not hold yet.
    private static PlayerDiceData?[] ReadTeam(PeerFields fields, bool fullDeck)
    {
        var team = new PlayerDiceData?[UserData.TOTAL_NUMBER_OF_TEAM_MEMBER];
        var known = fields.Maps("team", most: team.Length).Select(PlayerDiceData.OfPeer).OfType<PlayerDiceData>();
        foreach (var (slot, dice) in known.DistinctBy(dice => dice.id).Index())
            team[slot] = dice;
        if (!fullDeck)
            return team;

        var held = team.OfType<PlayerDiceData>().Select(dice => dice.id);
        var spares = Enumerable.Range(1, 2 * team.Length).Where(PeerRanges.IsDice).Except(held);
        var spare = new Queue<int>(spares);
        for (var slot = 0; slot < team.Length; slot++)
            team[slot] ??= spare.TryDequeue(out var id) ? new PlayerDiceData(id, level: 0, copy: 0) : null;
        return team;
    }
}
