using Quillbrook.Protocol.Documents;
using Quillbrook.Protocol.Push;
using Quillbrook.Server.Accounts;
using Quillbrook.Server.Documents;

namespace Quillbrook.Server.Push;

/// <summary>The push tokens that were handed out, and the topics of each.</summary>
internal static class PushDevices
{
    // Every run of the game takes a new token and few give it back, so only an account's latest are kept.
    private const int MaxPerAccount = 5;

    public static PushDevice Register(Transaction db, Caller caller)
    {
        var own = Query.On(PrivateCollections.PushDevices).Where("accountId", caller.AccountId).OrderByDescending("date");
        foreach (var stale in db.Find(own).Skip(MaxPerAccount - 1))
            db.Delete(PrivateCollections.PushDevices, stale.Id);

        var token = Secrets.NewToken();
        var device = new DocMap { ["accountId"] = caller.AccountId, ["date"] = db.Now };
        db.Set(PrivateCollections.PushDevices, Secrets.Hash(token), device);
        return new PushDevice(token, PushOutbox.LastNumber(db));
    }

    /// <summary>Null for a token that is unknown, or another account's.</summary>
    public static Document? Find(Transaction db, Caller caller, string token) =>
        db.Get(PrivateCollections.PushDevices, Secrets.Hash(token)) is { } device
        && device.GetString("accountId") == caller.AccountId
            ? device
            : null;
}
