/*
 * Shows a message with one silent button that calls RemovePanel directly, so no closing clip
 * plays.
 */
namespace Quillbrook.Game.Application.Popups;

/// <summary>The bare alert of the developer tools: no animation and no sound.</summary>
public sealed class AlertPanel : MessagePopup
{
    private AlertPanel(string message)
    {
        okBtn = rectBtn.Add(new Button(ButtonStyle.Neutral.Silent, "OK", RemovePanel) { Width = ButtonWidth });
        messageText.IsPlain = true;
        ShowMessage(message);
        // Must follow ShowMessage, which starts the pop-in that this skips to its end. Presses
        // still wait out the settling delay.
        Clips.Finish();
    }

    public Button okBtn { get; }

    public static AlertPanel Show(Node parent, string message) => new AlertPanel(message).Open(parent);

    public static AlertPanel Show(string title, string message) => new AlertPanel(message) { Title = title }.Open();
}
