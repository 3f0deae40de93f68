using Quillbrook.Game.Application.Login;

namespace Quillbrook.Game.Application.Launch;

/// <summary>Registers the scenes before the lobby, and has button clicks reported.</summary>
public sealed class StartUpFeature : IFeature, IButtonAnalytics
{
    public void Register(App app)
    {
        app.Scenes.Register(SceneNames.Launch, () => new LaunchManager());
        app.Scenes.Register(SceneNames.Login, () => new LoginSceneUIManager());
        app.Provide<IButtonAnalytics>(this);
    }

    public void ButtonClicked(string name) => InAppEventManager.LogClick(name);
}
