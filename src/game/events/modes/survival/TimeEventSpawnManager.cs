using Quillbrook.Game.Events.Modes.Spawning;

namespace Quillbrook.Game.Events.Modes.Survival;

/// <summary>The road of a survival, whose clock is the player's score.</summary>
public class TimeEventSpawnManager : EventSpawnManager<SurvivalGameManager>
{
    protected override void OnClockStep() => gameManager.UpdateTimer(time);
}
