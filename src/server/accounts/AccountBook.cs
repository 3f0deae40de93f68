/*
 * Keeps accounts, their tokens and their linked sign-in codes, with each method working inside the
 * transaction it is given. SignIn turns a credential into an account id and a fresh token, and
 * Authenticate later turns that token back into a caller. A link is stored twice, as a credential
 * record naming the account and as an entry under the account's links naming that record, so Link
 * and Unlink must change both together.
 */
using Quillbrook.Protocol;
using Quillbrook.Protocol.Accounts;
using Quillbrook.Protocol.Documents;
using Quillbrook.Server.Documents;

namespace Quillbrook.Server.Accounts;

/// <summary>Accounts, their tokens and their links to sign-in providers.</summary>
public static class AccountBook
{
    public static Session SignIn(Transaction db, Credential? credential)
    {
        // An unknown code that is not new throws here, so a null id means either no credential or
        // a new code still free to link.
        var accountId = credential is null ? null : OwnerOf(db, credential);
        if (accountId is null)
        {
            accountId = db.Add(PrivateCollections.Accounts, new DocMap { ["createDate"] = db.Now }).Id;
            if (credential is not null)
                Link(db, accountId, credential);
        }

        var token = Secrets.NewToken();
        // Only the hash is stored, as the record's key; the plain token leaves in the Session and
        // cannot be read back.
        db.Set(PrivateCollections.Tokens, Secrets.Hash(token), new DocMap { ["accountId"] = accountId, ["createDate"] = db.Now });
        return new Session(accountId, token);
    }

    public static void SignOut(Transaction db, string token) => db.Delete(PrivateCollections.Tokens, Secrets.Hash(token));

    public static Caller? Authenticate(Transaction db, string? token)
    {
        if (token is null || db.Get(PrivateCollections.Tokens, Secrets.Hash(token))?.GetString("accountId") is not { } accountId)
            return null;
        var isAdministrator = db.Get(PrivateCollections.Accounts, accountId)?.GetBool("administrator") ?? false;
        return new Caller(accountId, isAdministrator, db.Get(Collections.Players, accountId));
    }

    /// <summary>An account has one code for each provider: linking a new one retires the old.</summary>
    public static void Link(Transaction db, string accountId, Credential credential)
    {
        var owner = OwnerOf(db, credential);
        if (owner == accountId)
            return;
        // Refused before the first write, so a code never moves from one account to another.
        if (owner is not null)
            throw new BackendException(409, "This code is already linked to another account.", AuthErrors.AlreadyLinked);

        // The old record must go before the link is overwritten, since only the link tells its id.
        // With code A linked, linking B deletes A's record; left in place, A would still sign in.
        if (LinkedCode(db, accountId, credential.Provider) is { } retired)
            db.Delete(PrivateCollections.Credentials, retired);
        db.Set(PrivateCollections.Credentials, IdOf(credential), new DocMap { ["accountId"] = accountId });
        db.Update(PrivateCollections.Accounts, accountId, new DocMap { [$"links.{credential.Provider}"] = IdOf(credential) });
    }

    public static void Unlink(Transaction db, string accountId, string provider)
    {
        if (!Providers.IsKnown(provider) || LinkedCode(db, accountId, provider) is not { } linked)
            throw new BackendException(404, "The account is not linked to that provider.", AuthErrors.NotLinked);
        db.Delete(PrivateCollections.Credentials, linked);
        db.Update(PrivateCollections.Accounts, accountId, new DocMap { [$"links.{provider}"] = null });
    }

    /// <summary>False when nobody who can sign in has that public number.</summary>
    public static bool GrantAdministrator(Transaction db, int userId)
    {
        if (PlayerNumbers.Find(db, userId) is not { } player || db.Get(PrivateCollections.Accounts, player.Id) is null)
            return false;
        db.Update(PrivateCollections.Accounts, player.Id, new DocMap { ["administrator"] = true });
        return true;
    }

    /// <summary>Null for a new code that nobody holds yet; any other unknown code is refused.</summary>
    private static string? OwnerOf(Transaction db, Credential credential)
    {
        // A held code yields its owner even when marked new, so sending the same new code twice
        // reaches one account.
        var owner = db.Get(PrivateCollections.Credentials, IdOf(credential))?.GetString("accountId");
        return owner is not null || credential is { IsNew: true, IsWellFormed: true }
            ? owner
            : throw new BackendException(403, "No account has this code.", AuthErrors.UnknownCode);
    }

    private static string? LinkedCode(Transaction db, string accountId, string provider) =>
        db.Get(PrivateCollections.Accounts, accountId)?.Get<string>($"links.{provider}");

    /// <summary>
    /// The provider is hashed with the code, so equal codes from two providers get separate
    /// records.
    /// </summary>
    private static string IdOf(Credential credential) => Secrets.Hash($"{credential.Provider}:{credential.PlainCode}");
}
