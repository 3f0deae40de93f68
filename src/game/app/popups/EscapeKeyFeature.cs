namespace Quillbrook.Game.Application.Popups;

/// <summary>On the desktop, Escape backs out of the frontmost popup as a click beside its frame would.</summary>
public sealed class EscapeKeyFeature : IFeature
{
    // Frames are centred, so the stage's left edge lies on the scrim of whatever popup is in front.
    private static readonly Vector2 BesideTheFrame = new(1 - Stage.Width / 2, 0);

    public void Register(App app) => app.Input.UnfocusedKey += key =>
    {
        if (key == Key.Escape && app.Input.HitTest(BesideTheFrame) is Pressable { Parent: UIPopupPanel popup, IsInteractable: true } scrim
            && scrim == popup.Backdrop)
            scrim.Clicked?.Invoke();
    };
}
