using Quillbrook.Rules;
using Quillbrook.Server.Content;
using Quillbrook.Server.Functions.Mail;
using Quillbrook.Server.Functions.Rankings;

namespace Quillbrook.Tools.Lint.Economy;

/// <summary>The tutorial's mail, the welcome news and the letters that go with ranking rewards are all there.</summary>
public sealed class MailSeedRule : TableRule
{
    protected override void Inspect(LintContext context)
    {
        var content = new ContentFiles(context.Assets.Folder);

        var (file, mails) = (WelcomeSeeder.MailFile, content.Read<List<MailData>>(WelcomeSeeder.MailFile));
        Demand(AreDistinct(mails.Select(mail => mail.id)), file, "an id is used twice");
        Demand(mails.Exists(mail => mail.id == MailData.TutorialRewardId && !mail.isPublic), file, "the tutorial has no mail");
        mails.ForEach(mail => DemandMailRewards(context, $"{file}, mail {mail.id}", mail.rewards));

        // A new item's number is the count of items plus one.
        var news = content.Read<List<NotificationData>>(WelcomeSeeder.NewsFile).Select(item => item.id).ToList();
        Demand(news.Count > 0 && news.SequenceEqual(Enumerable.Range(1, news.Count)),
            WelcomeSeeder.NewsFile, "needs items 1, 2, ...");

        var letters = content.Read<List<MailData>>(WeeklyRewardJob.LetterFile);
        foreach (var type in (MailType[])[MailType.PvpWeeklyRanking, MailType.PveWeeklyRanking])
            Demand(letters.Count(letter => letter.type == type) == 1, WeeklyRewardJob.LetterFile, $"needs one {type} letter");
    }
}
