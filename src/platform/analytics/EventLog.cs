/*
 * Appends one JSON line per event to a file in the data folder, with the time, name, current
 * UserId and parameters. Log builds the line; Append creates the folder, moves a full file aside
 * and writes.
 */
using Quillbrook.Engine;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Platform.Analytics;

/// <summary>Named events as JSON lines in the data folder. Nothing leaves the machine, and logging never throws.</summary>
public sealed class EventLog
{
    private const long MaxFileBytes = 4 * 1024 * 1024;

    private readonly App app;

    internal EventLog(App app, string fileName) => (this.app, FilePath) = (app, Path.Combine(app.DataFolder, fileName));

    public string FilePath { get; }

    /// <summary>Goes with every later event.</summary>
    public string UserId { get; set; } = "";

    public void Log(string name, params IEnumerable<KeyValuePair<string, string>> parameters)
    {
        var values = new DocMap();
        // A repeated key keeps its last value.
        foreach (var (key, value) in parameters)
            values[key] = value;

        try
        {
            Append(DocJson.ToText(new { time = app.Clock.UtcNow, name, userId = UserId, parameters = values }));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Engine.Log.Warn($"The event {name} could not be written", error);
        }
    }

    private void Append(string line)
    {
        Directory.CreateDirectory(app.DataFolder);
        // The size is checked before the write, so a file can pass 4 MiB by its last line. The
        // next move replaces the previous .old file.
        if (new FileInfo(FilePath) is { Exists: true, Length: > MaxFileBytes } full)
            full.MoveTo($"{FilePath}.old", overwrite: true);
        File.AppendAllText(FilePath, line + "\n");
    }
}
