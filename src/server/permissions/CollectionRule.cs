using Quillbrook.Protocol.Documents;
using Quillbrook.Server.Accounts;
using Quillbrook.Server.Content;
using Quillbrook.Server.Documents;

namespace Quillbrook.Server.Permissions;

/// <summary>What a client may do in one collection. Whatever a rule does not allow is refused.</summary>
internal abstract class CollectionRule(string collection)
{
    public string Collection { get; } = collection;

    /// <summary>Covers counting too. A filter tells as much as a read, so it must reach nothing hidden.</summary>
    public virtual bool MayQuery(Visit visit, Query query) => false;

    /// <summary>As much of the document as the caller may see; null for none of it.</summary>
    public virtual Document? View(Visit visit, Document document) => null;

    /// <summary>
    /// Whether <see cref="View"/> gives every document back whole, so that a read may pass on what is stored; a rule that
    /// hides anything from anyone must answer false.
    /// </summary>
    public virtual bool ShowsWhole => false;

    /// <summary>
    /// Whether <see cref="View"/> shows the caller something of every document that a query they may ask finds, so that a
    /// count may count what is stored; otherwise it counts the views.
    /// </summary>
    public virtual bool ShowsSomeOfEach(Visit visit) => ShowsWhole;

    /// <summary>May also fill in the fields that are the server's to set.</summary>
    public virtual bool AdmitCreation(Visit visit, Document created) => false;

    /// <summary>Whether the whole document may be set anew. May also fill in fields.</summary>
    public virtual bool AdmitReplacement(Visit visit, Edit edit) => false;

    public virtual bool MayUpdate(Visit visit, Edit edit) => false;
}

/// <summary>Who asks, the transaction in which to look up their rights, and the tables of the game's ranges.</summary>
internal sealed record Visit(Transaction Db, Caller Caller, RemoteTables Remote)
{
    public bool IsAdministrator => Caller.IsAdministrator;

    public bool Owns(Document record) => record.GetString("playerId") == Caller.AccountId;

    public bool AsksForOwn(Query query) => query.Filters.Contains(new Filter("playerId", Is.Equal, Caller.AccountId));
}

/// <summary>A write to a stored document: before, after, and the paths that it names.</summary>
internal sealed record Edit(Document Before, Document After, IEnumerable<string> Paths)
{
    public bool Keeps(params string[] fields) => fields.All(field => DocValue.AreEqual(Before[field], After[field]));
}
