/*
 * Draws the lobby's arena as one large button, with picture, skirmish and ribbon together in its
 * face; the picture and the title stay empty until Show is called.
 */
namespace Quillbrook.Game.Home.Lobby;

/// <summary>The lobby's centrepiece: the player's arena, as a pop-up book over a ribbon with its name.</summary>
public sealed class ArenaButton : Button
{
    private const float BookSide = 620;

    private readonly Picture img_arena = new(null, BookSide);
    private readonly Ribbon ribbon = new("", Ramp.Red, width: 580, height: 116);

    public ArenaButton(Action clicked)
        : base(ButtonStyle.Bare with { GreysOut = false }, "", clicked)
    {
        Size = new Vector2(BookSide, 684);
        Face.With(img_arena.Dock(Anchors.Top), Skirmish.At(Anchors.Top, 0, -478), ribbon.Dock(Anchors.Bottom));
        // The dot hangs on the ribbon's band, not on the button's face, so its offset counts from
        // the band's top right corner.
        ribbon.Band.Add(Dot.At(Anchors.TopRight, Space.Small, -Space.Tiny));
    }

    public NoticeDot Dot { get; } = new();

    public Skirmish Skirmish { get; } = new();

    public void Show(int group, string title) => (img_arena.Sprite, ribbon.Title) = (RankArt.Arena(group), title);
}
