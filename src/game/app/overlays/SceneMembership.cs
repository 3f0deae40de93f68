namespace Quillbrook.Game.Application.Overlays;

/// <summary>Lets any code put a node into the current scene, even while that scene is still being built.</summary>
public static class SceneMembership
{
    public static T JoinScene<T>(this T node) where T : Node
    {
        var scenes = node.App.Scenes;
        if (scenes.Current is { } scene)
            return scene.Add(node);
        scenes.Started += Adopt;
        return node.App.Root.Add(node);

        void Adopt(Scene started)
        {
            scenes.Started -= Adopt;
            started.Add(node);
        }
    }
}
