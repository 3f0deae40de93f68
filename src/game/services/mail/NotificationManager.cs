namespace Quillbrook.Game.Services.Mail;

/// <summary>The news with the signed-in player's read marks, as they were last read.</summary>
public sealed class NotificationManager : IPlayerScoped
{
    public static NotificationManager Instance => App.Current.Singleton<NotificationManager>();

    /// <summary>Newest first.</summary>
    public List<PlayerNotifData> notifList { get; private set; } = [];

    public bool HasUnread => notifList.Exists(record => !record.didRead);

    /// <summary>A failed read throws, and leaves the list as it was.</summary>
    public async Task<bool> RefreshList()
    {
        notifList = await NotificationService.GetNotifList(LocalDataManager.Instance.playerData.id);
        return true;
    }
}
