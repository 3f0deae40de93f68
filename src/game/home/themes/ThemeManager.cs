using Quillbrook.Game.Application.Ui.Sprites;

namespace Quillbrook.Game.Home.Themes;

/// <summary>The backgrounds of the home, launch and login scenes, and the template of an effect over the first.</summary>
public sealed record ThemeConfig(int id, string themeTag, DeskSprite bg, DeskSprite launchBg, string? homeSceneEffect);

/// <summary>Picks the theme of the whole game.</summary>
public sealed class ThemeManager
{
    public static ThemeManager Instance => App.Current.Singleton<ThemeManager>();

    public IReadOnlyList<ThemeConfig> themeConfigs { get; } = Json.Read<ThemeConfig[]>(App.Current.Assets.ReadText("data/themes.json"));
    public string currenctTheme { get; set; } = "Default";

    public ThemeConfig? GetCurrentTheme() => themeConfigs.FirstOrDefault(theme => theme.themeTag == currenctTheme);
}
