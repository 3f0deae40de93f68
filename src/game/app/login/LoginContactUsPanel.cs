/*
 * Builds a popup with a support text and a copyable address, and logs its opening from the
 * constructor, so each instance should be opened once. The user id is added only when the player
 * record holds one other than 0, since this panel can open before any sign-in.
 */
using Quillbrook.Game.Application.Launch;

namespace Quillbrook.Game.Application.Login;

/// <summary>Gives the support address to a player who cannot get in.</summary>
public sealed class LoginContactUsPanel : UIPopupPanel
{
    public LoginContactUsPanel()
    {
        var address = new CopyField(RemoteLinks.SupportEmail, Text("CONTACT_US_PANEL_COPYTEXT"), InnerWidth);
        address.CopyButton.AnalyticsName = "copy_email_assistance_login";
        Title = Text("CONTACT_US_PANEL_TITLE");
        Frame.With(new Label(TextStyle.Message, SignInSteps.WithUserIdIfKnown(Text("CONTACT_US_PANEL_CONTENT"), "\n\n")), address);
        AddCloseButton(() => InAppEventManager.LogClick("exit_assistance_login"));
        InAppEventManager.LogClick("assistance_login");
    }
}
