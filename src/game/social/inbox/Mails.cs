/*
 * Lays out one mail as a pressable row with a seal, three lines of text and a single button. The
 * constructor builds the parts, and Init fills them from a record and connects the actions given
 * by the caller. didCollect decides the look and the button's job together: an uncollected mail
 * offers its reward, a collected one is dimmed and can be deleted. The row does not watch the
 * record, so a change to it shows only after another Init or a rebuilt list.
 */
using Quillbrook.Game.Social.Settings;

namespace Quillbrook.Game.Social.Inbox;

/// <summary>One mail in the inbox: its seal, title, first lines and date, and the button to collect it or, once collected, delete it.</summary>
public sealed class Mails : ListRow
{
    /// <summary>
    /// The text column needs 46 + 40 + 36 = 122 plus two gaps of 2, which leaves 42 to spare.
    /// </summary>
    private const float RowHeight = 168;
    private const float ButtonWidth = 220;

    /// <summary>
    /// An empty slot of the seal's size, which holds its place in the row until Init puts the seal
    /// in.
    /// </summary>
    private readonly Node icon = new Node().Sized(MailIcons.Side);

    public Mails(float width)
        : base(width, RowHeight)
    {
        // What the seal, the button and the spacing leave for the text: a width of 900 gives 584
        // before the spacing is taken off.
        var textWidth = width - MailIcons.Side - ButtonWidth - 2 * Space.Medium - 3 * Space.Small;
        title = new Label(TextStyle.PaperLabel.OfSize(34)) { Wraps = false, Shrinks = false, Align = TextAlign.Left, Size = new(textWidth, 46) };
        content = new Label(TextStyle.Body.OfSize(26)) { Align = TextAlign.Left, Size = new(textWidth, 40), Wraps = false, Shrinks = false };
        timerText = new Label(TextStyle.Caption) { Wraps = false, Align = TextAlign.Left, Size = new(textWidth, 36) };
        btn = new SelectBtn(ButtonStyle.Confirm) { SelectedStyle = ButtonStyle.Quiet, Width = ButtonWidth, Height = Button.SmallHeight };
        opener = new Pressable { IgnoresLayout = true, Name = "MailRow" }.Fill();
        blackPanel = new Shape(Palette.Night.WithAlpha(0.25f)) { IgnoresLayout = true, Active = false }.Fill();
        // The order matters, because later children lie over earlier ones: the opener is behind
        // everything, and the shade covers the seal and text but not the button, which stays
        // bright for deleting.
        this.With(opener, icon, new Column(2) { Width = textWidth }.With(title, content, timerText), blackPanel, btn);
    }

    public Label title { get; }
    public Label content { get; }
    public Label timerText { get; }
    public SelectBtn btn { get; }
    public Shape blackPanel { get; }

    /// <summary>The row itself, which opens the mail's details.</summary>
    public Pressable opener { get; }

    public PlayerMailData? record { get; private set; }

    public Mails Init(PlayerMailData playerMail, Action<PlayerMailData> collectAction, Action<PlayerMailData> deleteAction, Action<PlayerMailData> showAction)
    {
        record = playerMail;
        var mail = playerMail.data;
        Preview.Show(title, Text(mail.title));
        Preview.Show(content, Text(mail.content));
        // Empties the slot first, so that a second Init replaces the seal instead of adding
        // another.
        icon.DestroyChildren();
        icon.Add(MailIcons.Of(mail.type));
        var collected = playerMail.didCollect;
        (blackPanel.Active, btn.selected) = (collected, collected);
        timerText.Text = $"{Text("TEXT_DATE")}: {ShortDate.Of(mail.createDate)}";
        btn.Style = collected ? ButtonStyle.Quiet : ButtonStyle.Confirm;
        btn.Caption = Text(collected ? "BTN_DELETE" : "BTN_MAIL_GET");
        // The choice is made once, here, and must agree with the caption above it. Assigning the
        // handler, rather than adding one, leaves a single action on the button after a repeated
        // Init.
        btn.Clicked = collected ? () => deleteAction(playerMail) : () => collectAction(playerMail);
        opener.Clicked = () => showAction(playerMail);
        return this;
    }
}
