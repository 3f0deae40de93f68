/*
 * Makes the Home scene available by name, with a PageManager as its root.
 */
namespace Quillbrook.Game.Home;

/// <summary>Registers the Home scene.</summary>
public sealed class HomeFeature : IFeature
{
    public void Register(App app) => app.Scenes.Register(SceneNames.Home, () => new PageManager());
}
