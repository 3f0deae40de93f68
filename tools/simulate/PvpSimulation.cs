namespace Quillbrook.Tools.Simulate;

/// <summary>The auto-player in a public battle against a bot.</summary>
public sealed class PvpSimulation : ISimulation
{
    public IEnumerable<string> Modes => ["pvp"];

    public BattleRecord Play(BattleSetup setup)
    {
        using var client = setup.SignIn();
        return BattleRecord.PlayOut(client.EnterBotBattle());
    }
}
