using Quillbrook.Engine;
using Quillbrook.Platform.Transport;
using Quillbrook.Protocol;
using Quillbrook.Protocol.Accounts;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Platform.Accounts;

/// <summary>Signing in and out, and linking providers. A refusal is a <see cref="BackendException"/>.</summary>
public sealed class AuthClient
{
    private readonly Connection connection;
    private readonly StoredSession session;

    internal AuthClient(Connection connection, StoredSession session) => (this.connection, this.session) = (connection, session);

    /// <summary>The signed-in account, which is also its player's document id; null when signed out.</summary>
    public string? UserId => session.Current?.AccountId;

    public string? Token => session.Current?.Token;

    /// <summary>Starts a new account, and gives its id.</summary>
    /// <param name="turn">The place that a refusal held, when this comes back after its wait.</param>
    public Task<string> SignInAnonymously(string? turn = null) => Open(new SignInRequest(null, turn));

    /// <summary>Opens the account that holds the code, or with a new credential starts one. Gives its id.</summary>
    public Task<string> SignIn(Credential credential, string? turn = null) => Open(new SignInRequest(credential, turn));

    public Task Link(Credential credential) => connection.Tell(Routes.Link, credential);

    public Task Unlink(string provider) => connection.Tell(Routes.Unlink, new UnlinkRequest(provider));

    /// <summary>Takes effect at once. The server retires the token after the requests that were issued with it.</summary>
    public void SignOut()
    {
        if (Token is not null)
            RetireToken().Forget();
        session.Delete();
    }

    private async Task<string> Open(SignInRequest request)
    {
        var opened = await connection.Tell<Session>(Routes.SignIn, request);
        session.Save(opened);
        return opened.AccountId;
    }

    private async Task RetireToken()
    {
        var reply = await connection.Post(Routes.SignOut, DocJson.ToTagged(new DocMap()), writes: true);
        if (!reply.IsSuccess)
            Log.Warn($"The server did not hear of the sign-out: {reply.Error}");
    }
}
