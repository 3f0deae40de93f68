using Quillbrook.Protocol.Documents;
using Quillbrook.Server.Documents;

namespace Quillbrook.Tests.Game.Data.Cloud;

/// <summary>What a whole class behind one school's address stores in a day of play, as the server counts it for the address.</summary>
public sealed class ClassOnOneAddressTests
{
    private const string School = "203.0.113.70";

    // Forty pupils who each play all day: some hundreds of battles of a few minutes.
    private const int Pupils = 40;
    private const int BattlesADay = 400;

    [Fact]
    public void A_class_that_plays_all_day_behind_one_address_has_every_battles_records_stored()
    {
        var flow = PlayerFlows.All["won battle"];
        using var client = flow.Start(new ClientOptions { PublicAddress = School });
        long Stored() => client.Server.Read(db => db.Find(Query.On(PrivateCollections.NetworkStorage)).Sum(day => day.GetLong("bytes")));
        int Matches() => client.Server.Read(db => db.Count(Query.On(Collections.History).Where("playerId", client.Stored.Id)));

        var before = Stored();
        flow.Play(client);
        PlayerFlows.SettleWrites(client);
        var battle = Stored() - before;
        Assert.Equal(1, Matches());

        // The rest of the class has played its day meanwhile, each battle storing as much as this one.
        client.Server.Write(db => db.Set(PrivateCollections.NetworkStorage, NetworkStorage.DayCountId(School, db.Now),
            new DocMap { ["bytes"] = Stored() + (((long)Pupils * BattlesADay) - 1) * battle, ["date"] = db.Now }));
        var filled = Stored();
        flow.Play(client);
        PlayerFlows.SettleWrites(client);

        Assert.Equal(2, Matches());
        Assert.InRange(Stored() - filled, battle * 9 / 10, battle * 11 / 10);
    }
}
