using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;
using Quillbrook.Server.Accounts;
using Quillbrook.Server.Documents;

namespace Quillbrook.Server.Functions;

/// <summary>One call of a cloud function, after its token and envelope have been checked.</summary>
public sealed class FunctionCall(ServerServices services, Transaction db, DocMap request, Caller? caller, Document? player)
    : ServerWork(services, db)
{
    private Lazy<object?>? readAhead;

    /// <summary>The request's JSON object, envelope included. Nothing but the envelope has been checked.</summary>
    public DocMap Request { get; } = request;

    public Caller Caller => caller ?? throw BackendException.NotSignedIn();

    /// <summary>The player whom the envelope's "userId" names; without an envelope, the caller's.</summary>
    public Document Player => player ?? throw BackendException.NotFound("The account has no player yet.");

    /// <summary>The caller's offset from UTC, by the envelope's "timezone".</summary>
    public TimeSpan UtcOffset => TimeSpan.FromHours(Math.Clamp(Request.GetInt("timezone"), -12, 14));

    public DateTime LocalNow => DateTime.SpecifyKind(Now + UtcOffset, DateTimeKind.Unspecified);

    /// <summary>What the function read of the request (<see cref="CloudFunction.Read"/>): before its turn, or else now.</summary>
    public object? ReadBy(CloudFunction function) => readAhead is { } read ? read.Value : function.Read(Request);

    /// <summary>Gives the call what was read of its request before its turn, with whatever reading it threw.</summary>
    internal FunctionCall WithReadAhead(Lazy<object?> read)
    {
        readAhead = read;
        return this;
    }

    /// <summary>Changes <see cref="Player"/> by dotted paths; it then shows the new values.</summary>
    public Document UpdatePlayer(DocMap changes) => player = UpdatePlayer(Db.Require(Collections.Players, Player.Id), changes);

    /// <summary>Whether the document id is the caller's own, a bot's or a recent co-op partner's.</summary>
    public bool MayReportFor(string playerId) => Encounters.MayReportFor(Db, Caller, playerId);

    /// <summary>
    /// Whether the caller's game settles on the player a battle of this kind that the two began lately; always on a bot, whose
    /// battles no room notes.
    /// </summary>
    public bool Settles(string playerId, SharedBattle battle) =>
        Encounters.Settles(Db, Caller.AccountId, playerId, battle)
        || (Db.Get(Collections.Players, playerId) is { } other && Encounters.IsBot(other));

    /// <summary>
    /// Whether the caller may settle a battle of these kinds on the player, spending one of each that the rooms shared with a
    /// room mate allow; see <see cref="Encounters.MaySettle"/>.
    /// </summary>
    public bool MaySettle(string playerId, params string[] kinds) => Encounters.MaySettle(Db, Caller, playerId, kinds);

    /// <summary>As <see cref="MaySettle"/>: null when the caller may settle these, having spent them; else why not.</summary>
    public string? SettleRefusal(string playerId, params string[] kinds) => Encounters.Refusal(Db, Caller, playerId, kinds);
}
