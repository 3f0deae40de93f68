/*
 * Builds a popup with a message, two buttons that open the legal texts, and a row to go back or
 * agree. The caller supplies both outcomes as actions, and the panel closes itself either way.
 */
namespace Quillbrook.Game.Social;

/// <summary>Asks a new player to accept the terms of service and the privacy policy.</summary>
public sealed class TNCPanel : UIPopupPanel
{
    public TNCPanel(Action confirmTnc, Action quit)
    {
        Title = Text("TNC_PANEL_HEADING");
        Frame.With(
            new Label(TextStyle.Message, TextAt("TNC_PANEL_TITLE", 0)),
            Link(0, RemoteLinks.OpenTerms, "terms_of_service_login"),
            Link(1, RemoteLinks.OpenPrivacyPolicy, "privacy_policy_login"),
            new Row(Space.Large)
            {
                new Button(ButtonStyle.Quiet, Text("BTN_BACK"), Cancel) { Width = 300, AnalyticsName = "privacy_policy_login" },
                new Button(ButtonStyle.Confirm, TextAt("TNC_PANEL_TITLE", 1), ConfirmTnc) { Width = 440, AnalyticsName = "agree_terms_login" },
            });

        // Hands the action to CloseThen, whereas Cancel calls quit itself and closes afterwards.
        void ConfirmTnc() => CloseThen(confirmTnc);

        void Cancel()
        {
            quit();
            ClosePanel();
        }
    }

    /// <summary>
    /// The index picks the caption from the "BTN_TNC_TITLE" texts, so their order must follow the
    /// calls above: 0 for the terms, 1 for the privacy policy.
    /// </summary>
    private static Button Link(int index, Action open, string analyticsName) =>
        new Button(ButtonStyle.Buy, TextAt("BTN_TNC_TITLE", index), open) { Icon = Icons.Glyph("scroll-unfurled"), AnalyticsName = analyticsName }
            .Sized(640, 96);
}
