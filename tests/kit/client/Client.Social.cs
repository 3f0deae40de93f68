using Quillbrook.Game.Data;
using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;
using Quillbrook.Server;
using Quillbrook.Server.Functions.Mail;

namespace Quillbrook.Kit;

public sealed partial class Client
{
    private DateTime ServerNow => World.Time.GetUtcNow().UtcDateTime;

    /// <summary>Has the server send this player a letter, as a leaderboard does. The server pays it when it is collected.</summary>
    public int SendMail(MailData mail) =>
        Server.Write(db => PostOffice.Send(new ServerWork(Server.Services, db), mail, [Player.id]));

    /// <summary>Posts a letter for every player. The device pays it when it is collected.</summary>
    public int PostPublicMail(MailData mail) => Server.Write(db =>
    {
        var fields = DocMap.From((mail with { isPublic = true }).ToDict());
        var id = db.NextId(Collections.Mails);
        (fields["id"], fields["createDate"]) = (id, ServerNow);
        db.Add(Collections.Mails, fields);
        return id;
    });

    /// <summary>Publishes a news item for every player.</summary>
    public int PostNews(NotificationData item) => Server.Write(db =>
    {
        var id = db.NextId(Collections.Notifications);
        db.Add(Collections.Notifications, DocMap.From(item with { id = id, createDate = ServerNow }));
        return id;
    });

    /// <summary>Stores a finished match in this player's history, the player first.</summary>
    public void AddHistory(string gameType, PlayerGameData other, int winner, int topWave = 0, TimeSpan? ago = null)
    {
        var me = RankingReports.Summary(Stored);
        var record = new HistoryData(gameType, Player.id, [me, other], winner, topWave) { id = Document.NewId() };
        var fields = DocMap.From(record.ToDict());
        fields["createDate"] = ServerNow - (ago ?? TimeSpan.Zero);
        Server.Write(db => db.Add(Collections.History, fields));
    }
}
