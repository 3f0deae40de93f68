using Quillbrook.Protocol.Documents;

namespace Quillbrook.Game.Services.Player;

public static partial class PlayerService
{
    /// <summary>Stores the decks and which is in use. No dice has the id 0, so decks that hold it are not stored.</summary>
    public static Task SaveAllTeams(PlayerData data) => data.teams.Any(team => team.Contains(0))
        ? Task.CompletedTask
        : Logged(nameof(SaveAllTeams), () => UpdateOwn(new() { ["teamTag"] = data.teamTag, ["teams"] = data.StoredTeams() }));

    public static Task SaveTeamTag(int teamTag) => Logged(nameof(SaveTeamTag), async () =>
    {
        await UpdateOwn("teamTag", teamTag);
        Me.teamTag = teamTag;
    });

    /// <summary>Keeps the value if it is the best deck rating so far.</summary>
    public static Task UpdateTopTeamRate(int value) => value <= Me.topTeamRate
        ? Task.CompletedTask
        : Logged(nameof(UpdateTopTeamRate), () => UpdateOwn("topTeamRate", Me.topTeamRate = value), saysSuccess: false);

    public static Task SaveTrophyOpenedList(PlayerData data) =>
        Logged(nameof(SaveTrophyOpenedList), () => UpdateOwn("trophyOpenedList", data.StoredTrophyRewards()));

    /// <summary>Stores one plain field as the record holds it now.</summary>
    public static Task SaveData(PlayerData data, string field)
    {
        var name = $"{nameof(SaveData)}({field})";
        if (PlainField(data, field) is { } value)
            return Logged(name, () => UpdateOwn(field, value));
        Say($"{name} {field} field not found");
        return Task.CompletedTask;
    }

    /// <summary>A field of the record as its document stores it: a plain one, or the dice list, or the run of wins.</summary>
    internal static object? StoredValue(PlayerData data, string field) => field switch
    {
        nameof(data.diceList) => data.StoredDice(),
        nameof(data.accounts) => data.accounts.ToList<object?>(),
        nameof(data.pvpConsecWin) => data.pvpConsecWin,
        nameof(data.pvpConsecWinHighest) => data.pvpConsecWinHighest,
        nameof(data.pveNum) => data.pveNum,
        _ => PlainField(data, field) ?? throw new ArgumentException($"{field} is not a field that the game writes from memory."),
    };

    private static object? PlainField(PlayerData data, string field) => field switch
    {
        nameof(data.userName) => data.userName,
        nameof(data.accType) => data.accType,
        nameof(data.countryCode) => data.countryCode,
        nameof(data.level) => data.level,
        nameof(data.teamTag) => data.teamTag,
        nameof(data.coin) => data.coin,
        nameof(data.gem) => data.gem,
        nameof(data.pvpCardNum) => data.pvpCardNum,
        nameof(data.pveCardNum) => data.pveCardNum,
        nameof(data.trophyNum) => data.trophyNum,
        nameof(data.trophyHighest) => data.trophyHighest,
        nameof(data.pvpWin) => data.pvpWin,
        nameof(data.pvpLose) => data.pvpLose,
        nameof(data.topWave) => data.topWave,
        _ => null,
    };
}
