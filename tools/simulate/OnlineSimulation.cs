namespace Quillbrook.Tools.Simulate;

/// <summary>Two auto-players who meet on one server, by quick match or at even seeds by room code, and fight it out.</summary>
public sealed class OnlineSimulation : ISimulation
{
    public IEnumerable<string> Modes => ["pvp", "coop"];

    public bool IsOnline => true;

    public BattleRecord Play(BattleSetup setup)
    {
        using var battle = new OnlineBattle(setup);
        return battle.Play();
    }
}
