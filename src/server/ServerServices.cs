using Microsoft.Extensions.Logging;
using Quillbrook.Protocol;
using Quillbrook.Server.Accounts;
using Quillbrook.Server.Content;
using Quillbrook.Server.Documents;
using Quillbrook.Server.Hosting;

namespace Quillbrook.Server;

/// <summary>What the modules of one running server share.</summary>
public sealed class ServerServices
{
    internal ServerServices(ServerOptions options, DocumentStore store, CancellationToken stopping)
    {
        Options = options;
        Store = store;
        Stopping = stopping;
        Content = new ContentFiles(options.ContentFolder);
        Remote = new RemoteTables(Content);
        Random = options.RandomSeed is { } seed ? new Random(seed) : Random.Shared;
    }

    public ServerOptions Options { get; }

    public DocumentStore Store { get; }

    public ContentFiles Content { get; }

    public RemoteTables Remote { get; }

    /// <summary>What the answers to finds hold at once.</summary>
    public AnswerAllowance Answers { get; } = new();

    /// <summary>Set as the server begins to stop; whatever waits for long must watch it.</summary>
    public CancellationToken Stopping { get; }

    public TimeProvider Time => Options.Time;

    public ILoggerFactory Logs => Options.Logs;

    /// <summary>Only for use within a write, since those never overlap.</summary>
    internal Random Random { get; }

    public Caller? Authenticate(string? token) => Store.Read(db => Authenticate(db, token));

    /// <summary>Notes that two accounts share a room, which lets either settle the battle for the other.</summary>
    public Task RecordEncounter(string accountId, string otherId, bool isNewRoom) =>
        Store.Write(db => Encounters.Record(db, accountId, otherId, isNewRoom));

    /// <summary>
    /// Notes when an account entered a room with another, which bounds what either may report of the other's battle.
    /// </summary>
    public Task RecordArrival(string accountId, string otherId, bool isNewRoom) =>
        Store.Write(db => BattleNotes.NoteArrival(db, accountId, otherId, isNewRoom));

    /// <summary>Notes that an account left the room that it shared with these.</summary>
    public Task RecordDeparture(string accountId, IReadOnlyList<string> otherIds) => otherIds.Count == 0
        ? Task.CompletedTask
        : Store.Write(db =>
        {
            foreach (var otherId in otherIds)
                BattleNotes.NoteDeparture(db, accountId, otherId);
        });

    internal Caller RequireCaller(Transaction db, string? token) =>
        Authenticate(db, token) ?? throw BackendException.NotSignedIn();

    internal Caller RequireActive(Transaction db, string? token) => RequireCaller(db, token).RequireActive();

    private Caller? Authenticate(Transaction db, string? token)
    {
        var caller = AccountBook.Authenticate(db, token);
        return caller is not null && Options.EveryoneIsAdministrator ? caller with { IsAdministrator = true } : caller;
    }
}
