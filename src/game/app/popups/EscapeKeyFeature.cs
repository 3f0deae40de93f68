namespace Quillbrook.Game.Application.Popups;

/// <summary>
/// On the desktop, Escape backs out of the frontmost popup as a click beside its frame would, and with no popup in
/// front it presses the back button of the page on show.
/// </summary>
public sealed class EscapeKeyFeature : IFeature
{
    // Frames are centred, so the stage's left edge lies on the scrim of whatever popup is in front.
    private static readonly Vector2 BesideTheFrame = new(1 - Stage.Width / 2, 0);

    public void Register(App app) => app.Input.UnfocusedKey += key =>
    {
        if (key != Key.Escape)
            return;
        var front = app.Input.HitTest(BesideTheFrame);
        if (front is Pressable { Parent: UIPopupPanel popup, IsInteractable: true } scrim && scrim == popup.Backdrop)
            scrim.Clicked?.Invoke();
        else if (PageUnder(front)?.BackButton is { IsLive: true, IsInteractable: true } back)
            back.Press();
    };

    // A popup in front, even one still popping in, keeps the page beneath it from being left.
    private static IPageWithBack? PageUnder(Node? node)
    {
        for (; node is not null and not UIPopupPanel; node = node.Parent)
        {
            if (node is IPageWithBack page)
                return page;
        }

        return null;
    }
}
