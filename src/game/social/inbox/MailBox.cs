/*
 * Shows the player's mails and carries out collecting and deleting them. RefreshAllMails clears
 * the rows, has MailManager read again, and rebuilds them through InitAllMail; init starts it, and
 * collecting or deleting ends with it. Rows and the MailDetails view hold no mail logic of their
 * own but call back into GetReward, DeleteMail and ShowMailDetails. The work runs across awaits
 * during which the panel can be destroyed, so IsDestroyed is checked before its own nodes are
 * rebuilt.
 */
using Quillbrook.Game.Progression;
using Quillbrook.Game.Services.Mail;
using Quillbrook.Game.Shop.Model;
using Quillbrook.Game.Shop.Previews;
using Quillbrook.Game.Social.Settings;

namespace Quillbrook.Game.Social.Inbox;

/// <summary>The inbox: every mail that is not deleted, newest first. A mail's row opens its letter.</summary>
public sealed class MailBox : SettingPanel
{
    private const float ListHeight = 1120;

    private readonly Column mailContent;

    public MailBox()
    {
        mailContent = new Column(Space.Small) { Width = InnerWidth };
        txt_notification = new Label(TextStyle.Caption) { Width = InnerWidth };
        emptyText = new Label(TextStyle.Body) { Width = InnerWidth, Height = 120, Active = false };
        scrollView = new ScrollView(mailContent).Sized(InnerWidth, ListHeight);
        // The list and the empty text share one sized node, so the message appears over the list
        // area instead of taking up room below it.
        Frame.With(txt_notification, new Node().Sized(InnerWidth, ListHeight).With(scrollView, emptyText.At(Anchors.Top, 0, -Space.Huge)));
        // The one details view, reused for each mail and hidden until ShowMailDetails fills it.
        details = Add(new MailDetails(this));
    }

    public ScrollView scrollView { get; }
    public Label txt_notification { get; }
    public Label emptyText { get; }
    public MailDetails details { get; }
    public IReadOnlyList<PlayerMailData> mailDatas { get; private set; } = [];
    public IEnumerable<Mails> rows => mailContent.Children.OfType<Mails>();

    private static PlayerData Player => LocalDataManager.Instance.playerData;

    public override void init(SettingMenu? settings)
    {
        base.init(settings);
        panelName = "inbox";
        Title = Text("INBOX_PANEL_TITLE");
        txt_notification.Text = Text("TEXT_MAIL_NOTIFICATION");
        RefreshAllMails().Forget();
    }

    public async Task RefreshAllMails()
    {
        // Scrolling comes back only in InitAllMail, so it stays off after a failed read, when
        // there are no rows.
        scrollView.CanScroll = false;
        RemoveAllMails();
        var read = await MailManager.Instance.RefreshList().Succeeds(nameof(RefreshAllMails));
        // The panel may have been closed during the read, and its labels and rows must not be
        // touched after that.
        if (IsDestroyed)
            return;
        PageManager.Instance?.CheckUnreadNotif();
        // Copied even if the read failed, so mailDatas mirrors the manager's list whether or not
        // rows are shown.
        mailDatas = [.. MailManager.Instance.mailList];
        if (!read)
        {
            ShowEmpty(Text("TEXT_MAIL_LOAD_FAILED"));
            return;
        }

        InitAllMail();
    }

    public void RemoveAllMails() => mailContent.DestroyChildren();

    public void ShowMailDetails(PlayerMailData record)
    {
        // Ignores a second row pressed while a letter is open, which would otherwise replace that
        // letter's contents.
        if (details.Active)
            return;
        SoundManager.Instance.PlaySFX(Sfx.Confirm);
        details.Init(record);
    }

    public void CloseMailDetails() => details.ClosePanel();

    /// <summary>
    /// Pays a mail. One that the device pays is marked collected first, so that a mark that fails pays nothing; the server
    /// pays its own records and marks them in the same step. A mail that could not be collected says nothing: it stays in the
    /// list, waiting, for another try.
    /// </summary>
    public async Task GetReward(PlayerMailData record)
    {
        // An id of 0 marks a mail that the device pays; any other id is sent to the server to be
        // collected.
        var lines = record.id == 0 ? await CollectOnDevice(record) : await CollectOnServer(record);
        if (lines is null)
            return;
        // The manager's entry can be a different object from the one a row or the details view
        // holds, so both are marked. The entry is found by mailId, because id is 0 for each mail
        // paid on the device.
        if (MailManager.Instance.mailList.Find(entry => entry.mailId == record.mailId) is { } cached)
            cached.didCollect = true;
        record.didCollect = true;
        // The ranking page has a shortcut to its reward, which is set again now that this one has
        // been collected.
        if (record.data.IsRankingReward)
            PageManager.Instance?.rankingPage.SetRewardShortcut();
        PageManager.Instance?.CheckUnreadNotif();
        HomeTopUIManager.Instance?.Refresh();
        BookOpening.Log("button_click", "button", $"collect_{record.mailId}_inbox", lines);
        if (details.Active)
            details.ClosePanel();
        // The inbox may have closed while the reward was being collected. The payment and the
        // badges above still had to be handled; only the list is skipped.
        if (!IsDestroyed)
            await RefreshAllMails();
    }

    /// <summary>
    /// Removes the mail behind the loading spinner, then reads the list again even after a failure,
    /// so the rows show what is really there. The details view closes in both cases, and only a
    /// deletion from the list logs the clicks.
    /// </summary>
    public async Task DeleteMail(PlayerMailData record, bool fromDetails = false)
    {
        var removed = await ConnectionLoadingUI.While(() => MailService.RemoveMail(record.mailId, Player.id)).Succeeds(nameof(DeleteMail));
        if (!removed)
            ErrorMessageUI.Show(Text("TEXT_MAIL_FAILED"));
        if (fromDetails)
        {
            details.ClosePanel();
        }
        else
        {
            InAppEventManager.LogClick("delete_inbox");
            InAppEventManager.LogClick($"delete_{record.mailId}_inbox", "balance");
        }

        if (!IsDestroyed)
            await RefreshAllMails();
    }

    private static async Task<List<SpellBookReward>?> CollectOnDevice(PlayerMailData record)
    {
        // Null tells GetReward that nothing was paid. Save must stay below this check, or a mail
        // that was never marked could be paid again.
        if (!await RewardClaims.Store(() => MailService.UpdateDidCollect(Player.id, record.mailId), quiet: true))
            return null;
        // Save settles the rewards and returns the rolled result; the reveal and the logged lines
        // both use that result, so they agree.
        var rolled = RewardClaims.Save(record.data.rewards);
        RewardClaims.Reveal(rolled);
        return rolled.Lines();
    }

    private static async Task<List<SpellBookReward>?> CollectOnServer(PlayerMailData record)
    {
        var reply = await ConnectionLoadingUI.While(() => MailService.CollectMailReward(Player.userId, record.id));
        if (!reply.IsSuccess)
            return null;

        // The reply reader puts the money first; a mail shows its dice first, wherever it was paid.
        var granted = ShopManager.ConvertJSONNodeToSpellBookRewardsAndUpdatePlayerData(reply.Result);
        // Where keeps the order within each group: coins, dice A, gems, dice B becomes dice A,
        // dice B, coins, gems.
        List<SpellBookReward> lines = [.. granted.Where(line => !line.currency), .. granted.Where(line => line.currency)];
        PageManager.Instance?.ShowRewarded(lines);
        return lines;
    }

    /// <summary>
    /// Builds a row for each record and passes the panel's own methods as its actions. GetReward
    /// and DeleteMail run unawaited, since a click has nothing to wait for them.
    /// </summary>
    private void InitAllMail()
    {
        foreach (var record in mailDatas)
            mailContent.Add(new Mails(InnerWidth).Init(record, collect => GetReward(collect).Forget(), delete => DeleteMail(delete).Forget(), ShowMailDetails));
        (scrollView.CanScroll, scrollView.Offset) = (true, 0);
        if (mailDatas.Count == 0)
            ShowEmpty(Text("TEXT_MAIL_EMPTY"));
        else
            emptyText.Active = false;
    }

    private void ShowEmpty(string text) => (emptyText.Text, emptyText.Active) = (text, true);
}
