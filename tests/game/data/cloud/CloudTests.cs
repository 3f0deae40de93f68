/*
 * Tests the client's side of the cloud: request signatures, result codes, the order of writes and
 * signed calls, start-up reporting and the connection watch. The tests drive the Host and Server
 * of ConnectedTest, stopping the server to provoke failures. Time moves only as the host is
 * stepped, run or made to wait, which lets them tell an immediate report from a later one.
 */
using Quillbrook.Game.Application;
using Quillbrook.Game.Data.Cloud;
using Quillbrook.Protocol.Documents;
using Quillbrook.Protocol.Functions;
using Quillbrook.Tests.Platform;

namespace Quillbrook.Tests.Game.Data.Cloud;

public sealed class CloudTests : ConnectedTest
{
    [Fact]
    public void A_signature_is_the_hash_of_code_number_time_and_key()
    {
        var (code, key, _) = new SigningSettings();

        // Without hashing, the parts show joined with no separator: the code, then -7, then
        // 1700000000000, then the key.
        Assert.Equal($"{code}-71700000000000{key}", GeneralService.GetRequestSignature(-7, 1700000000000, "", withMD5: false));
        Assert.Equal(GeneralService.GetMD5Hash($"{code}12other"), GeneralService.GetRequestSignature(1, 2, "other"));
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", GeneralService.GetMD5Hash("abc"));
    }

    [Fact]
    public void An_outcome_keeps_its_code_and_any_failure_on_the_way_is_500()
    {
        const string Subscription = """{"pushToken":"unknown","topic":"a"}""";
        Assert.Equal(500, Host.Await(GeneralService.SendRequest("subscribeNotifTopic", Subscription)));
        SignUp();
        // The same request gave 500 before sign-up; now the server's own 404 comes through
        // unchanged.
        Assert.Equal(404, Host.Await(GeneralService.SendRequest("subscribeNotifTopic", Subscription)));

        Server.SetRemote("latest_app_ver", "3.1.0");
        var version = Host.Await(GeneralService.SendRequestWithResult("getAppVersion", "{}", "us"));
        var time = Host.Await(Backend.Functions.Get("getUtcTime")).Text;
        Assert.Equal("""{"code":200,"result":"3.1.0"}""", version);
        Assert.Equal(Server.Time.GetUtcNow(), DateTimeOffset.Parse(time), TimeSpan.FromSeconds(1));

        Server.Stop();
        // With the server gone the reply is still JSON with a code, but carries no result.
        Assert.Equal("""{"code":500}""", Host.Await(GeneralService.SendRequestWithResult("getAppVersion", "{}")));
    }

    [Fact]
    public void A_signed_call_comes_after_the_writes_before_it_and_only_for_our_own_number()
    {
        var player = SignUp();
        Task<CloudReply> AskAs(int userId) => SignedCall.To("checkExistUserName", userId).With("userName", "Wren骰").Send();

        Assert.Equal(404, Host.Await(AskAs(player.GetInt("userId"))).Code);
        // Deliberately not awaited: the signed call that follows must wait for this write, or it
        // would still find the name free and answer 404.
        _ = Backend.Database.Update(Collections.Players, player.Id, new DocMap { ["userName"] = "Wren骰" });
        Assert.Equal(200, Host.Await(AskAs(player.GetInt("userId"))).Code);
        Assert.Equal(500, Host.Await(AskAs(Server.NewPlayer().UserId)).Code);
    }

    [Fact]
    public void The_cloud_reports_ready_later_the_first_time_and_at_once_the_second()
    {
        var reports = 0;
        EventManager.StartListening(EventData.INIT_CLOUD, _ => reports++);

        CloudSdkManager.Instance.Init();
        // The first report needs a step of the host. The second Init is followed by no step, so
        // its report must come within the call.
        Assert.Equal(0, reports);
        Host.Step();
        CloudSdkManager.Instance.Init();

        Assert.Equal(2, reports);
        // Two calls to Init leave one line of analytics.
        Assert.Single(File.ReadAllLines(Backend.Analytics.FilePath));
    }

    [Fact]
    public void The_watch_fails_once_and_the_way_back_is_noticed_without_it()
    {
        var failures = 0;
        Host.Show(new Node()).Run(InternetUtils.CheckConnection(() => failures++));
        Host.RunFor(3);
        Assert.Equal(0, failures);

        Server.Stop();
        Host.RunFor(5);
        // Five seconds without a server give one failure, not one for each check.
        Assert.Equal((1, false), (failures, InternetUtils.CheckReachability()));

        Server.Start();
        Host.WaitUntil(InternetUtils.CheckReachability, seconds: 2);
    }
}
