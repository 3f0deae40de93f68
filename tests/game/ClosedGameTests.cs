namespace Quillbrook.Tests.Game;

/// <summary>Closes the game at random moments of a flow, and starts it again: it must hold what the server holds.</summary>
public static class ClosedGameTests
{
    public sealed class Purchases : ClosedGameTests<PurchaseFlows>;

    public sealed class Rewards : ClosedGameTests<RewardFlows>;

    public sealed class Battles : ClosedGameTests<BattleFlows>;

    public sealed class Others : ClosedGameTests<OtherFlows>;
}

/// <remarks>Each share of the flows has a class of its own, so that they run side by side.</remarks>
public abstract class ClosedGameTests<TShare> where TShare : IFlowShare
{
    public static IEnumerable<TheoryDataRow<string>> Names => PlayerFlows.Picked(TShare.Flows);

    [Theory]
    [MemberData(nameof(Names))]
    public void A_game_closed_at_any_moment_of_a_flow_starts_again_with_what_the_server_kept(string name)
    {
        var flow = PlayerFlows.All[name];
        var (_, done, frames) = PlayerFlows.RunClean(flow);
        var random = new Random(frames);
        var moments = Enumerable.Range(0, 4).Select(_ => random.Next(1, frames)).Order();
        PlayerFlows.AllHold(moments, frame => CloseAt(flow, frame, done));
    }

    private static void CloseAt(PlayerFlows.Flow flow, int frame, PlayerFlows.Books done)
    {
        using var client = flow.Start();
        var before = flow.Project(client);
        var frames = 0;
        void Count()
        {
            if (++frames == frame)
                throw new OperationCanceledException("The game is closed here.");
        }
        client.World.BeforeFrame += Count;
        try
        {
            flow.Play(client);
        }
        catch (OperationCanceledException) when (frames == frame)
        {
        }
        client.World.BeforeFrame -= Count;

        using var again = client.Restart();
        again.Launch();
        again.WaitForHome();
        PlayerFlows.SettleWrites(again);
        var stored = flow.Project(again);
        Assert.Equal(stored, flow.Shown(again));
        flow.AssertWhole(stored, before, done);
    }
}
