namespace Quillbrook.Tools.Simulate;

/// <summary>Plays one sort of battle for dev.sh simulate. Battles run side by side, so it keeps no state.</summary>
public interface ISimulation
{
    /// <summary>The values of MODE that it answers to.</summary>
    IEnumerable<string> Modes { get; }

    /// <summary>Whether it is the one for --online.</summary>
    bool IsOnline => false;

    /// <summary>Plays a battle to its end. What it throws counts as that battle's error.</summary>
    BattleRecord Play(BattleSetup setup);
}
