namespace Quillbrook.Game.Services.Player;

public static partial class PlayerService
{
    /// <summary>What a value does to a stored number.</summary>
    public enum ValueOn
    {
        UPDATE,
        ADD,
        SUB,
    }

    public static Task<bool> AddCoin(int value, string playerId = "") =>
        Logged(nameof(AddCoin), () => Add(value, playerId, "coin", Me.coin, total => Me.coin = total));

    public static Task<bool> AddGem(int value, string playerId = "") =>
        Logged(nameof(AddGem), () => Add(value, playerId, "gem", Me.gem, total => Me.gem = total));

    public static Task<bool> UpdatePvpCardNum(ValueOn valueOn, int value, string playerId = "") => Logged(
        nameof(UpdatePvpCardNum),
        () => UpdateTickets(valueOn, value, playerId, "pvpCardNum", Me.pvpCardNum, total => Me.pvpCardNum = total));

    public static Task<bool> UpdatePveCardNum(ValueOn valueOn, int value, string playerId = "") => Logged(
        () => UpdateTickets(valueOn, value, playerId, "pveCardNum", Me.pveCardNum, total => Me.pveCardNum = total),
        "UpdatePveCardNum success", "UpdatePveCardNum failed: ");

    /// <summary>Raises a number. Our own follows in memory once it is stored; another player's is raised on the server.</summary>
    private static async Task<bool> Add(int value, string playerId, string field, int own, Action<int> setOwn)
    {
        if (playerId != "")
        {
            await UpdateOther(playerId, Adding(field, value));
            return true;
        }

        await UpdateOwn(field, own + value);
        setOwn(own + value);
        return true;
    }

    /// <summary>
    /// Our own tickets change in memory at once, so that they cannot be spent twice. Another player's are only ever won, and
    /// added to on the server.
    /// </summary>
    private static async Task<bool> UpdateTickets(
        ValueOn valueOn, int value, string playerId, string field, int own, Action<int> setOwn)
    {
        var change = valueOn switch { ValueOn.ADD => value, ValueOn.SUB => -value, _ => 0 };
        if (playerId != "")
        {
            await UpdateOther(playerId, valueOn == ValueOn.ADD
                ? Adding(field, value)
                : throw new ArgumentException("Another player's tickets are only ever added to.", nameof(valueOn)));
            return true;
        }

        var total = valueOn == ValueOn.UPDATE ? value : own + change;
        setOwn(total);
        await UpdateOwn(field, total);
        return true;
    }
}
