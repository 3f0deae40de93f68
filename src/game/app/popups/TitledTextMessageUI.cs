namespace Quillbrook.Game.Application.Popups;

/// <summary>A message under a title, with a button for each action that it is given. A held one never closes.</summary>
public sealed class TitledTextMessageUI : TextMessageUI
{
    public static TitledTextMessageUI Show(string title, string message, Action? confirmCallback, Action? backCallback = null) =>
        Show(holdPopUp: false, title, message, confirmCallback, backCallback);

    /// <summary>Shows a notice that the player cannot get past, such as maintenance or a forced update.</summary>
    public static TitledTextMessageUI ShowHeld(string title, string message, Action? confirmCallback = null) =>
        Show(holdPopUp: true, title, message, confirmCallback, null);

    public void Init(bool holdPopUp, string title, string message, Action? confirmCallback, Action? backCallback)
    {
        Title = title;
        (this.confirmCallback, this.backCallback) = (confirmCallback, backCallback);
        Init(message, holdPopUp);
    }

    public void Init(string message, bool holdPopUp)
    {
        Init(message);
        (btnConfirm.Active, btnBack.Active) = (confirmCallback is not null, backCallback is not null);
        rectBtn.Active = btnConfirm.Active || btnBack.Active;
        if (holdPopUp)
            (btnConfirm.Clicked, btnBack.Clicked) = (confirmCallback, null);
        if (holdPopUp || backCallback is null)
            Backdrop.Clicked = null;
    }

    private static TitledTextMessageUI Show(bool holdPopUp, string title, string message, Action? confirm, Action? back)
    {
        var popup = new TitledTextMessageUI().Open();
        popup.Init(holdPopUp, title, message, confirm, back);
        return popup;
    }
}
