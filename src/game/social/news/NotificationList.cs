/*
 * Lays out one news item as a pressable row with a title, a preview, a date, a button and an
 * unread dot. InitPreview fills it and gives the row and its button the same handler, which runs
 * the caller's action and then clears the dot. The caller sets didRead for items read earlier,
 * since InitPreview leaves the dot as it is.
 */
using Quillbrook.Game.Social.Settings;

namespace Quillbrook.Game.Social.News;

/// <summary>One news item in the list: its title, first line and date, with a mark while it is unread.</summary>
public sealed class NotificationList : ListRow
{
    private const float ButtonWidth = 200;

    public NotificationList(float width)
        : base(width, 156)
    {
        // The button and the spacing come off the row's width, and the three labels share the
        // rest.
        var textWidth = width - ButtonWidth - 2 * Space.Medium - Space.Small;
        title = new Label(TextStyle.PaperLabel.OfSize(34)) { Wraps = false, Shrinks = false, Align = TextAlign.Left, Size = new(textWidth, 46) };
        previewContent = new Label(TextStyle.Body.OfSize(26)) { Wraps = false, Shrinks = false, Align = TextAlign.Left, Size = new(textWidth, 40) };
        date = new Label(TextStyle.Caption) { Wraps = false, Align = TextAlign.Left, Size = new(textWidth, 36) };
        btn = new Button(ButtonStyle.Buy) { Width = ButtonWidth, Height = Button.SmallHeight };
        opener = new Pressable { IgnoresLayout = true, Name = "NewsRow" }.Fill();
        img_noti = new NoticeDot();
        // The opener comes first so that it lies behind the button and the dot.
        this.With(opener, new Column(2) { Width = textWidth }.With(title, previewContent, date), btn, img_noti);
    }

    public Label title { get; }
    public Label previewContent { get; }
    public Label date { get; }
    public Button btn { get; }
    public Pressable opener { get; }
    public NoticeDot img_noti { get; }

    /// <summary>
    /// Write-only, and kept only as the dot's visibility: true hides it, false shows it. Nothing is
    /// saved here.
    /// </summary>
    public bool didRead
    {
        set => img_noti.Active = !value;
    }

    public void InitPreview(string title, string content, DateTime createDate, Action action)
    {
        // The parameter hides the label of the same name, so this. is needed to reach the label.
        Preview.Show(this.title, title);
        Preview.Show(previewContent, content);
        date.Text = $"{Text("TEXT_DATE")}: {ShortDate.Of(createDate)}";
        btn.Caption = Text("BTN_NOTIFICATION");
        // The dot is cleared after the action returns, so an action that throws leaves the item
        // marked unread.
        btn.Clicked = opener.Clicked = () =>
        {
            action();
            didRead = true;
        };
    }
}
