using Quillbrook.Platform;
using Quillbrook.Platform.Documents;
using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Game.Services.Player;

/// <summary>
/// Every read and write of the signed-in player's document, and the cloud functions that change it. A failed read or write
/// throws <see cref="BackendException"/> and rolls nothing back. A "playerId" is a document id, and "" means the signed-in
/// player; a "userId" is a public number.
/// </summary>
public static partial class PlayerService
{
    // Names the service at the head of its lines, as support searches for them.
    private const string Header = nameof(PlayerService);

    private static DocumentClient Db => Backend.Current.Database;

    private static PlayerData Me => LocalDataManager.Instance.playerData;

    private static DocumentRef OwnDocument => GetPlayerDocRef() ?? throw BackendException.NotSignedIn();

    /// <summary>The signed-in player's document; null before sign-in and after sign-out.</summary>
    public static DocumentRef? GetPlayerDocRef() => App.Current.TryGet<Session>()?.Document;

    public static void ClearPlayerDocRef() => App.Current.Drop<Session>();

    /// <summary>
    /// Changes fields of the signed-in player's document by dotted path, and yields it as it is then stored. A write that
    /// may have landed unheard is read back, and counts as done if the document holds every value that it set. A write that
    /// adds to a field cannot be judged so; its caller may name the fields that it sets to values that they did not hold
    /// before, which then show alone whether it landed.
    /// </summary>
    public static async Task<Document> UpdateOwn(DocMap changes, IReadOnlyCollection<string>? proof = null)
    {
        var shown = proof ?? (changes.Any(change => change.Value is FieldValue) ? [] : changes.Keys.ToList());
        try
        {
            return await OwnDocument.Update(changes);
        }
        catch (BackendException error) when (error.Status is 0 or >= 500 && shown.Count > 0)
        {
            if (await ReadBack() is { } stored && shown.All(key => Holds(stored, key, changes[key])))
                return stored;
            throw;
        }
    }

    private static bool Holds(Document stored, string key, object? value) => DocValue.AreEqual(stored.GetValue(key), value);

    private static async Task<Document?> ReadBack()
    {
        try
        {
            return await OwnDocument.Get();
        }
        catch (BackendException)
        {
            return null;
        }
    }

    /// <summary>Replaces the record in memory with the stored one. False when the document no longer exists.</summary>
    public static Task<bool> RefreshPlayerData() => Logged(
        async () =>
        {
            if (await OwnDocument.Get() is not { } document)
                return false;
            UnsentFields.Instance.LayOver(document);
            var player = new PlayerData(document);
            FillNewbieRewards(player);
            LocalDataManager.Instance.playerData = player;
            return true;
        },
        "RefreshPlayerData success", failure: "RefreshPlayerData  failed: ");

    public static DocumentRef GetPlayer(string playerId)
    {
        if (playerId != "")
            return Db.Ref(Collections.Players, playerId);
        Say("GetPlayer failed");
        throw new ArgumentException("A player's id is never empty.");
    }

    public static Task<DocumentRef?> GetPlayer(int userId) => Logged(
        async () => await FindByNumber(userId) is { } document ? GetPlayer(document.Id) : null,
        success: null, "GetPlayer failed");

    /// <summary>The document id of the player with this number; "" when there is none.</summary>
    public static Task<string> GetPlayerId(int userId) =>
        Logged(async () => (await FindByNumber(userId))?.Id ?? "", success: null, "GetPlayerId failed");

    public static Task<PlayerData?> GetPlayerData(int userId) => Logged(
        async () => await FindByNumber(userId) is { } document ? new PlayerData(document) : null,
        success: null, "GetPlayerData failed");

    private static Task<Document?> FindByNumber(int userId) => Db.First(Query.On(Collections.Players).Where("userId", userId));

    private static Task<Document> UpdateOwn(string path, object? value) => UpdateOwn(new DocMap { [path] = value });

    /// <summary>
    /// Runs an operation and tells the log how it ended, in the words that support searches for, each line under the
    /// service's header. A result of false has the operation's own meaning, and is no success to log. A failure text that
    /// ends in ": " is followed by the error's; the error goes on to the caller as it came.
    /// </summary>
    private static async Task<T> Logged<T>(Func<Task<T>> operation, string? success, string failure)
    {
        try
        {
            var result = await operation();
            if (success is not null && result is not false)
                Say(success);
            return result;
        }
        catch (Exception error)
        {
            Say(failure.EndsWith(": ", StringComparison.Ordinal) ? failure + error.Message : failure);
            throw;
        }
    }

    private static Task<bool> Logged(Func<Task> operation, string? success, string failure) => Logged(
        async () =>
        {
            await operation();
            return true;
        },
        success, failure);

    /// <summary>The lines of most operations: "NAME success" and "NAME failed".</summary>
    private static Task<T> Logged<T>(string name, Func<Task<T>> operation, bool saysSuccess = true) =>
        Logged(operation, saysSuccess ? $"{name} success" : null, $"{name} failed");

    /// <inheritdoc cref="Logged{T}(string, Func{Task{T}}, bool)"/>
    private static Task<bool> Logged(string name, Func<Task> operation, bool saysSuccess = true) =>
        Logged(operation, saysSuccess ? $"{name} success" : null, $"{name} failed");

    /// <inheritdoc cref="Logged{T}(string, Func{Task{T}}, bool)"/>
    private static Task<bool> Logged(string name, Func<Task<Document>> write, bool saysSuccess = true) =>
        Logged(name, (Func<Task>)write, saysSuccess);

    /// <summary>Stores changes, and then lets the record in memory follow; only a failure is logged.</summary>
    private static Task<bool> StoreQuietly(string name, DocMap changes, Action<Document> keep) =>
        Logged(name, async () => keep(await UpdateOwn(changes)), saysSuccess: false);

    private static void Say(string line) => Log.Info($"{Header} {line}");

    private sealed record Session(DocumentRef Document);
}
