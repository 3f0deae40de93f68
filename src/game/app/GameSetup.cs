namespace Quillbrook.Game.Application;

/// <summary>How this launch of the game was asked for.</summary>
/// <param name="Dev">Brings the cheats and the tool panels.</param>
/// <param name="Admin">Leads to the admin scene after sign-in.</param>
public sealed record GameOptions(bool Dev = false, bool Admin = false);

/// <summary>A part of the game that has scenes or templates to register. Each is found by this interface.</summary>
public interface IFeature
{
    void Register(App app);
}

/// <summary>Puts the game into an App whose back end is connected.</summary>
public static class GameSetup
{
    private static readonly Type[] Features =
        [.. Implementations.Of(typeof(IFeature)).OrderBy(type => type.FullName, StringComparer.Ordinal)];

    /// <summary>Registers everything, and loads no scene.</summary>
    public static void Install(App app, GameOptions options)
    {
        Sprite.PrepareArt(app.Assets);
        app.Provide(options);
        foreach (var feature in Features.Select(Activator.CreateInstance).OfType<IFeature>())
            feature.Register(app);
    }

    public static void Start(App app, GameOptions options)
    {
        Install(app, options);
        app.Scenes.Load(SceneNames.Launch);
    }
}
