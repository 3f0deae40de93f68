using System.Globalization;
using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;
using Quillbrook.Server.Documents;
using Quillbrook.Server.Functions.Rewards;

namespace Quillbrook.Server.Functions.Shop;

/// <summary>The caller's passes: when each began and which of its days have been paid.</summary>
internal sealed class PassLedger(FunctionCall call)
{
    /// <summary>Every pass of the table, each with the player's record of it if there is one.</summary>
    public List<RemoteIapPassData> All() => Table.ConvertAll(WithRecord);

    public RemoteIapPassData? Find(int passId) => Table.Find(pass => pass.id == passId) is { } pass ? WithRecord(pass) : null;

    /// <summary>Begins the pass today, in place of any earlier run of it.</summary>
    public void Start(RemoteIapPassData pass) => call.Db.Set(PrivateCollections.PlayerPasses, RecordId(pass), new DocMap
    {
        ["playerId"] = call.Player.Id,
        ["passId"] = pass.id,
        ["maxDay"] = pass.maxDay,
        ["createDate"] = call.Now,
    });

    /// <summary>Grants a day of a running pass, and answers with the rewards and the new record.</summary>
    public Reply Pay(RemoteIapPassData pass, int day)
    {
        int[] collected = [.. Stored(pass)?.GetList<int>("collectDays") ?? [], day];
        var stored = call.Db.Update(PrivateCollections.PlayerPasses, RecordId(pass), new DocMap { ["collectDays"] = collected });

        var result = call.Grant(pass.GetDayRewards(day));
        result["playerPass"] = Describe(stored);
        return Reply.Ok(result);
    }

    private List<RemoteIapPassData> Table => call.Remote.List<RemoteIapPassData>(RemoteConfigs.iap_pass_list);

    private string RecordId(RemoteIapPassData pass) => $"{call.Player.Id}_{pass.id}";

    private Document? Stored(RemoteIapPassData pass) => call.Db.Get(PrivateCollections.PlayerPasses, RecordId(pass));

    private RemoteIapPassData WithRecord(RemoteIapPassData pass) =>
        pass with { playerPass = Stored(pass) is { } stored ? Describe(stored) : null };

    private PlayerIapPassRecord Describe(Document stored)
    {
        var record = stored.To<StoredPass>();

        // Days turn at the player's midnight. Flying west must not take back a day that is already paid.
        var today = (call.LocalNow.Date - (record.createDate + call.UtcOffset).Date).Days + 1;
        var activeDay = Math.Min(record.collectDays.Append(today).Max(), record.maxDay);
        return new PlayerIapPassRecord
        {
            playerId = record.playerId,
            passId = record.passId,
            maxDay = record.maxDay,
            activeDay = activeDay,
            createDate = record.createDate.ToString("O", CultureInfo.InvariantCulture),
            collectDays = record.collectDays,
        };
    }

    private sealed record StoredPass
    {
        public string playerId { get; init; } = "";
        public int passId { get; init; }
        public int maxDay { get; init; }

        // One stored without a date began long ago, and not so long that a time zone takes it past the first date.
        public DateTime createDate { get; init; } = DateTime.UnixEpoch;

        public int[] collectDays { get; init; } = [];
    }
}
