/*
 * Checks remote configuration, asset bundles, push messages, analytics, the device's identity and
 * the region lookup from the client's side. All but the region lookup go through the Backend, Host
 * and Server of the base class. Several tests change the conditions halfway, by stopping the
 * server, damaging a file or relaunching the client, and then check what was kept, so the order of
 * their steps is part of what they prove.
 */
using System.IO.Compression;
using Quillbrook.Platform.Content;
using Quillbrook.Platform.Devices;
using Quillbrook.Platform.Push;
using Quillbrook.Protocol.Documents;
using Quillbrook.Protocol.Push;
using Quillbrook.Server;
using Quillbrook.Server.Push;

namespace Quillbrook.Tests.Platform;

public sealed class ServiceTests : ConnectedTest
{
    [Fact]
    public void Fetched_configuration_counts_once_it_is_activated()
    {
        var config = Backend.RemoteConfig;
        config.SetDefault("app_status", "default");
        Server.SetRemote("app_status", "maintenance");

        Assert.True(Host.Await(config.Fetch()));
        // The fetch succeeded, yet the default is still read: fetched values lie apart until
        // Activate puts them in force.
        Assert.Equal("default", config.GetString("app_status"));
        config.Activate();
        Assert.Equal(("maintenance", ""), (config.GetString("app_status"), config.GetString("unknown")));
        Assert.Equal("manifest", DocJson.ParseMap(config.GetString("asset_bundle_manifest")).GetString("path"));

        Server.Stop();
        // A failed fetch shows in the result and in LastFetchStatus, and leaves the activated
        // value in force.
        Assert.False(Host.Await(config.Fetch()));
        Assert.Equal((FetchStatus.Failure, "maintenance"), (config.LastFetchStatus, config.GetString("app_status")));
    }

    [Fact]
    public void A_bundle_is_checked_cached_and_mended()
    {
        const string Url = "bundles/sounds/bgm";
        var bundles = Backend.Bundles;
        var hashes = Host.Await(bundles.GetManifest("bundles/manifest")).Hashes;
        var hash = hashes["sounds/bgm"];

        // This hash belongs to another bundle, and the next one is a path rather than a hash. Both
        // are refused, and IsCached shows that nothing was stored under the real hash.
        Refusal(bundles.Download("bundles/ui", hash).Completion);
        Refusal(bundles.Download(Url, "../escape").Completion);
        Assert.Equal(404, Refusal(bundles.GetSize("bundles/unknown")).Status);
        Assert.False(bundles.IsCached(hash));

        var path = Host.Await(bundles.Download(Url, hash).Completion);
        File.WriteAllText(path, "damaged");
        // The damaged file still exists, so a cache that trusted its presence alone would hand it
        // back. The size and the zip entries below prove that it was replaced.
        Host.Await(bundles.Download(Url, hash).Completion);
        Assert.Equal(Host.Await(bundles.GetSize(Url)), new FileInfo(path).Length);
        using (var zip = ZipFile.OpenRead(path))
            Assert.Equal(Host.App.Assets.List("sound/bgm"), zip.Entries.Select(entry => entry.FullName));

        Server.Stop();
        Assert.Equal(path, Host.Await(bundles.Download(Url, hash).Completion));
        Server.Start();
        Assert.Equal(hashes, Host.Await(bundles.GetManifest("bundles/manifest")).Hashes);
        bundles.ClearCache();
        Assert.False(bundles.IsCached(hash));
    }

    [Fact]
    public void Push_messages_reach_a_running_client_by_player_and_by_topic_once()
    {
        var player = SignUp();
        var received = new List<string>();
        Backend.Push.MessageReceived += message => received.Add($"{message.From}: {message.Title}");
        Send(work => PushOutbox.ToPlayer(work, player.Id, new PushMessage("too early", "")));

        Host.Await(Backend.Push.DeleteToken());
        var pushToken = Host.Await(Backend.Push.RequestToken());
        // Leaves the token subscribed to "en" alone, so the "jp" message below must not arrive.
        foreach (var (function, topic) in new[] { ("subscribe", "en"), ("subscribe", "jp"), ("unsubscribe", "jp") })
            Host.Await(Backend.Functions.Post($"{function}NotifTopic", DocJson.ToText(new { pushToken, topic })));
        Assert.Equal(404, Server.NewPlayer().Call("subscribeNotifTopic", new { pushToken, topic = "jp" }).GetInt("code"));

        Send(work => PushOutbox.ToTopic(work, "en", new PushMessage("news", "")));
        Send(work => PushOutbox.ToTopic(work, "jp", new PushMessage("other language", "")));
        Send(work => PushOutbox.ToPlayer(work, "someone", new PushMessage("not ours", "")));
        Send(work => PushOutbox.ToPlayer(work, player.Id, new PushMessage("hello", "")));
        // Two and a half times CollectSeconds leaves room for a repeated collection, which would
        // list a message twice if it were handed out again.
        Host.RunFor(PushClient.CollectSeconds * 2.5f);
        Assert.Equal(["en: news", "server: hello"], received);

        Host.Await(Backend.Push.DeleteToken());
        Assert.NotEqual(pushToken, Host.Await(Backend.Push.RequestToken()));

        void Send(Func<ServerWork, int> send) => Server.Write(db => send(new ServerWork(Server.Services, db)));
    }

    [Fact]
    public void The_device_knows_its_address_and_keeps_its_id_and_its_events()
    {
        var id = Backend.Device.AdvertisingId;
        Backend.Analytics.UserId = "10000";
        // The line break has to be escaped in the file, since the log is read back as one JSON
        // document per line.
        Backend.Analytics.Log("login", KeyValuePair.Create("method", "two\nlines"));
        Relaunch();
        Backend.Analytics.Log("enter_homepage");

        var events = File.ReadAllLines(Backend.Analytics.FilePath).Select(DocJson.ParseMap).ToList();
        Assert.Equal(["login", "enter_homepage"], events.Select(line => line.GetString("name")));
        Assert.Equal(("10000", "two\nlines"), (events[0].GetString("userId"), events[0].GetString("parameters.method")));
        Assert.Equal(id, Backend.Device.AdvertisingId);
        Assert.Equal("127.0.0.1", Host.Await(Backend.Device.GetPublicIp()));
    }

    /// <summary>
    /// The region decides, in lower case: the encoding after the dot and the script "Hant" are
    /// passed over, and "C", which names no region, gives an empty string.
    /// </summary>
    [Theory]
    [InlineData("zh_TW.UTF-8", "tw")]
    [InlineData("zh-Hant-HK", "hk")]
    [InlineData("C.UTF-8", "")]
    public void The_country_comes_from_the_locale(string locale, string country) =>
        Assert.Equal(country, SystemRegion.CountryOf(locale));
}
