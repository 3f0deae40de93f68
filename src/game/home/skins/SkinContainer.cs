/*
 * Draws a small board in the skin's look with its title below, and reports a click by the skin's
 * id. The tile decides nothing about its marks: SkinPage sets them.
 */
namespace Quillbrook.Game.Home.Skins;

/// <summary>One skin's tile on the skin page.</summary>
public sealed class SkinContainer : Button
{
    public static readonly Vector2 TileSize = new(240, 220);

    private readonly Picture img_used = new(Icons.Check, 92);
    private readonly Picture img_locked = new(Icons.Padlock, 76);
    private readonly NoticeDot img_unread = new();

    public SkinContainer(SkinData skin, Action<int> clicked)
        : base(ButtonStyle.Bare, "", () => clicked(skin.id))
    {
        (Skin, Size) = (skin, TileSize);
        // The miniature measures 3 × 68 + 32 = 236 by 2 × 68 + 32 = 168, which with the 40 of the
        // title fits into TileSize.
        var img_skin = new BoardMiniature(columns: 3, rows: 2, cellSide: 68);
        img_skin.Dress(skin);
        Face.With(
            img_skin.With(img_used, img_locked, img_unread).Dock(Anchors.Top),
            new Label(TextStyle.Small, skin.Title) { Wraps = false }.Sized(TileSize.X, 40).Dock(Anchors.Bottom));
    }

    public SkinData Skin { get; }

    public int id => Skin.id;

    /// <summary>
    /// The mark's Active is the only store of this state, as with used and unread.
    /// </summary>
    public bool locked { get => img_locked.Active; set => img_locked.Active = value; }

    public bool used { get => img_used.Active; set => img_used.Active = value; }

    public bool unread { get => img_unread.Active; set => img_unread.Active = value; }
}
