/*
 * Shows a message whose button and backdrop both close it through CloseThen, so the callback runs
 * only after the popup is removed.
 */
namespace Quillbrook.Game.Application.Popups;

/// <summary>Tells the player something, with one button, and acts once it has closed.</summary>
public sealed class ErrorMessageUI : MessagePopup
{
    public ErrorMessageUI() => rectBtn.Add(btn);

    public Button btn { get; } = new(ButtonStyle.Primary, Text("BTN_CONFIRM")) { Width = ButtonWidth };

    public static ErrorMessageUI Show(string message, Action? callback = null)
    {
        var popup = new ErrorMessageUI().Open();
        popup.Init(message, callback);
        return popup;
    }

    public void Init(string message, Action? callback = null)
    {
        btn.Clicked = () => CloseThen(callback);
        // The backdrop takes the handler that the button has now, so the button's must be set
        // first.
        OnBackdrop(Sfx.Confirm, btn.Clicked);
        ShowMessage(message);
    }
}
