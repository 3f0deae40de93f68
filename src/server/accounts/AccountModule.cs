using Microsoft.AspNetCore.Routing;
using Quillbrook.Protocol;
using Quillbrook.Protocol.Accounts;
using Quillbrook.Server.Hosting;

namespace Quillbrook.Server.Accounts;

/// <summary>Sign-in, sign-out and linking over HTTP.</summary>
internal sealed class AccountModule : ServerModule
{
    // A game signs in once when it is installed, and again only after signing out, and every sign-in keeps a token for good.
    // A school or a carrier puts many players behind one address, and a sign-in costs the server little, so an address may
    // sign in as a whole classroom does at once, then ten a minute. What a flood of new accounts gains is only more starting
    // players, and this still holds it to some fourteen thousand a day from an address; those who wait are given their
    // turns in order, up to six minutes ahead.
    private const int SignInBurst = 60;
    private const int MaxWaiting = 60;
    private static readonly TimeSpan SignInInterval = TimeSpan.FromSeconds(6);

    public override void Map(IEndpointRouteBuilder routes, ServerServices services)
    {
        var store = services.Store;
        var turns = new SignInTurns(services.Time, SignInBurst, SignInInterval, MaxWaiting);
        routes.MapExchange<SignInRequest>(Routes.SignIn, async (request, http) =>
            turns.Take(http.Connection.RemoteIpAddress, request.Turn) is { IsNow: false } turn
                ? throw Wait(turn)
                : await store.Write(db => AccountBook.SignIn(db, request.Credential)));

        routes.MapCommand<object>(Routes.SignOut, (_, token) =>
            store.Write(db => AccountBook.SignOut(db, token ?? throw BackendException.NotSignedIn())));

        routes.MapCommand<Credential>(Routes.Link, (credential, token) =>
            store.Write(db => AccountBook.Link(db, services.RequireActive(db, token).AccountId, credential)));

        routes.MapCommand<UnlinkRequest>(Routes.Unlink, (request, token) =>
            store.Write(db => AccountBook.Unlink(db, services.RequireActive(db, token).AccountId, request.Provider)));
    }

    private static BackendException Wait(SignInTurns.Turn turn)
    {
        var seconds = Math.Max(1, (int)Math.Ceiling(turn.Wait.TotalSeconds));
        return new BackendException(429, $"Many players have signed in from this address. Your turn comes in {seconds} seconds.")
        {
            RetrySeconds = seconds,
            Turn = turn.Ticket,
        };
    }
}
