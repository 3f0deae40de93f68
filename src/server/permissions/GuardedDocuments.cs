using System.Collections.Frozen;
using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;
using Quillbrook.Server.Documents;
using Quillbrook.Server.Hosting;

namespace Quillbrook.Server.Permissions;

/// <summary>The documents as a client may use them: every operation asks the collection's rule first.</summary>
/// <param name="held">Where what a find reads is held to account until its answer has gone out.</param>
internal sealed class GuardedDocuments(Visit visit, AnswerAllowance.Hold? held = null)
{
    private const int MaxResults = 2000;

    // Above what any screen of the game asks for: its largest answers are ten whole players' documents, or ten history
    // entries, each at most the largest document that the store keeps. Every query of the game is answered by an index, so
    // it reads no more than it answers; a query that filters on what no index holds is held to this bound in what it reads.
    private const int MaxResultBytes = 8 << 20;

    private static readonly FrozenDictionary<string, CollectionRule> Rules =
        Discovery.All<CollectionRule>().ToFrozenDictionary(rule => rule.Collection);

    public Document? Get(string collection, string id)
    {
        // A blocked player can still learn that they are blocked.
        if (collection == Collections.Players && id == visit.Caller.AccountId)
            return visit.Caller.Player;

        var rule = RuleFor(collection);
        return visit.Db.Get(collection, id) is { } document
            ? rule.View(visit, document) ?? throw Refusal("read", collection)
            : null;
    }

    /// <summary>What the query finds that the caller may see, in the stored form; documents shown whole are never parsed.</summary>
    public List<StoredDocument> FindStored(Query query)
    {
        var rule = RuleFor(query);
        if (query.Fields.Count > 0)
            return Selected(Views(rule, query, Budget(holding: false)), query.Fields);
        return rule.ShowsWhole
            ? Limited(visit.Db.FindStored(Capped(query), Budget()))
            : Views(rule, query, Budget()).ConvertAll(StoredDocument.Of);
    }

    /// <summary>Counts what a read would show the caller, and nothing that it would hide.</summary>
    public int Count(Query query)
    {
        var rule = RuleFor(query);
        return rule.ShowsSomeOfEach(visit)
            ? visit.Db.Count(query, Budget())
            : Views(rule, query with { Orderings = [] }, Budget()).Count;
    }

    /// <summary>Gives back what was stored, with the fields that the server set.</summary>
    public Document Set(string collection, string id, DocMap fields)
    {
        var rule = RuleFor(collection);
        var stored = visit.Db.Get(collection, id);
        var document = new Document(id, DocumentEdits.Resolve(fields, visit.Db.Now));
        var isAllowed = stored is null
            ? rule.AdmitCreation(visit, document)
            : rule.AdmitReplacement(visit, new Edit(stored, document, fields.Keys));
        if (!isAllowed)
            throw Refusal("set", collection);
        // What a player adds stays on the disk that every player's records share; what they replace or change takes its place.
        if (stored is null && !visit.IsAdministrator)
            NetworkStorage.Charge(visit.Db, DocJson.ToTagged(document).Length);
        return visit.Db.Save(collection, stored, document);
    }

    /// <summary>Gives back as much of the result as the caller may see.</summary>
    public Document? Update(string collection, string id, DocMap changes)
    {
        var rule = RuleFor(collection);
        var stored = visit.Db.Require(collection, id);
        var document = new Document(id, Edited(rule, stored, changes));
        if (!rule.MayUpdate(visit, new Edit(stored, document, changes.Keys)))
            throw Refusal("update", collection);
        return rule.View(visit, visit.Db.Save(collection, stored, document));
    }

    // Why the changes cannot be made tells of what the document holds, as a path through a list tells its length, so only a
    // caller who sees all of it hears why, and anyone else is refused.
    private DocMap Edited(CollectionRule rule, Document stored, DocMap changes)
    {
        try
        {
            return DocumentEdits.Update(stored, changes, visit.Db.Now);
        }
        catch (BackendException) when (!DocValue.AreEqual(rule.View(visit, stored), stored))
        {
            throw Refusal("update", rule.Collection);
        }
    }

    private List<Document> Views(CollectionRule rule, Query query, ReadBudget budget)
    {
        if (rule.ShowsSomeOfEach(visit))
            return [.. Limited(visit.Db.Find(Capped(query), budget)).Select(document => rule.View(visit, document))
                .OfType<Document>()];

        // Where whole documents are hidden, the limit is on what is shown: taken from what is stored, it would tell by what an
        // answer lacks that a hidden document lies within the query's range. The search still stops at one more than an
        // answer holds, and one that ends there with too few shown is refused as a query that matches too many.
        var found = visit.Db.Find(query.Limit(MaxResults + 1), budget);
        var shown = found.Select(document => rule.View(visit, document)).OfType<Document>().Take(CappedCount(query)).ToList();
        return shown.Count < CappedCount(query) && found.Count > MaxResults ? throw TooMany() : Limited(shown);
    }

    // An answer cut down to the fields that a list shows holds no more than it carries on its way out, however large what it
    // read: that is let go with the read, and the reads that run at once are few.
    private List<StoredDocument> Selected(List<Document> found, IReadOnlyList<string> fields)
    {
        var answer = found.ConvertAll(document =>
        {
            var shown = new DocMap();
            foreach (var field in fields.Where(document.Has))
                shown[field] = document[field];
            return StoredDocument.Of(new Document(document.Id, shown));
        });
        held?.Take(answer.Sum(each => each.Fields.Length));
        return answer;
    }

    private static Query Capped(Query query) => query.Limit(CappedCount(query));

    // One more than may be given, to tell a query that matches too many.
    private static int CappedCount(Query query) => Math.Min(query.MaxCount ?? int.MaxValue, MaxResults + 1);

    private ReadBudget Budget(bool holding = true) => new(MaxResultBytes, () => BackendException.BadInput(
        $"The query reads more than {MaxResultBytes >> 20} MB of documents: limit it, or filter by what an index holds."),
        holding ? held : null);

    private static List<T> Limited<T>(List<T> found) => found.Count <= MaxResults ? found : throw TooMany();

    private static BackendException TooMany() =>
        BackendException.BadInput($"The query matches more than {MaxResults} documents: limit it, or count instead.");

    private CollectionRule RuleFor(Query query)
    {
        var rule = RuleFor(query.Collection);
        query.Validate();
        return rule.MayQuery(visit, query) ? rule : throw Refusal("query", query.Collection);
    }

    private CollectionRule RuleFor(string collection)
    {
        visit.Caller.RequireActive();
        return Rules.GetValueOrDefault(collection) ?? throw BackendException.Forbidden("There is no such collection.");
    }

    private static BackendException Refusal(string action, string collection) =>
        BackendException.Forbidden($"This {action} of '{collection}' is not allowed.");
}
