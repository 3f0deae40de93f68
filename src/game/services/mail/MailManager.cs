namespace Quillbrook.Game.Services.Mail;

/// <summary>The signed-in player's inbox, as it was last read.</summary>
public sealed class MailManager : IPlayerScoped
{
    public static MailManager Instance => App.Current.Singleton<MailManager>();

    /// <summary>Newest first.</summary>
    public List<PlayerMailData> mailList { get; set; } = [];

    public bool HasWaitingMail => mailList.Exists(record => !record.didCollect);

    public bool HasWaitingRankingReward => mailList.Exists(record => !record.didCollect && record.data.IsRankingReward);

    /// <summary>A failed read throws, and leaves the list as it was.</summary>
    public async Task<bool> RefreshList()
    {
        mailList = await MailService.GetMailList(LocalDataManager.Instance.playerData.id);
        return true;
    }
}
