using System.Text;
using Quillbrook.Platform;
using Quillbrook.Protocol.Accounts;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Tests.Platform;

public sealed class AccountTests : ConnectedTest
{
    private string SessionFile => Data.File("session-test.json");

    [Fact]
    public void A_sign_in_outlives_restarts_of_both_sides_until_it_is_signed_out()
    {
        var player = SignUp();
        var token = Backend.Auth.Token;
        Server.Stop();
        Server.Start();
        Relaunch();

        Assert.Equal(player.GetInt("userId"), Host.Await(Backend.Database.Get(Collections.Players, player.Id))?.GetInt("userId"));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(SessionFile));

        var lastWrite = Backend.Database.Update(Collections.Players, player.Id, new DocMap { ["coin"] = 7 });
        Backend.Auth.SignOut();
        Assert.Equal(7, Host.Await(lastWrite).GetInt("coin"));
        Relaunch();

        Assert.Null(Backend.Auth.UserId);
        Assert.Null(Server.Services.Authenticate(token));
    }

    [Fact]
    public void A_linked_code_opens_its_account_and_no_other_can_take_it()
    {
        var auth = Backend.Auth;
        var credential = Credential.New(Providers.Facebook);
        var typed = new Credential(Providers.Facebook, credential.Code.ToLowerInvariant().Replace('-', ' '));
        var owner = Host.Await(auth.SignInAnonymously());
        Host.Await(auth.Link(credential));
        Host.Await(auth.Link(typed));

        Assert.NotEqual(owner, Host.Await(auth.SignIn(Credential.New(Providers.Apple))));
        Assert.Equal(AuthErrors.AlreadyLinked, Refusal(auth.Link(typed)).ErrorCode);
        Assert.Equal(AuthErrors.UnknownCode, Refusal(auth.SignIn(typed with { Provider = Providers.Apple })).ErrorCode);
        Assert.Equal(owner, Host.Await(auth.SignIn(typed)));

        Host.Await(auth.Unlink(Providers.Facebook));
        Assert.Equal(AuthErrors.NotLinked, Refusal(auth.Unlink(Providers.Facebook)).ErrorCode);
        Assert.Equal(AuthErrors.UnknownCode, Refusal(auth.SignIn(typed)).ErrorCode);
    }

    [Fact]
    public void The_database_holds_no_token_and_no_code()
    {
        var credential = Credential.New(Providers.GameCenter);
        var accountId = Host.Await(Backend.Auth.SignIn(credential));
        var folder = Server.Services.Options.DataFolder;
        Server.Stop();

        var stored = string.Concat(Directory.GetFiles(folder).Select(file => File.ReadAllText(file, Encoding.Latin1)));
        Assert.Contains(accountId, stored);
        string[] secrets = [Backend.Auth.Token ?? "", credential.Code, credential.PlainCode];
        Assert.All(secrets, secret => Assert.DoesNotContain(secret, stored));
    }

    [Fact]
    public void A_damaged_or_unknown_sign_in_reads_as_signed_out_and_is_not_destroyed()
    {
        File.WriteAllText(SessionFile, """{"AccountId":"someone","Token":"unknown"}""");
        Relaunch();
        Assert.Equal(401, Refusal(Backend.Database.Get(Collections.Players, "someone")).Status);
        Assert.Null(Backend.Auth.UserId);
        Assert.True(File.Exists(SessionFile));

        File.WriteAllText(SessionFile, "{\"Acc");
        Relaunch();
        Assert.Null(Backend.Auth.UserId);
        Assert.True(File.Exists(SessionFile + ".damaged-1"));
    }

    [Theory]
    [InlineData("http://localhost:8750", false, true)]
    [InlineData("https://example.org/game", false, true)]
    [InlineData("http://example.org", false, false)]
    [InlineData("http://example.org", true, true)]
    [InlineData("ftp://localhost", true, false)]
    public void Tokens_leave_the_machine_in_the_clear_only_if_that_is_asked_for(string address, bool allowHttp, bool isUsable) =>
        Assert.Equal(isUsable, new BackendSettings(new Uri(address)) { AllowHttp = allowHttp }.Problem is null);
}
