/*
 * Covers the stage with a dark layer and a title that pops in, stays a while and fades, after
 * which a callback runs. One of the Init overloads sets the title and SetCallback sets what
 * follows; both belong before Show, which starts the clip.
 */
namespace Quillbrook.Game.Battle.Results;

/// <summary>The title that opens an event battle.</summary>
public class EventOpening : Node
{
    private readonly Picture img_title = new();
    private readonly Ribbon txt_title = new("", width: 1000, height: 190);
    private Action? callback;

    public EventOpening()
    {
        (Size, Layer, ReceivesPointer, Active) = (Stage.Size, Layers.Top, true, false);
        var title = new Node { new Picture(Surfaces.Glow(Ramp.Violet.Base), 900), img_title, txt_title };
        this.With(new Shape(Palette.Scrim.WithAlpha(0.7f)).Fill(), title.At(0, 120));
        Clips.Add("show").Fade(this, 1, 0.2f, from: 0).Scale(title, 1, 0.45f, Ease.OutBack, from: 0.3f)
            .Wait(1.2f).Fade(this, 0, 0.25f).Then(TransitionDoneCallback);
    }

    /// <summary>
    /// Switches the ribbon off as the other overload switches the picture off, so a later title
    /// replaces an earlier one of either kind.
    /// </summary>
    public virtual void Init(Sprite spr_title) =>
        (img_title.Sprite, img_title.Active, txt_title.Active) = (spr_title, true, false);

    public virtual void Init(string title) => (txt_title.Title, txt_title.Active, img_title.Active) = (title, true, false);

    public void SetCallback(Action? callback) => this.callback = callback;

    public void Show()
    {
        Active = true;
        Clips.Play("show");
    }

    private void TransitionDoneCallback()
    {
        // Runs while the node is still active; it is switched off only after the callback returns.
        callback?.Invoke();
        Active = false;
    }
}
