/*
 * Builds a news panel of two stacked pages, a scrolling list and a details page, of which only one
 * is active at a time. init fills the list from a snapshot of the notification manager's items.
 * Pressing a row runs ShowNotification, which swaps the pages and starts the read request without
 * waiting for it; BackToList swaps them again. The rows and the snapshot share one index, and
 * currIndex holds that index for the open item. The records' didRead flags decide whether the
 * read-all button can be pressed.
 */
using Quillbrook.Game.Services.Mail;
using Quillbrook.Game.Social.Settings;

namespace Quillbrook.Game.Social.News;

/// <summary>The news: a list of items, and the details of one with its link. Opening an item marks it read.</summary>
public sealed class NotificationPanel : SettingPanel
{
    private const float PageHeight = 1180;
    private const float SlideSeconds = 0.26f;

    private readonly Column listContent;
    private readonly Node pages;
    private readonly Node listPage;
    private readonly Node detailsPage;

    public NotificationPanel()
    {
        listContent = new Column(Space.Small) { Width = InnerWidth };
        // The height leaves room below the list for one button and the column's gap, so list and
        // button together fill PageHeight. Scrolling stays off until ListShown turns it on.
        scrollRect = new ScrollView(listContent) { CanScroll = false }.Sized(InnerWidth, PageHeight - Button.DefaultHeight - Space.Medium);
        btn_readAll = new SelectBtn(ButtonStyle.Buy, "", () => ReadAllNotification().Forget()) { Width = 420 };
        listPage = new Column(Space.Medium) { Width = InnerWidth, Height = PageHeight }.With(scrollRect, btn_readAll);

        detailsTitle = new Label(TextStyle.PaperHeading.OfSize(42)) { Width = InnerWidth };
        detailsContent = new Label(TextStyle.Body) { Align = TextAlign.Left, Width = InnerWidth };
        var letter = new Column(Space.Medium) { Width = InnerWidth }.With(detailsTitle, detailsContent);
        btnBack = new Button(ButtonStyle.Quiet, "", BackToList) { Width = 300 };
        // The empty action is only a placeholder until ShowNotification gives the button the open
        // item's link.
        btnUrl = new Button(ButtonStyle.Primary, "", () => { }) { Width = 380 };
        detailsPage = new Column(Space.Medium) { Width = InnerWidth, Height = PageHeight, Active = false }.With(
            new ScrollView(letter).Sized(InnerWidth, PageHeight - Button.DefaultHeight - Space.Medium),
            new Row(Space.Large) { Justify = Align.Center, Width = InnerWidth }.With(btnBack, btnUrl));
        pages = new Node().Sized(InnerWidth, PageHeight).With(listPage, detailsPage);
        Frame.With(pages);
        Clips.Add("details").Fade(detailsPage, to: 1, SlideSeconds, Ease.OutCubic, from: 0);
    }

    public ScrollView scrollRect { get; }
    public SelectBtn btn_readAll { get; }
    public Label detailsTitle { get; }
    public Label detailsContent { get; }
    public Button btnBack { get; }
    public Button btnUrl { get; }
    public List<NotificationList> notiList { get; } = [];
    public IReadOnlyList<PlayerNotifData> playerNotifList { get; private set; } = [];
    /// <summary>
    /// Stays -1 until an item is opened. OpenUrl indexes with it, so it may only run after
    /// ShowNotification.
    /// </summary>
    public int currIndex { get; private set; } = -1;
    public bool IsShowingDetails => detailsPage.Active;

    private static string PlayerId => LocalDataManager.Instance.playerData.id;

    public override void init(SettingMenu? settings)
    {
        base.init(settings);
        panelName = "news";
        Title = Text("NEWS_PANEL_TITLE");
        (btnBack.Caption, btnUrl.Caption) = (Text("BTN_BACK"), Text("BTN_VISIT"));
        LoadNotification();
        ListShown();
    }

    public void ListShown() => scrollRect.CanScroll = true;

    public void LoadNotification()
    {
        // The spread copies the list, so items added to or removed from the manager's list later
        // cannot shift the indexes that the rows have captured.
        playerNotifList = [.. NotificationManager.Instance.notifList];
        foreach (var (index, record) in playerNotifList.Index())
        {
            var row = listContent.Add(new NotificationList(InnerWidth));
            // Each pass has its own index variable, so every row opens its own item and not the
            // last one.
            row.InitPreview(Text(record.data.title), Text(record.data.content), record.data.createDate, () => ShowNotification(index));
            row.didRead = record.didRead;
            notiList.Add(row);
        }

        btn_readAll.Caption = Text("TEXT_READ_ALL");
        if (playerNotifList.Count == 0)
            listContent.Add(new Label(TextStyle.Body, Text("TEXT_NEWS_EMPTY")) { Width = InnerWidth, Height = 160 });
        // Needed for an empty list too: All is true when there are no items, so the button starts
        // out disabled.
        SetReadAll();
    }

    public void ShowNotification(int index)
    {
        currIndex = index;
        var item = playerNotifList[index].data;
        // Not awaited, so the details open at once, however long the server takes or even if the
        // request fails.
        ReadNotification(index).Forget();
        (detailsTitle.Text, detailsContent.Text) = (Text(item.title), Text(item.content));
        btnUrl.Active = item.link != "";
        btnUrl.Caption = Text(item.buttonTitle);
        btnUrl.Clicked = () => OpenUrl(item.link);
        (listPage.Active, detailsPage.Active) = (false, true);
        Clips.Play("details");
        InAppEventManager.LogClick($"detail_{item.id}_news");
    }

    /// <summary>
    /// Asks the server only for an unread item, and sets the flag only once the request is
    /// confirmed. After a failure the item stays unread, so opening it again sends the request
    /// again.
    /// </summary>
    public async Task ReadNotification(int index)
    {
        var record = playerNotifList[index];
        if (record.didRead)
            return;
        if (await NotificationService.ReadNotif(PlayerId, record.notifId).Confirms(nameof(ReadNotification)))
            MarkRead(record);
    }

    /// <summary>Marks every listed item read, those already read too.</summary>
    public async Task ReadAllNotification()
    {
        // Requests go out one after another, and a failure does not stop the loop. With three
        // items and the second refused, the first and third records are still marked, and a single
        // message follows at the end.
        var failed = false;
        await ConnectionLoadingUI.While(async () =>
        {
            foreach (var (index, record) in playerNotifList.Index())
            {
                if (await NotificationService.ReadNotif(PlayerId, record.notifId).Confirms(nameof(ReadAllNotification)))
                    MarkRead(record);
                else
                    failed = true;
                notiList[index].didRead = true;
            }
        });
        if (failed)
            ErrorMessageUI.Show(Text("TEXT_NEWS_READ_FAILED"));
        SetReadAll();
        InAppEventManager.LogClick("read_all_news");
    }

    public void BackToList()
    {
        // The item just read may have been the last unread one, so the read-all button is worked
        // out again before the list returns.
        SetReadAll();
        (listPage.Active, detailsPage.Active) = (true, false);
        InAppEventManager.LogClick("back_news");
    }

    public void OpenUrl(string url)
    {
        RemoteLinks.OpenWeb(url);
        InAppEventManager.LogClick($"open_url_{playerNotifList[currIndex].notifId}_news");
    }

    private static void MarkRead(PlayerNotifData record)
    {
        // The flag is set before the unread check is called, so the check never runs while this
        // record still counts as unread.
        record.didRead = true;
        PageManager.Instance?.CheckUnreadNotif();
    }

    private void SetReadAll()
    {
        // One unread item among three gives false, and the button can be pressed; with all three
        // read it looks selected and is disabled.
        var allRead = playerNotifList.All(record => record.didRead);
        (btn_readAll.selected, btn_readAll.Interactable) = (allRead, !allRead);
    }
}
