/*
 * Gathers the settings that the App constructor reads; only the data folder has no default.
 */
namespace Quillbrook.Engine;

/// <summary>What a host decides for an <see cref="App"/>.</summary>
public sealed record AppOptions(string DataFolder)
{
    public string ContentFolder { get; init; } = Assets.FindContentFolder();
    public string PreferencesFile { get; init; } = Path.Combine(DataFolder, "preferences.json");
    public TimeProvider Time { get; init; } = TimeProvider.System;
    public TimeZoneInfo Zone { get; init; } = TimeZoneInfo.Local;
    /// <summary>
    /// App seeds Random with this and Cosmetic with its complement.
    /// </summary>
    public int Seed { get; init; } = Random.Shared.Next();
    public ILogSink? Log { get; init; }
}
