namespace Quillbrook.Rules;

/// <summary>How far one battle of a live event reaches.</summary>
public static class EventReach
{
    /// <summary>
    /// The largest result that a battle may report: seconds survived, coins collected, or 1 for a won boss rush. No battle
    /// lasts a day, the richest coin war (150 s at 10 coins a kill) pays some thousands, and a result past this would hold a
    /// place on the board that no play can take from it.
    /// </summary>
    public const float MostResult = 86_400;
}
