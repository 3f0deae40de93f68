using Quillbrook.Game.Home.Lobby;

namespace Quillbrook.Game.Progression.Logins;

/// <summary>The base of the popups that give something day by day, which the lobby opens one after another.</summary>
public abstract class LoginBonusPanel : UIPopupPanel
{
    private HomePage? page;
    private Action? closePanelCallback;

    protected LoginBonusPanel(float width = DefaultWidth)
        : base(width)
    {
        AddCloseButton();
        Closed += () => page?.PageRefresh();
    }

    /// <summary>The name under which its opening and closing are reported, if they are.</summary>
    protected virtual string? MenuName => null;

    /// <param name="closePanelCallback">Runs as the popup starts to close.</param>
    public virtual void Init(HomePage page, Action? closePanelCallback)
    {
        (this.page, this.closePanelCallback) = (page, closePanelCallback);
        if (MenuName is not null)
            InAppEventManager.LogClick(MenuName);
    }

    /// <summary>Shows the days again as the player's record now holds them, as it does once a new day has been read.</summary>
    public abstract void RefreshPanel();

    public override void ClosePanel()
    {
        if (IsClosing)
            return;
        base.ClosePanel();
        closePanelCallback?.Invoke();
        if (MenuName is not null)
            InAppEventManager.LogClick($"exit_{MenuName}");
    }
}
