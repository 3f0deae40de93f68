/*
 * Shows a message with two buttons, each of which closes the popup through CloseThen and so acts
 * only after it is removed. A press on the other button during the closing clip replaces the first
 * answer. A null callback just closes.
 */
namespace Quillbrook.Game.Application.Popups;

/// <summary>Asks a yes-or-no question, and acts on the answer once it has closed.</summary>
public class TextMessageUI : MessagePopup
{
    public TextMessageUI() => rectBtn.With(btnBack, btnConfirm);

    public Button btnBack { get; } = new(ButtonStyle.Quiet, Text("BTN_BACK")) { Width = ButtonWidth };
    public Button btnConfirm { get; } = new(ButtonStyle.Confirm, Text("BTN_CONFIRM")) { Width = ButtonWidth };

    protected Action? confirmCallback { get; set; }
    protected Action? backCallback { get; set; }

    public static TextMessageUI Show(string message, Action? confirmCallback, Action? backCallback = null)
    {
        var popup = new TextMessageUI().Open();
        popup.Init(message, confirmCallback, backCallback);
        return popup;
    }

    public void Init(string message, Action? confirmCallback, Action? backCallback)
    {
        (this.confirmCallback, this.backCallback) = (confirmCallback, backCallback);
        Init(message);
    }

    public void Init(string message)
    {
        // The callbacks are read at the time of the click, so changing them after Init still takes
        // effect.
        btnConfirm.Clicked = () => CloseThen(confirmCallback);
        btnBack.Clicked = () => CloseThen(backCallback);
        // A click beside the frame counts as going back. It keeps this handler even if the
        // button's is replaced later.
        OnBackdrop(Sfx.Cancel, btnBack.Clicked);
        ShowMessage(message);
    }
}
