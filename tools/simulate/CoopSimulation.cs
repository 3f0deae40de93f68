namespace Quillbrook.Tools.Simulate;

/// <summary>The auto-player in a public co-op battle beside a bot. Nobody wins one: the wave is its score.</summary>
public sealed class CoopSimulation : ISimulation
{
    public IEnumerable<string> Modes => ["coop"];

    public BattleRecord Play(BattleSetup setup)
    {
        using var client = setup.SignIn();
        return BattleRecord.PlayOut(client.EnterBotCoop(), won: () => false);
    }
}
