namespace Quillbrook.Server.Accounts;

/// <summary>A battle that two players began in one room, by what it pays.</summary>
public enum SharedBattle
{
    /// <summary>A PvP battle of a quick match: the master's game settles trophies, level, pay, quests, history, boards.</summary>
    PaidPvp,

    /// <summary>
    /// A co-op battle, of a quick match or between friends: the master's game adds tickets and a play, and reports the team's
    /// wave, quests, history and board entry. It moves no trophies and no level.
    /// </summary>
    Coop,

    /// <summary>A PvP battle between friends, which pays nothing: the game settles nothing on either side.</summary>
    Unpaid,
}

/// <summary>What each kind of shared battle lets one side's game settle on the other.</summary>
public static class BattlePay
{
    /// <summary>What the game settles on the other side of a paid PvP battle, as the settling functions name them.</summary>
    public static readonly string[] PaidPvp =
        ["trophies", "level", "match", "run", "pvpCardNum", "coin", "gem", "quests", "history", "ranking"];

    /// <summary>What the game settles on a co-op partner.</summary>
    public static readonly string[] Coop = ["pveCardNum", "pveNum", "quests", "history"];

    /// <summary>The settlements that a battle of this kind pays.</summary>
    public static IReadOnlyCollection<string> Of(SharedBattle battle) => battle switch
    {
        SharedBattle.PaidPvp => PaidPvp,
        SharedBattle.Coop => Coop,
        _ => [],
    };

    /// <summary>The name under which a pair's document counts the battles of this kind.</summary>
    public static string NameOf(SharedBattle battle) => battle switch
    {
        SharedBattle.PaidPvp => "pvp",
        SharedBattle.Coop => "coop",
        _ => "unpaid",
    };
}
