/*
 * Shows a text in a bubble that starts transparent and is driven by SetEnable, which plays the
 * show or hide clip. Before each showing, SetText looks up the text by its key, lays the bubble
 * out and shifts it sideways to keep it within the content width.
 */
namespace Quillbrook.Game.Home;

/// <summary>A paper bubble that explains the line beneath it.</summary>
public sealed class HightLightItem : Panel
{
    private const float TextWidth = 440;

    private readonly Label uiText = new(TextStyle.Body) { Width = TextWidth };
    private readonly string updateTextKey;

    public HightLightItem(string updateTextKey)
        : base(Surfaces.Slip)
    {
        (this.updateTextKey, Layer, Alpha, BlocksPointer, IgnoresLayout) = (updateTextKey, Layers.DropDown, 0, false, true);
        (Padding, Pivot) = (new Insets(Space.Medium, Space.Medium, Space.Medium, Space.Large), Anchors.Bottom);
        Add(uiText);
        Clips.Add("show").Scale(this, to: 1, 0.18f, Ease.OutBack, from: 0.7f).Fade(this, to: 1, 0.1f);
        Clips.Add("hide").Fade(this, to: 0, 0.1f);
    }

    public bool SetEnable
    {
        get;
        set
        {
            field = value;
            if (value)
                SetText();
            Clips.Play(value ? "show" : "hide");
        }
    }

    private void SetText()
    {
        uiText.Text = Text(updateTextKey);
        // Width must fit the new text before the reach is computed from it.
        LayOutNow();
        if (Parent is not { } line)
            return;
        var reach = (Space.Content - Width) / 2;
        // X is relative to the parent, so the parent's centre is taken off again: with a reach of
        // 250, a line centred at 400 gives -150, and one at 100 gives 0.
        X = Maths.Clamp(line.WorldBounds.Center.X, -reach, reach) - line.WorldBounds.Center.X;
    }
}
