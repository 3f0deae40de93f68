/*
 * Closes in two steps: ClosePanel blocks input, starts the fade and calls OnClosing at once, while
 * RemovePanel destroys the node only when the fade has ended. Subclasses hook into either moment
 * by overriding.
 */
namespace Quillbrook.Game.Shop.Reveal;

/// <summary>What the reveals share: they cover the stage, stop the pointer, fade away when closed, and close only once.</summary>
public abstract class RevealPanel : Node
{
    protected RevealPanel()
    {
        (Size, Layer, ReceivesPointer) = (Stage.Size, Layers.Popup, true);
        Clips.Add("end").Fade(this, to: 0, 0.16f, Ease.InQuad).Then(RemovePanel);
    }

    public bool IsClosing { get; private set; }

    public void ClosePanel()
    {
        // A second call would otherwise restart the fade and run OnClosing twice.
        if (IsClosing)
            return;
        (IsClosing, Interactable) = (true, false);
        Clips.Play("end");
        OnClosing();
    }

    public virtual void RemovePanel()
    {
        Active = false;
        Destroy();
    }

    protected virtual void OnClosing()
    {
    }

    /// <summary>
    /// Wide grids get tighter gaps: 20 across for four columns, 40 for three or fewer.
    /// </summary>
    protected static Grid CellGrid(int columns) => new(columns, SpellBookResult.CellSize, new Vector2(columns > 3 ? 20 : 40, 32))
    {
        CentersLastRow = true,
    };

    protected Button ConfirmButton() => new Button(ButtonStyle.Confirm, Text("BTN_CONFIRM"), ClosePanel).Sized(440, 128);
}
