/*
 * Exercises the fetching of the remote tables over a real test server that can be stopped, started
 * or given broken content. Init starts a fetch and waits for one more entry in heard, which the
 * two listeners fill with the outcome. The tables are read only afterwards, by LoadRemoteConfig.
 */
using System.Text.Json;
using Quillbrook.Game.Application;
using Quillbrook.Game.Data;
using Quillbrook.Rules;

namespace Quillbrook.Tests.Game.Data;

public sealed class RemoteConfigServiceTests : IDisposable
{
    private readonly TestServer server = new();
    private readonly HeadlessHost host = new();
    private readonly List<string> heard = [];

    public RemoteConfigServiceTests()
    {
        server.Connect(host.App);
        EventManager.StartListening(EventData.INIT_REMOTE_CONFIG, _ => heard.Add("ready"));
        EventManager.StartListening(EventData.INIT_LAUNCH_FAILED, _ => heard.Add("failed"));
    }

    public void Dispose()
    {
        host.Dispose();
        server.Dispose();
    }

    [Fact]
    public void A_failed_fetch_is_tried_again_and_a_successful_one_is_not()
    {
        server.Stop();
        Init();
        server.Start();
        Init();
        server.Stop();
        // The server is down here, so this ready can only come from what was fetched before.
        Init();

        Assert.Equal(["failed", "ready", "ready"], heard);
        RemoteDataManager.Instance.LoadRemoteConfig();
        Assert.Equal("fire", RemoteDataManager.Instance.remoteDiceList[0].name);
    }

    [Fact]
    public void A_table_that_was_malformed_is_fetched_again_once_it_is_mended()
    {
        server.SetRemote(RemoteConfigs.skin_list, "[{");
        Init();
        // Broken JSON passes the wait in Init and shows itself only when the tables are loaded.
        Assert.Throws<JsonException>(RemoteDataManager.Instance.LoadRemoteConfig);

        server.SetRemote(RemoteConfigs.skin_list, """[{ "id": 7 }]""");
        Init();
        RemoteDataManager.Instance.LoadRemoteConfig();

        Assert.Equal(7, Assert.Single(RemoteDataManager.Instance.remoteSkinList).id);
    }

    private void Init()
    {
        // Counted before the call, so an event raised during the call itself also ends the wait.
        var before = heard.Count;
        RemoteConfigService.InitRemoteConfig();
        host.WaitUntil(() => heard.Count > before);
    }
}
