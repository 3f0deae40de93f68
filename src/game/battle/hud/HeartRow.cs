/*
 * Draws lives as a row of hearts, built once for the greatest count. Show passes each heart
 * whether it is full, and a heart animates only when that differs from the sprite it has, so
 * showing the same count again is harmless.
 */
namespace Quillbrook.Game.Battle.Hud;

/// <summary>A board's lives, one heart each.</summary>
public sealed class HeartRow : Pill
{
    public HeartRow(int lives)
        : base(Surfaces.WellPill, 76)
    {
        hpImage = [.. Enumerable.Range(0, lives).Select(_ => new HPImage())];
        (Justify, Layer) = (Align.Center, Layers.Hud);
        this.With(hpImage);
    }

    public IReadOnlyList<HPImage> hpImage { get; }

    public void Show(int hp)
    {
        // Of five hearts, 3 lives fill indexes 0 to 2. A count above the row fills it, and zero or
        // less empties it.
        for (var i = 0; i < hpImage.Count; i++)
            hpImage[i].SetEnable(i < hp);
    }
}

/// <summary>One heart, which jumps when it breaks or fills again.</summary>
public sealed class HPImage : Picture
{
    private static readonly Sprite Full = Sprite.Art("heart");
    private static readonly Sprite Empty = Sprite.Art("heart-empty");

    public HPImage()
        : base(Full, 62) =>
        Clips.Add("change").Scale(this, 1, 0.45f, Ease.OutBack, from: 1.9f).Tween(flash => Flash = flash, 1, 0, 0.3f);

    public bool IsFull => Sprite == Full;

    public void SetEnable(bool enable)
    {
        if (enable == IsFull)
            return;

        Sprite = enable ? Full : Empty;
        Clips.Play("change");
    }
}
