using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;
using Quillbrook.Server.Jobs;

namespace Quillbrook.Server.Functions.Mail;

/// <summary>Stores what greets a new player: the tutorial's reward mail and the first news.</summary>
public sealed class WelcomeSeeder : Seeder
{
    public const string MailFile = "seed/mails.json";
    public const string NewsFile = "seed/news.json";

    public override void Seed(ServerWork work)
    {
        foreach (var mail in work.Content.Read<List<MailData>>(MailFile))
            PostOffice.Store(work, mail);
        foreach (var item in work.Content.Read<List<NotificationData>>(NewsFile))
            work.Db.Add(Collections.Notifications, DocMap.From(item with { createDate = work.Now }));
    }
}
