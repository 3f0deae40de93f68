/*
 * Checks the server as a process of its own on a real data folder: acknowledged writes must
 * survive its end, and an admin granted by a second process must count in the running one. Serve
 * starts it on the test's folder, and a second call on that folder is the restart. The client side
 * is a headless host in the test process, which NewPlayer signs in through Connect.
 */
using Quillbrook.Kit.Desktop;
using Quillbrook.Platform;
using Quillbrook.Platform.Documents;
using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Tests.Desktop;

public sealed class ServerProcessTests : IDisposable
{
    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    [Theory]
    [InlineData("KILL")]
    [InlineData("TERM")]
    public void A_server_ended_during_writes_restarts_with_every_acknowledged_one(string signal)
    {
        using var server = Serve(out var address);
        using var host = new HeadlessHost();
        var player = NewPlayer(host, address, out _);
        var acknowledged = 0;
        // The signal comes from another thread, so that writes go on while the server is ending.
        var signaller = new Thread(() => server.Signal(signal));

        // The loop has no other way out than the write that fails. The signaller starts at exactly
        // 100, because a thread can be started only once.
        var failure = Assert.Throws<BackendException>(void () =>
        {
            while (true)
            {
                host.Await(player.Update(new DocMap { ["coin"] = FieldValue.Increment(1), ["gem"] = FieldValue.Increment(2) }));
                if (++acknowledged == 100)
                    signaller.Start();
            }
        });
        // Status 0 is no HTTP status: the connection failed, and the server did not refuse the
        // write.
        Assert.True(failure.Status == 0 && acknowledged >= 100, failure.Message);
        signaller.Join();
        Assert.Equal(signal == "TERM", server.WaitForExit() == 0);
        Assert.Empty(server.Errors);

        using var restarted = Serve(out address);
        var database = Connect(host, address).Database;
        var stored = Assert.IsType<Document>(host.Await(database.Get(Collections.Players, player.Id)));
        // The write that was under way may have been stored without an answer, but only whole.
        Assert.InRange(stored.GetInt("coin"), acknowledged, acknowledged + 1);
        // Each update adds 1 coin and 2 gems, so 130 coins must go with 260 gems; a half-stored
        // update would break the ratio.
        Assert.Equal(2 * stored.GetInt("coin"), stored.GetInt("gem"));
    }

    [Fact]
    public void Grant_admin_takes_effect_on_a_running_server()
    {
        using var server = Serve(out var address);
        using var host = new HeadlessHost();
        NewPlayer(host, address, out var number);
        void SendMail() => host.Await(Backend.Current.Database.Add(Collections.Mails, new DocMap { ["title"] = "Hello" }));
        Assert.Equal(403, Assert.Throws<BackendException>(SendMail).Status);

        using var grant = ChildProcess.OfOurs("quillbrook", ["server", "grant-admin", $"{number}", "--data", data.Path]);

        Assert.Equal(0, grant.WaitForExit());
        // The same session tries again without signing in anew, so the running server must have
        // noticed the grant.
        SendMail();
    }

    private static Backend Connect(HeadlessHost host, Uri address) =>
        Backend.Connect(host.App, new BackendSettings(address) { Realm = "test" });

    private static DocumentRef NewPlayer(HeadlessHost host, Uri address, out int number)
    {
        var backend = Connect(host, address);
        var player = backend.Database.Ref(Collections.Players, host.Await(backend.Auth.SignInAnonymously()));
        // The number is not among the fields written; it is read from the document that Set
        // returns.
        number = host.Await(player.Set(new DocMap { ["coin"] = 0, ["gem"] = 0 })).GetInt("userId");
        return player;
    }

    private ChildProcess Serve(out Uri address) => ServerProcess.Start(data.Path, out address);
}
