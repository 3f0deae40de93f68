/*
 * Ties each event scene's name to its enemy spawner and its driver. Registering only stores a
 * factory: the spawner, scene and driver are built when that factory runs, and EventScene throws
 * unless an event has been selected by then.
 */
using Quillbrook.Game.Events.Modes.BossRush;
using Quillbrook.Game.Events.Modes.CoinWar;
using Quillbrook.Game.Events.Modes.Survival;

namespace Quillbrook.Game.Events.Modes;

/// <summary>Registers the event battles under the scene names that the events' local configurations use.</summary>
public sealed class EventModesFeature : IFeature
{
    public void Register(App app)
    {
        Add<TimeEventSpawnManager>(app, "TimeEventScene", scene => new TimeEventGameManager(scene));
        Add<OrbitalChallengeSpawnManager>(app, "OrbitalChallengeScene", scene => new OrbitalChallengeGameManager(scene));
        Add<CoinWarSpawnManager>(app, "CoinWarScene", scene => new CoinWarGameManager(scene));
        Add<BossRushEventSpawnManager>(app, "BossRushScene", scene => new BossRushEventGameManager(scene));
    }

    /// <summary>
    /// The driver is passed as a function because it needs the finished parts of the scene, which
    /// calls it at the end of its own constructor.
    /// </summary>
    private static void Add<TSpawner>(App app, string sceneName, Func<EventScene, SoloEventGameManager> createDriver)
        where TSpawner : EnemySpawnManager, new() =>
        app.Scenes.Register(sceneName, () => new EventScene(new TSpawner(), createDriver));
}
