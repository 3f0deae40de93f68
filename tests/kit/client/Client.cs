using Quillbrook.Game.Application;
using Quillbrook.Game.Application.Localization;
using Quillbrook.Rules;

namespace Quillbrook.Kit;

/// <summary>How a <see cref="Client"/> is set up.</summary>
public sealed record ClientOptions
{
    public int Seed { get; init; } = 1;

    /// <summary>Null leaves it unchosen, as on a first launch.</summary>
    public Language? Language { get; init; } = Rules.Language.EN;

    public GameOptions Game { get; init; } = new();
    public VirtualWorld? World { get; init; }
    public string? DataFolder { get; init; }
    public TimeZoneInfo? Zone { get; init; }
}

/// <summary>The real game on a headless host. It starts with no scene; each feature adds the ways to get to its own.</summary>
public sealed partial class Client : HeadlessHost
{
    public Client(ClientOptions? options = null)
        : base((options ??= new ClientOptions()).Seed, options.World, options.DataFolder, options.Zone)
    {
        if (options.Language is { } language)
            LocalizationManager.Instance.Choose(language);
        GameSetup.Install(App, options.Game);
    }

    public string SceneName => App.Scenes.CurrentName;

    public void WaitForScene(string name, float seconds = 60) =>
        WaitUntil(() => SceneName == name && !App.Scenes.IsLoading, seconds, $"the scene '{name}'");

    public void LoadScene(string name)
    {
        App.Scenes.Load(name);
        WaitForScene(name);
    }

    /// <summary>Clicks the button that bears the text of this key.</summary>
    public void ClickKey(string key) => Click(Texts.Text(key));

    public bool ShowsKey(string key) => Shows(Texts.Text(key));
}
