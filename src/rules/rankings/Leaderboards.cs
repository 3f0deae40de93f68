namespace Quillbrook.Rules;

/// <summary>The words by which stored entries and reward rows name their leaderboard.</summary>
public static class Leaderboards
{
    public const string AllTime = "all_time";
    public const string Weekly = "weekly";

    public const string Pvp = "pvp";
    public const string Pve = "pve";
}
