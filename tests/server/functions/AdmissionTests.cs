/*
 * Tests which callers may run a function, by the access that the function asks for. Most of it is
 * one table of calls, each turned into a signed request by StatusOf and put straight to
 * Admission.Admit, with no HTTP between. A refusal shows as an exception whose status is compared
 * with the table. One further test goes over HTTP, to see that the method of the request counts
 * too.
 */
using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;
using Quillbrook.Protocol.Functions;
using Quillbrook.Server.Functions;

namespace Quillbrook.Tests.Server.Functions;

public sealed class AdmissionTests : IDisposable
{
    private const int Bot = -5;

    private static readonly SigningSettings Signing = new(AdminKey: "adminKey01");

    /// <summary>
    /// The server gets the same signing settings that StatusOf signs with, or no signature here
    /// would match.
    /// </summary>
    private readonly TestServer server = new(configure: options => options with { Signing = Signing });

    [Fact]
    public void A_call_needs_the_token_the_signature_and_a_right_to_the_number()
    {
        var (me, rival, stranger) = (server.NewPlayer(), server.NewPlayer(), server.NewPlayer());
        var (admin, blocked) = (server.NewPlayer().MakeAdministrator(), server.NewPlayer(new() { ["active"] = false }));
        // Only this meeting sets the rival apart from the stranger, whose number is refused to the
        // same caller.
        rival.Meet(me);
        // The bot needs no meeting: its number is allowed because a player with a teamLogic holds
        // it. The number 1, which nobody here was given, is refused.
        server.Write(db => db.Set(Collections.Players, "a-bot", DocMap.From(new { userId = Bot, teamLogic = 0 })));

        (int Status, Access Access, TestPlayer? Caller, int UserId, string Key)[] calls =
        [
            (200, Access.Anyone, null, 0, "wrong"),
            (200, Access.SignedIn, me, 0, "wrong"),
            (401, Access.SignedIn, null, 0, ""),
            (403, Access.SignedIn, blocked, 0, ""),
            (200, Access.Signed, me, me.UserId, ""),
            (401, Access.Signed, null, me.UserId, ""),
            (403, Access.Signed, me, me.UserId, "wrong"),
            (403, Access.Signed, me, rival.UserId, ""),
            (403, Access.Signed, admin, me.UserId, ""),
            (403, Access.Signed, blocked, blocked.UserId, ""),
            (200, Access.SignedForOpponent, me, rival.UserId, ""),
            (200, Access.SignedForOpponent, me, Bot, ""),
            (403, Access.SignedForOpponent, me, stranger.UserId, ""),
            (403, Access.SignedForOpponent, me, 1, ""),
            (200, Access.Administrator, admin, admin.UserId, Signing.AdminKey),
            (200, Access.Administrator, admin, admin.UserId, ""),
            (403, Access.Administrator, me, me.UserId, Signing.AdminKey),
        ];

        // The rows show that rights do not add up: an administrator may not sign for another's
        // number, and the administrator key does not help an ordinary player.
        Assert.All(calls, call => Assert.Equal(call.Status, StatusOf(call.Access, call.Caller, call.UserId, call.Key)));
    }

    [Fact]
    public async Task A_function_that_writes_is_not_run_by_a_GET()
    {
        using var response = await server.Http.GetAsync(Routes.Functions + "buyCoin", TestContext.Current.CancellationToken);

        Assert.Equal(405, (int)response.StatusCode);
    }

    public void Dispose() => server.Dispose();

    private int StatusOf(Access access, TestPlayer? caller, int userId, string key)
    {
        // The timestamp signed must be the one sent, here 1 in both places, so that only the key
        // can spoil the signature.
        var request = DocMap.From(new { userId, timestamp = 1, signature = Signing.Sign(userId, 1, key) });
        var refusal = Record.Exception(
            () => server.Read(db => Admission.Admit(server.Services, db, access, request, caller?.Token)));
        // Admit returning without an exception counts as 200. Any exception of another type fails
        // the test, so a crash is not taken for a refusal.
        return refusal is null ? 200 : Assert.IsType<BackendException>(refusal).Status;
    }
}
