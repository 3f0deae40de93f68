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
    internal ServerServices(ServerOptions options, DocumentStore store, AnswerAllowance answers, CancellationToken stopping)
    {
        Answers = answers;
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

    /// <summary>What the answers hold at once.</summary>
    public AnswerAllowance Answers { get; }

    /// <summary>Set as the server begins to stop; whatever waits for long must watch it.</summary>
    public CancellationToken Stopping { get; }

    public TimeProvider Time => Options.Time;

    public ILoggerFactory Logs => Options.Logs;

    /// <summary>Only for use within a write, since those never overlap.</summary>
    internal Random Random { get; }

    /// <summary>Who each request is for, as the store's turns count them.</summary>
    internal Askers Askers { get; } = new();

    public Caller? Authenticate(string? token) => Store.Read(db => Authenticate(db, token)).GetAwaiter().GetResult();

    /// <summary>
    /// Notes that each pair of accounts began a battle, which lets the game of its settler, the room's master, settle on the
    /// other what it pays.
    /// </summary>
    public Task RecordBattle(IEnumerable<(string First, string Second)> pairs, SharedBattle battle, string? settlerId) =>
        Store.Write(db =>
        {
            foreach (var (first, second) in pairs.Where(pair => pair.First != pair.Second))
            {
                Encounters.Begin(db, first, second, battle, settlerId);
                BattleNotes.NoteArrival(db, first, second, isNewRoom: true);
            }
        });

    /// <summary>Notes that the game of another account took the master's place in a battle that these pairs began.</summary>
    public Task MoveSettler(IEnumerable<(string First, string Second)> pairs, SharedBattle battle, string fromId, string toId) =>
        Store.Write(db =>
        {
            foreach (var (first, second) in pairs.Where(pair => pair.First != pair.Second))
                Encounters.Move(db, first, second, battle, fromId, toId);
        });

    /// <summary>Notes that an account came back to the battle that it began with the others.</summary>
    public Task ReturnToBattle(string accountId, IReadOnlyList<string> otherIds) => Store.Write(db =>
    {
        foreach (var otherId in otherIds)
        {
            Encounters.Return(db, accountId, otherId);
            BattleNotes.NoteArrival(db, accountId, otherId, isNewRoom: false);
        }
    });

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
        if (token is not null && caller is not null)
            Askers.Note(token, caller.AccountId);
        return caller is not null && Options.EveryoneIsAdministrator ? caller with { IsAdministrator = true } : caller;
    }
}
