/*
 * Names the collections as constants, which C# copies into each assembly that uses them, so a
 * changed value takes effect in a caller only after that caller is rebuilt.
 */
namespace Quillbrook.Protocol.Documents;

/// <summary>The collections that clients can reach.</summary>
public static class Collections
{
    public const string Players = "players";
    public const string History = "history";
    public const string Logs = "logs";
    public const string Rankings = "rankings";
    public const string RankingPeriods = "rankingPeriods";
    public const string Mails = "mails";
    public const string PlayerMails = "playerMails";
    public const string Notifications = "notifications";
    public const string PlayerNotif = "playerNotif";
    public const string PlayerGameEvents = "playerGameEvents";
    public const string PlayerGameEventPlays = "playerGameEventPlays";
    public const string DailyRewards = "dailyRewards";
}
