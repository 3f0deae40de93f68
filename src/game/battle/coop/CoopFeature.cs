/*
 * Registers scene factories that differ only in the second board's player: a bot from BotFactory,
 * or null for a person.
 */
namespace Quillbrook.Game.Battle.Coop;

/// <summary>Registers the two co-op scenes.</summary>
public sealed class CoopFeature : IFeature
{
    public void Register(App app)
    {
        app.Scenes.Register(SceneNames.BotCoop, () => new CoopScene(app.Get<BotFactory>()()));
        app.Scenes.Register(SceneNames.OnlineCoop, () => new CoopScene(bot: null));
    }
}
