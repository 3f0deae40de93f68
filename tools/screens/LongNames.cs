using Quillbrook.Game.Data;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Tools.Screens;

/// <summary>Players whose names and numbers are as long as a record can hold, for the screens that show other players.</summary>
public static class LongNames
{
    /// <summary>Wider than any box at its smallest.</summary>
    public const string Wide = "WWWWWWWWWWWW";

    /// <summary>The widest name that a rename allows, which must still show whole.</summary>
    public const string WidestAllowed = "WWWWWWWWWW";

    public const string Cjk = "龍鳳麒麟星辰大海天下無雙劍聖";

    /// <summary>The own record of a player whose name is long: the own figures stay in range, or no bot would play them.</summary>
    public static DocMap Own(string name) => new() { ["userName"] = name, ["countryCode"] = "JP" };

    /// <summary>Another player's record, with every figure the largest.</summary>
    public static DocMap Fields(string name) => new()
    {
        ["userName"] = name,
        ["countryCode"] = "JP",
        ["level"] = int.MaxValue,
        ["trophyNum"] = int.MaxValue,
        ["pvpWin"] = int.MaxValue,
        ["pvpLose"] = int.MaxValue,
    };

    /// <summary>A battle summary of a player whose every figure is the largest.</summary>
    public static PlayerGameData Summary(PlayerGameData like, string name) => new(
        $"long-{name.Length}", name, int.MaxValue, "JP", like.team, int.MaxValue, like.skinId,
        int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue);
}
