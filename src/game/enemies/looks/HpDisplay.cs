namespace Quillbrook.Game.Enemies.Looks;

/// <summary>The hit points under an enemy: a number, and from the first hit on a bar as well.</summary>
public abstract class HpDisplay : Node
{
    protected HpDisplay(TextStyle style) => Number = Add(new Label(style) { Wraps = false });

    /// <summary>Rounded up, so that nothing alive reads 0.</summary>
    public float Amount
    {
        set => Number.SetNumber((long)MathF.Ceiling(value), grouped: true);
    }

    public virtual bool ShowsBar { get; set; }

    /// <summary>The size of the box that it fills.</summary>
    public abstract Vector2 Extent { get; }

    protected Label Number { get; }

    /// <summary>Fills the bar to a share. With two layers it is the upper one, over a full one.</summary>
    public abstract void Show(float share, int layers = 1);
}
