namespace Quillbrook.Game.Shop.Reveal;

/// <summary>A plain reveal: cells over a button, in front of a dark layer that its opener lends it.</summary>
public abstract class CellRevealPanel : RevealPanel
{
    protected CellRevealPanel()
    {
        confirmBtn = ConfirmButton();
        confirmBtn.Visible = false;
        this.With(new Radiance(1200).At(0, 100), new Column(100) { content, confirmBtn });
    }

    /// <summary>Switched off when the panel goes.</summary>
    public Node? blackOutPanel { get; set; }

    public Button confirmBtn { get; }

    protected Grid content { get; } = CellGrid(columns: 4);

    public void ShowPanel() => Clips.Play("start");

    public void ShowConfirmBtn() => confirmBtn.Visible = true;

    public override void RemovePanel()
    {
        blackOutPanel?.Active = false;
        base.RemovePanel();
    }
}
