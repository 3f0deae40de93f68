namespace Quillbrook.Engine;

/// <summary>Reads scores from the assets, each once: the same path always gives the same <see cref="Sound"/>.</summary>
public sealed class SoundLibrary
{
    public const string Extension = ".score";
    public const string InstrumentsPath = "sound/instruments.txt";

    private readonly Dictionary<string, Sound?> sounds = [];
    private readonly Orchestra orchestra = new(App.Current.Assets.ReadText(InstrumentsPath));

    public static SoundLibrary Current => App.Current.Singleton<SoundLibrary>();

    /// <summary>The sound at an asset path such as "sound/sfx/merge.score", or null when it is missing or faulty.</summary>
    public Sound? Load(string path)
    {
        if (sounds.TryGetValue(path, out var sound))
            return sound;
        if (App.Current.Assets.Exists(path))
            return sounds[path] = Read(path);
        Log.Warn($"There is no sound at {path}");
        return null;
    }

    /// <summary>Every sound in a folder of the assets, in the order of their names.</summary>
    public IReadOnlyList<Sound> LoadAll(string folder) =>
    [
        .. App.Current.Assets.List(folder).Where(path => path.EndsWith(Extension, StringComparison.Ordinal))
            .Order(StringComparer.Ordinal).Select(Load).OfType<Sound>(),
    ];

    private Sound? Read(string path)
    {
        try
        {
            var score = ScoreReader.Parse(App.Current.Assets.ReadText(path), orchestra);
            return new Sound(Path.GetFileNameWithoutExtension(path), score);
        }
        catch (FormatException fault)
        {
            Log.Error($"{path}: {fault.Message}");
            return null;
        }
    }
}
