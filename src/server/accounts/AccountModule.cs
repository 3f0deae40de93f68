using Microsoft.AspNetCore.Routing;
using Quillbrook.Protocol;
using Quillbrook.Protocol.Accounts;
using Quillbrook.Server.Hosting;

namespace Quillbrook.Server.Accounts;

/// <summary>Sign-in, sign-out and linking over HTTP.</summary>
internal sealed class AccountModule : ServerModule
{
    // A game signs in once when it is installed, and again only after signing out, and every sign-in keeps a token for good.
    // An address may sign in as often as a family or a classroom that installs the game together, then twice a minute.
    private const int SignInBurst = 30;
    private const double SignInsPerSecond = 2 / 60.0;

    public override void Map(IEndpointRouteBuilder routes, ServerServices services)
    {
        var store = services.Store;
        var signIns = new AddressAllowances(services.Time, SignInBurst, SignInsPerSecond);
        routes.MapExchange<SignInRequest>(Routes.SignIn, async (request, http) =>
            signIns.Take(http.Connection.RemoteIpAddress)
                ? await store.Write(db => AccountBook.SignIn(db, request.Credential))
                : throw new BackendException(429, "Too many sign-ins have come from this address. Try again in a minute."));

        routes.MapCommand<object>(Routes.SignOut, (_, token) =>
            store.Write(db => AccountBook.SignOut(db, token ?? throw BackendException.NotSignedIn())));

        routes.MapCommand<Credential>(Routes.Link, (credential, token) =>
            store.Write(db => AccountBook.Link(db, services.RequireActive(db, token).AccountId, credential)));

        routes.MapCommand<UnlinkRequest>(Routes.Unlink, (request, token) =>
            store.Write(db => AccountBook.Unlink(db, services.RequireActive(db, token).AccountId, request.Provider)));
    }
}
