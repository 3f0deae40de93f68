/*
 * Shows the support address in a field with a copy button, under a text that includes the player's
 * profile id. The constructor only places the label; init fills in the texts and adds the field.
 */
using Quillbrook.Game.Social.Settings;

namespace Quillbrook.Game.Social.Contact;

/// <summary>The address that answers players' questions, with a button that copies it.</summary>
public sealed class ContactUsPanel : SettingPanel
{
    public ContactUsPanel()
    {
        emailTitleText = new Label(TextStyle.Message) { Width = InnerWidth };
        Frame.With(emailTitleText);
    }

    public Label emailTitleText { get; }
    /// <summary>
    /// Null until init has run, since the field is created there and not in the constructor.
    /// </summary>
    public CopyField? email { get; private set; }

    public override void init(SettingMenu? settings)
    {
        base.init(settings);
        panelName = "contact_us";
        Title = Text("CONTACT_US_PANEL_TITLE");
        emailTitleText.Text = $"{Text("CONTACT_US_PANEL_CONTENT")}\n\n{Text("PROFILE_ID", LocalDataManager.Instance.playerData.userId)}";
        email = Frame.Add(new CopyField(RemoteLinks.SupportEmail, Text("CONTACT_US_PANEL_COPYTEXT"), InnerWidth));
        email.CopyButton.AnalyticsName = "copy_email_contact_us";
    }
}
