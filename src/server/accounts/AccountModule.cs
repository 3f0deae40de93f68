using Microsoft.AspNetCore.Routing;
using Quillbrook.Protocol;
using Quillbrook.Protocol.Accounts;
using Quillbrook.Server.Hosting;

namespace Quillbrook.Server.Accounts;

/// <summary>Sign-in, sign-out and linking over HTTP.</summary>
internal sealed class AccountModule : ServerModule
{
    public override void Map(IEndpointRouteBuilder routes, ServerServices services)
    {
        var store = services.Store;
        routes.MapMessage<SignInRequest>(Routes.SignIn, async (request, _) =>
            await store.Write(db => AccountBook.SignIn(db, request.Credential)));

        routes.MapCommand<object>(Routes.SignOut, (_, token) =>
            store.Write(db => AccountBook.SignOut(db, token ?? throw BackendException.NotSignedIn())));

        routes.MapCommand<Credential>(Routes.Link, (credential, token) =>
            store.Write(db => AccountBook.Link(db, services.RequireActive(db, token).AccountId, credential)));

        routes.MapCommand<UnlinkRequest>(Routes.Unlink, (request, token) =>
            store.Write(db => AccountBook.Unlink(db, services.RequireActive(db, token).AccountId, request.Provider)));
    }
}
