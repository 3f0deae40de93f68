/*
 * Stacks a grid of cells over a confirm button that stays hidden until ShowConfirmBtn is called;
 * ShowPanel plays the clip "start", which a subclass has to add to Clips itself.
 */
namespace Quillbrook.Game.Shop.Reveal;

/// <summary>A plain reveal: cells over a button, on a scrim.</summary>
public abstract class CellRevealPanel : RevealPanel
{
    protected CellRevealPanel()
    {
        confirmBtn = ConfirmButton();
        confirmBtn.Visible = false;
        this.With(new Shape(Palette.Scrim).Fill(), new Radiance(1200).At(0, 100), new Column(100) { content, confirmBtn });
    }

    public Button confirmBtn { get; }

    protected Grid content { get; } = CellGrid(columns: 4);

    public void ShowPanel() => Clips.Play("start");

    public void ShowConfirmBtn() => confirmBtn.Visible = true;
}
