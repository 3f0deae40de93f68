namespace Quillbrook.Game.Application.Launch;

/// <summary>A notice that stays in its scene, switched off until it is shown.</summary>
public abstract class NoticePanel : UIPopupPanel
{
    protected NoticePanel(string title, string content)
    {
        (Title, Layer, Active) = (title, Layers.Message, false);
        Frame.Add(new Label(TextStyle.Message, content));
    }

    public override void ShowPanel()
    {
        Active = true;
        base.ShowPanel();
    }

    public override void RemovePanel() => Active = false;
}

/// <summary>Says that the game is closed for maintenance.</summary>
public sealed class MaintenancePanel() : NoticePanel(Text("TEXT_MAINTENANCE_TITLE"), Text("TEXT_MAINTENANCE_CONTENT"));

/// <summary>Says that this version is too old, and leads to the store.</summary>
public sealed class AppForceUpdatePanel : NoticePanel
{
    public AppForceUpdatePanel()
        : base(Text("TEXT_NEW_VERSION_TITLE"), Text("TEXT_NEW_VERSION_CONTENT")) =>
        Frame.Add(new Button(ButtonStyle.Confirm, Text("BTN_UPDATE"), AppUtils.OpenStore) { Width = 340 });
}
