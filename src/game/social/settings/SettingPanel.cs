namespace Quillbrook.Game.Social.Settings;

/// <summary>The base of the panels that the settings menu opens. A deep link opens some of them with no menu.</summary>
public abstract class SettingPanel : UIPopupPanel
{
    protected SettingPanel(float width = 960)
        : base(width)
    {
    }

    /// <summary>The panel's name in analytics.</summary>
    public string panelName { get; protected set; } = "";

    /// <summary>Closes the menu that opened the panel, and fills the panel.</summary>
    public virtual void init(SettingMenu? settings)
    {
        settings?.CloseMenu();
        SoundManager.Instance.PlaySFX(Sfx.Confirm);
        AddCloseButton();
    }

    public override void ClosePanel()
    {
        if (!IsClosing)
            InAppEventManager.LogClick($"exit_{panelName}");
        base.ClosePanel();
    }
}
