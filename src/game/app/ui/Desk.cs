using Quillbrook.Game.Application.Ui.Sprites;
using SkiaSharp;

namespace Quillbrook.Game.Application.Ui;

/// <summary>The ground of every screen. It fills its parent and stops the pointer.</summary>
public sealed class Desk : Picture
{
    private readonly Sprite bare;
    private readonly List<Picture> toLay = [];
    private readonly List<Laid> laid = [];

    /// <param name="lampAt">How far down the lamp shines, as a share of the height.</param>
    /// <param name="lamp">How brightly, from 0 to 1.</param>
    public Desk(float lampAt = 0.3f, float lamp = 0.3f, bool rays = false)
        : base(new DeskSprite(lampAt, lamp, rays)) => (bare, FillInsets, ReceivesPointer) = (Sprite!, 0, true);

    /// <summary>
    /// Paints a picture that lies still on the desk, such as a road, into the desk's own bake, and leaves the picture empty: one
    /// large copy a frame instead of two. Should the picture move, hide or change, it gets its sprite back and draws itself.
    /// </summary>
    public void Lay(Picture flat) => toLay.Add(flat);

    // Drawn after the layout, so that the places are final.
    protected override void Draw(Canvas canvas)
    {
        var changed = false;
        for (var i = laid.Count - 1; i >= 0; i--)
        {
            if (!laid[i].IsInPlace(this))
            {
                laid[i].Picture.Sprite ??= laid[i].Sprite;
                laid.RemoveAt(i);
                changed = true;
            }
        }
        foreach (var flat in toLay)
        {
            if (flat.Sprite is { } sprite && Laid.IsPlain(flat, sprite))
            {
                laid.Add(new(flat, sprite, PlaceOf(flat)));
                (flat.Sprite, changed) = (null, true);
            }
        }
        toLay.Clear();
        if (changed)
            Sprite = laid.Count == 0 ? bare : new Ground(bare, [.. laid.Select(part => (part.Sprite, part.Place, part.Picture.Bounds.Size))]);
        base.Draw(canvas);
    }

    // From the picture's sprite, y down from its top left corner, to the desk's.
    private Matrix3x2 PlaceOf(Picture flat)
    {
        var (box, desk) = (flat.Bounds, Bounds);
        Matrix3x2.Invert(WorldTransform, out var fromWorld);
        return new Matrix3x2(1, 0, 0, -1, box.Left, box.Top) * flat.WorldTransform * fromWorld
            * new Matrix3x2(1, 0, 0, -1, -desk.Left, desk.Top);
    }

    private sealed record Laid(Picture Picture, Sprite Sprite, Matrix3x2 Place)
    {
        // Drawn over its whole box, untinted and unchanged.
        public static bool IsPlain(Picture flat, Sprite sprite) =>
            flat is { Visible: true, Alpha: 1, Flash: 0, Glow: 0, Grey: 0, Shine: 0, Dissolve: 0 }
            && flat.Color == Color.White && flat.Size != Vector2.Zero && !(flat.KeepsAspect ?? !sprite.Stretches);

        public bool IsInPlace(Desk desk)
        {
            for (Node? node = Picture; node is not null && node != desk.Parent; node = node.Parent)
            {
                if (node.DrawOffset != Vector2.Zero)
                    return false;
            }
            return Picture is { Sprite: null, Parent.IsShown: true } && IsPlain(Picture, Sprite) && desk.PlaceOf(Picture) == Place;
        }
    }

    /// <summary>The desk with what lies on it. It reaches beyond its box, for the shakes of the field that it lies under.</summary>
    private sealed record Ground(Sprite Desk, (Sprite Sprite, Matrix3x2 Place, Vector2 Size)[] Parts) : Sprite
    {
        private const float Bleed = 24;

        public override Vector2 NaturalSize => Desk.NaturalSize;

        public override float Overflow => Bleed;

        public override void Paint(SKCanvas canvas, Vector2 size)
        {
            canvas.DrawSprite(Desk, SKRect.Create(-Bleed, -Bleed, size.X + 2 * Bleed, size.Y + 2 * Bleed));
            Desk.Paint(canvas, size);
            // Each on a layer of its own, as its bake would be, for those that blend with what lies under them.
            foreach (var (sprite, place, box) in Parts)
            {
                using var restore = new SKAutoCanvasRestore(canvas);
                canvas.Concat(new SKMatrix(place.M11, place.M21, place.M31, place.M12, place.M22, place.M32, 0, 0, 1));
                canvas.ClipRect(SKRect.Inflate(SKRect.Create(box.X, box.Y), sprite.Overflow, sprite.Overflow));
                canvas.SaveLayer();
                sprite.Paint(canvas, box);
            }
        }
    }
}
