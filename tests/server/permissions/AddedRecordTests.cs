/*
 * Checks the limits on how many records an account may add and how large they may be. Each test on
 * numbers fills a collection through direct writes to just below its limit, then sends the last
 * permitted record and the first refused one as a player would. Other accounts must be unaffected,
 * and where the limit is daily, moving the clock on a day frees it. Add and Change send the
 * requests and return the bare status.
 */
using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;
using static Quillbrook.Protocol.Documents.Collections;

namespace Quillbrook.Tests.Server.Permissions;

/// <summary>What one account may add where nothing else bounds it, on the disk that every player's records share.</summary>
public sealed class AddedRecordTests : ServerTest
{
    private static readonly object Access = new { eventName = "access" };

    [Fact]
    public void An_account_adds_logs_of_the_games_size_up_to_a_days_worth_while_the_others_go_on_logging()
    {
        var (me, other) = (Server.NewPlayer(), Server.NewPlayer());
        Server.Write(db =>
        {
            // 999 logs dated now leave room for one more in a day's 1000.
            for (var day = 0; day < 999; day++)
                db.Add(Logs, new DocMap { ["userId"] = me.UserId, ["eventName"] = "access", ["createDate"] = db.Now });
        });

        // Refused for its size, so it does not use up the one place left, which the next log
        // takes.
        Assert.Equal(413, Log(me, new { eventName = new string('x', 17_000) }));
        Assert.Equal(200, Log(me, Access));
        // The date is the server's, so one from long ago counts as today's all the same.
        var backdated = new { eventName = "access", createDate = DateTime.UnixEpoch };
        Assert.Equal([429, 429], new[] { Log(me, Access), Log(me, backdated) });
        Assert.Equal(200, Log(other, Access));
        Server.Time.Advance(TimeSpan.FromDays(1));
        Assert.Equal(200, Log(me, Access));
        // 999 seeded, one more that day and one the day after; the refused logs left nothing
        // behind.
        Assert.Equal(1001, Server.Read(db => db.Count(Query.On(Logs).Where("userId", me.UserId))));
    }

    [Fact]
    public void A_player_marks_each_news_item_and_a_few_more_each_of_the_games_size_while_the_others_go_on_marking()
    {
        var (me, other) = (Server.NewPlayer(), Server.NewPlayer());
        // The limit follows the number of news items, with 100 marks on top.
        var news = Server.Read(db => db.Count(Query.On(Notifications)));
        Server.Write(db =>
        {
            // Stops one short of the limit: with 3 news items it adds 102 marks, and the 103rd is
            // the last allowed.
            for (var mark = 1; mark < news + 100; mark++)
                db.Add(PlayerNotif, new DocMap { ["playerId"] = me.Id, ["notifId"] = mark, ["didRead"] = true });
        });
        var mark = new { playerId = me.Id, notifId = 1, didRead = true };
        // The loop has added at least 99 marks, so there is one to find.
        var kept = Server.Read(db => db.First(Query.On(PlayerNotif).Where("playerId", me.Id)))!.Id;

        Assert.Equal(413, Add(me, PlayerNotif, new { playerId = me.Id, notifId = 1, x = new string('x', 17_000) }));
        // Item 1 is marked already, yet a second mark of it is taken; what stops the next one is
        // the number of marks.
        Assert.Equal(200, Add(me, PlayerNotif, mark));
        Assert.Equal(403, Add(me, PlayerNotif, mark));
        // A player at the limit can still change a mark, but cannot make it grow past the size
        // that holds for new ones.
        Assert.Equal(413, Change(me, kept, new DocMap { ["x"] = new string('x', 17_000) }));
        Assert.Equal(200, Change(me, kept, new DocMap { ["didRead"] = true }));
        Assert.Equal(200, Add(other, PlayerNotif, new { playerId = other.Id, notifId = 1, didRead = true }));
    }

    [Fact]
    public void A_player_adds_more_matches_to_their_history_than_a_day_holds_and_no_more_while_a_room_mates_still_land()
    {
        var (me, mate) = (Server.NewPlayer(), Server.NewPlayer());
        mate.Meet(me);
        Server.Write(db =>
        {
            // 1999 matches dated now leave room for one.
            for (var match = 1; match < 2000; match++)
                db.Add(History, new DocMap { ["playerId"] = me.Id, ["gameType"] = "pvp", ["createDate"] = db.Now });
        });
        // Its date is long past, yet it counts towards the present day.
        var match = new { playerId = me.Id, gameType = "pvp", createDate = DateTime.UnixEpoch };

        Assert.Equal([200, 429], new[] { Add(me, History, match), Add(me, History, match) });
        // The mate writes into the history that is full for its owner; having met, they may add
        // their match all the same.
        Assert.Equal(200, Add(mate, History, match));
        Server.Time.Advance(TimeSpan.FromDays(1));
        Assert.Equal(200, Add(me, History, match));
    }

    [Fact]
    public void A_players_records_of_mail_and_of_events_stay_of_the_games_size()
    {
        var me = Server.NewPlayer();
        var play = "";
        // The play is stored directly, and its id is carried out of the callback for the changes
        // below.
        Server.Write(db => play = db.Add(PlayerGameEventPlays, new DocMap { ["playerId"] = me.Id, ["gameEventId"] = 1, ["count"] = 0 }).Id);
        var large = new string('x', 17_000);

        Assert.Equal(413, Add(me, PlayerMails, new { playerId = me.Id, mailId = MailData.TutorialRewardId, x = large }));
        // Sent without Add, which would make up an id of its own, because the changes need to name
        // this record.
        var record = Document.NewId();
        Assert.Equal(200, me.Send(Routes.SetDocument, new DocumentRequest(PlayerMails, record,
            DocMap.From(new { playerId = me.Id, mailId = MailData.TutorialRewardId, isPublic = false, didCollect = false }))).Status);
        Assert.Equal(413, Change(me, PlayerMails, record, new DocMap { ["x"] = large }));
        Assert.Equal(200, Change(me, PlayerMails, record, new DocMap { ["didCollect"] = true }));
        Assert.Equal(413, Change(me, PlayerGameEventPlays, play, new DocMap { ["x"] = large }));
        Assert.Equal(200, Change(me, PlayerGameEventPlays, play, new DocMap { ["count"] = 3 }));
    }

    private static int Log(TestPlayer player, object fields) => Add(player, Logs, fields);

    private static int Change(TestPlayer player, string markId, DocMap changes) => Change(player, PlayerNotif, markId, changes);

    private static int Change(TestPlayer player, string collection, string id, DocMap changes) =>
        player.Send(Routes.UpdateDocument, new DocumentRequest(collection, id, changes)).Status;

    /// <summary>
    /// A new id each time makes each call add a record instead of replacing one.
    /// </summary>
    private static int Add(TestPlayer player, string collection, object fields) =>
        player.Send(Routes.SetDocument, new DocumentRequest(collection, Document.NewId(), DocMap.From(fields))).Status;
}
