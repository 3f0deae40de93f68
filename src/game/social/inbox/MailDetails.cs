/*
 * Shows one mail in full, with its rewards and buttons. MailBox creates it once and calls Init for
 * each mail opened; Init replaces the old contents, then activates and shows the panel. The
 * buttons decide nothing here: they pass the current mail back to MailBox, which pays or deletes
 * it and closes this view. Active doubles as the sign that a letter is open, which MailBox checks
 * before opening or closing.
 */
using Quillbrook.Game.Shop.Rewards;

namespace Quillbrook.Game.Social.Inbox;

/// <summary>One mail opened: its whole letter, what it holds, and the buttons to collect or delete it. It is hidden, never destroyed, between mails.</summary>
public sealed class MailDetails : UIPopupPanel
{
    private const float LetterHeight = 420;
    private const float IconSide = 132;

    private readonly MailBox mailBox;

    public MailDetails(MailBox mailBox)
        : base(width: 900)
    {
        this.mailBox = mailBox;
        content = new Label(TextStyle.Body) { Align = TextAlign.Left, Width = InnerWidth };
        var letter = new Column(Space.Medium) { Width = InnerWidth }.With(content);
        imageListTransform = new Row(Space.Small) { Justify = Align.Center, Width = InnerWidth, Height = IconSide + Space.Large };
        confirmBtn = new Button(ButtonStyle.Confirm, "", GetReward) { Width = 260 };
        backBtn = new Button(ButtonStyle.Quiet, "", CloseMailDetails) { Width = 240 };
        deleteBtn = new Button(ButtonStyle.Danger, "", DeleteMail) { Width = 240 };
        btnContainer = new Row(Space.Medium) { Justify = Align.Center, Width = InnerWidth }.With(backBtn, deleteBtn, confirmBtn);
        Frame.With(new ScrollView(letter).Sized(InnerWidth, LetterHeight), imageListTransform, btnContainer);
        // A press outside the frame closes the letter through the same path as the back button.
        OnBackdrop(Sfx.Cancel, CloseMailDetails);
        // Starts hidden; left active, it would make MailBox refuse to open the first mail.
        Active = false;
    }

    public Label content { get; }
    public Row imageListTransform { get; }
    public Row btnContainer { get; }
    public Button confirmBtn { get; }
    public Button backBtn { get; }
    public Button deleteBtn { get; }
    /// <summary>
    /// Null until the first Init. It keeps the last mail after closing, so it does not tell whether
    /// a letter is open.
    /// </summary>
    public PlayerMailData? playerMail { get; private set; }

    public void Init(PlayerMailData record)
    {
        // The icon row outlives each mail, so without this the new rewards would be added beside
        // the previous ones.
        ClearUpImageList();
        playerMail = record;
        (confirmBtn.Caption, backBtn.Caption, deleteBtn.Caption) = (Text("BTN_CONFIRM"), Text("BTN_BACK"), Text("BTN_DELETE"));
        (Title, content.Text) = (Text(record.data.title), Text(record.data.content));

        // A collected mail has nothing left to give; the next one may.
        confirmBtn.Active = !record.didCollect;
        // Hides the whole row for a mail without rewards, since its fixed height would otherwise
        // leave a gap above the buttons.
        imageListTransform.Active = record.data.rewards.Length > 0;
        foreach (var reward in record.data.rewards)
            imageListTransform.Add(IconOf(reward));
        // Undoes the hiding done by RemovePanel after the previous mail, before the panel is shown
        // again.
        Active = true;
        ShowPanel();
    }

    public void ClearUpImageList() => imageListTransform.DestroyChildren();

    /// <summary>Hides the view once its closing clip has played, so that it can show the next mail.</summary>
    public override void RemovePanel() => Active = false;

    private static Node IconOf(GameRewardData reward)
    {
        var icon = new GameRewardItemIcon(IconSide, isFramed: true).SetIcon(reward);
        // A chest is shown without a count; other rewards carry their quantity.
        icon.Amount.Text = reward.type == GameRewardData.Chest ? "" : RewardLook.Times(reward.qty);
        return icon;
    }

    private void GetReward()
    {
        if (playerMail is { } record)
            mailBox.GetReward(record).Forget();
    }

    private void CloseMailDetails() => mailBox.CloseMailDetails();

    private void DeleteMail()
    {
        // The flag makes MailBox close this view once the removal has been tried, and leaves out
        // the click logging meant for the list.
        if (playerMail is { } record)
            mailBox.DeleteMail(record, fromDetails: true).Forget();
    }
}
