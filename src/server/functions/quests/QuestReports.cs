using System.Text.Json;
using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;

namespace Quillbrook.Server.Functions.Quests;

/// <summary>Reads the reports that a request carries as JSON text in "data". Anything malformed reads as null.</summary>
internal static class QuestReports
{
    // Far more than a batch of the game holds: some tens for a battle, and one for each purchase or book. Each report is
    // counted against every quest while the other players' writes wait.
    private const int MostInBatch = 1000;

    public static QuestUnlockData? One(DocMap request) => Parse<QuestUnlockData>(request) is { } one && IsSound(one) ? one : null;

    public static QuestUnlockData[]? Batch(DocMap request) =>
        Parse<Wrapper>(request)?.items is { Length: <= MostInBatch } items && items.All(IsSound) ? items : null;

    private static bool IsSound(QuestUnlockData? report) =>
        report is { key: not null, type: not null, progress: >= 0 }
        && (report.progressType == "" || Enum.GetNames<ProgressType>().Contains(report.progressType));

    private static T? Parse<T>(DocMap request) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(request.GetString("data"), JsonUtils.Options);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private sealed record Wrapper(QuestUnlockData[]? items);
}
