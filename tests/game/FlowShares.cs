namespace Quillbrook.Tests.Game;

/// <summary>
/// Some of the flows of <see cref="PlayerFlows.All"/>. The tests that try every flow in one way take a class for each share:
/// xunit runs the tests of one class one after another and the classes side by side, and one class that tried them all
/// would hold up the whole run.
/// </summary>
public interface IFlowShare
{
    /// <summary>The names of its flows.</summary>
    static abstract IEnumerable<string> Flows { get; }
}

/// <summary>What the player buys or spends on, in the shop, a book, the collection and their name.</summary>
public sealed class PurchaseFlows : IFlowShare
{
    public static IEnumerable<string> Flows =>
        ["rename", "ticket book", "coin pack", "gem book", "class up", "gem pack", "week pass", "daily box", "single dice", "pass day"];
}

/// <summary>What the player is given: letters, quests, the trophy road and the calendars.</summary>
public sealed class RewardFlows : IFlowShare
{
    public static IEnumerable<string> Flows =>
        ["letter for all", "letter for one", "quest reward", "trophy road", "quest bonus", "ad quest", "login campaign"];
}

/// <summary>The battles, whose payouts are the longest flows.</summary>
public sealed class BattleFlows : IFlowShare
{
    public static IEnumerable<string> Flows => ["won battle", "co-op battle", "event battle"];
}

/// <summary>Every flow that no other share takes: signing in again, the account and the settings.</summary>
public sealed class OtherFlows : IFlowShare
{
    public static IEnumerable<string> Flows =>
        PlayerFlows.All.Keys.Except([.. PurchaseFlows.Flows, .. RewardFlows.Flows, .. BattleFlows.Flows]);
}
