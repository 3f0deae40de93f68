using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;
using static Quillbrook.Protocol.Documents.Collections;

namespace Quillbrook.Tests.Server.Permissions;

/// <summary>What one account may add to the logs, which nobody reads back, and whose disk every player's records share.</summary>
public sealed class LogTests : ServerTest
{
    private static readonly object Access = new { eventName = "access" };

    [Fact]
    public void An_account_adds_logs_of_the_games_size_up_to_a_days_worth_while_the_others_go_on_logging()
    {
        var (me, other) = (Server.NewPlayer(), Server.NewPlayer());
        Server.Write(db =>
        {
            for (var day = 0; day < 999; day++)
                db.Add(Logs, new DocMap { ["userId"] = me.UserId, ["eventName"] = "access", ["createDate"] = db.Now });
        });

        Assert.Equal(413, Log(me, new { eventName = new string('x', 17_000) }));
        Assert.Equal(200, Log(me, Access));
        // The date is the server's, so one from long ago counts as today's all the same.
        Assert.Equal([429, 429], new[] { Log(me, Access), Log(me, new { eventName = "access", createDate = DateTime.UnixEpoch }) });
        Assert.Equal(200, Log(other, Access));
        Server.Time.Advance(TimeSpan.FromDays(1));
        Assert.Equal(200, Log(me, Access));
        Assert.Equal(1001, Server.Read(db => db.Count(Query.On(Logs).Where("userId", me.UserId))));
    }

    private static int Log(TestPlayer player, object fields) =>
        player.Send(Routes.SetDocument, new DocumentRequest(Logs, Document.NewId(), DocMap.From(fields))).Status;
}
