/*
 * Registers a factory, so the bot and the scene are made when it is called, not at registration.
 */
using Quillbrook.Game.Battle.Scenes;
using Quillbrook.Game.Tutorial.Battle;

namespace Quillbrook.Game.Tutorial;

/// <summary>Registers the tutorial battle's scene.</summary>
public sealed class TutorialFeature : IFeature
{
    public void Register(App app) => app.Scenes.Register(SceneNames.Tutorial, () => new TutorialScene(app.Get<BotFactory>()()));
}
