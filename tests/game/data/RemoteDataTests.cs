/*
 * Covers how fetched texts become tables in RemoteDataManager: what a load tolerates, what stops
 * it, and whether it may run again.
 */
using System.Text.Json;
using Quillbrook.Game.Data;
using Quillbrook.Rules;

namespace Quillbrook.Tests.Game.Data;

public sealed class RemoteDataTests
{
    [Fact]
    public void Absent_keys_null_rows_and_unknown_fields_do_not_stop_the_load()
    {
        using var host = new HeadlessHost();
        var store = RemoteDataManager.Instance;

        // The null row is skipped, the unknown field ignored, and the empty text for other keys
        // leaves their defaults.
        store.LoadRemoteConfig(key => key == RemoteConfigs.chest_shop_box_list ? """[null, { "id": 3, "new": 1 }]""" : "");

        Assert.Equal([new RemoteChestShopBoxData { id = 3 }], store.remoteChestShopBoxList);
        Assert.Empty(store.remoteDiceList);
        Assert.Equal(new RemoteGameConfig(), store.gameConfigNode);
    }

    [Fact]
    public void A_malformed_table_is_named_and_the_load_can_be_retried_but_succeeds_only_once()
    {
        using var host = new HeadlessHost();

        var error = Assert.Throws<JsonException>(() => PackagedRemote.Load((RemoteConfigs.skin_list, "{}")));
        Assert.Contains("skin_list", error.Message);
        Assert.False(RemoteDataManager.Instance.didLoad);

        PackagedRemote.Load();
        // The load before this one succeeded, so this empty skin list is ignored and the packaged
        // rows remain.
        Assert.NotEmpty(PackagedRemote.Load((RemoteConfigs.skin_list, "[]")).remoteSkinList);
    }
}
