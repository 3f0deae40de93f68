/*
 * Builds the battle scene of the selected event: artwork, one board with its road and alert area,
 * title ribbon and controls. The driver is created last, because it receives the scene itself and
 * reads Event from it at once.
 */
using Quillbrook.Game.Events.Model;
using SkiaSharp;

namespace Quillbrook.Game.Events.Modes;

/// <summary>The player's board and road alone, under the selected event's artwork. The driver adds its own scoreboard.</summary>
public sealed class EventScene : BattleScene
{
    private const float AlertLength = 150;
    private const float BackdropHeight = 780;

    public EventScene(EnemySpawnManager spawner, Func<EventScene, SoloEventGameManager> createDriver)
        : base(isOnline: false)
    {
        Event = GameEventManager.Instance.selectedEvent ?? throw new InvalidOperationException("No event is selected.");
        Skins = new GameEventSkinController(Boards);
        if (Event.gameBg is { } art)
            LayOnDesk(new Picture(new Backdrop(art)).Place(0, 0, Stage.Width, BackdropHeight));

        var (hud, road) = (SideHuds.Own(SoloEventGameManager.Lives, countsEnemies: false), BattleLayout.OwnRoad);
        AddSide(new BattleSide(new DiceBoard(Palette.OwnBoard), BattleLayout.OwnBoard, spawner, hud));
        // The centre of the alert area: 75 back from the road's end, so that its length of 150
        // finishes at the end.
        var lastStretch = Maths.MoveTowards(road[^1], road[^2], AlertLength / 2);
        Field.Add(new AlertArea(spawner, hud, Rect.Around(lastStretch, new Vector2(BattleLayout.RoadWidth, AlertLength))));

        Add(new Ribbon(GameEventManager.Instance.GetEventTitle(Event.id)).Place(180, 462, 720, 124));
        Controls = AddControls();
        Add(createDriver(this));
    }

    public GameEventConfig Event { get; }
    public UIManager Controls { get; }

    /// <summary>The artwork, cropped at its sides to fill the box, and fading into the desk towards the road.</summary>
    private sealed record Backdrop(Sprite Artwork) : Sprite
    {
        private const float FadeFrom = 0.75f;

        public override void Paint(SKCanvas canvas, Vector2 size)
        {
            // Scales the art to the box's height. Art of 1200 by 800 in a box of 1000 by 780
            // becomes 1170 wide and starts at -85, losing 85 on each side.
            var width = size.Y * Artwork.NaturalSize.X / Artwork.NaturalSize.Y;
            canvas.DrawSprite(Artwork, SKRect.Create((size.X - width) / 2, 0, width, size.Y));
            using var fade = Paints.Gradient(Color.White, Color.White.WithAlpha(0), FadeFrom * size.Y, size.Y);
            // DstIn keeps what is already painted in proportion to the gradient's alpha, so the
            // artwork must be drawn first. At a height of 780 it fades from 585 down.
            fade.BlendMode = SKBlendMode.DstIn;
            canvas.DrawPaint(fade);
        }
    }
}
