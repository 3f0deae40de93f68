using Quillbrook.Game.Application.Ui.Sprites;
using Quillbrook.Game.Events.Model;
using SkiaSharp;

namespace Quillbrook.Game.Events.Modes.CoinWar;

/// <summary>One coin zone: a coloured stretch of the road, with what it pays on a tag above it.</summary>
public sealed class CoinWarPointArea : Node
{
    private const float TagRise = 100;

    private readonly Trigger collideArea;
    private readonly Label coins = new(TextStyle.Label) { Wraps = false };

    /// <summary>The zone is all of the road between two upright lines.</summary>
    public CoinWarPointArea(int area, float left, float right)
    {
        this.area = area;
        var (road, ramp) = (BattleLayout.OwnRoad, EventLook.OfZone(area));
        const float reach = BattleLayout.RoadWidth / 2;
        var box = Rect.Between(new(left, road[0].Y - reach), new(right, road[1].Y + reach));
        (Position, Size) = (box.Center, box.Size);
        collideArea = Add(Trigger.Box(box.Width, box.Height));
        collideArea.IsNoticed = false;
        Add(new Picture(new Wash(box, ramp)).Fill());
        var tag = new Pill(Surfaces.Pill(ramp), 60) { Width = 170, Justify = Align.Center };
        Add(tag.With(new Picture(Icons.Coin, 42), coins).At(0, road[1].Y + TagRise - Y));
    }

    /// <summary>Its place in the event's "roads".</summary>
    public int area { get; }

    public bool isTouchingEnemy(Enemy enemy) => collideArea.IsTouching(enemy.bodyCollider);

    public void ShowCoins(float amount) => coins.Text = $"+{amount}";

    private sealed record Wash(Rect Box, Ramp Ramp) : Sprite
    {
        public override void Paint(SKCanvas canvas, Vector2 size)
        {
            using var way = Parchment.Trace([[.. BattleLayout.OwnRoad.Select(at => new SKPoint(at.X - Box.Left, Box.Top - at.Y))]]);
            canvas.ClipRect(SKRect.Create(size.X, size.Y));
            canvas.Outline(way, BattleLayout.RoadWidth, Ramp.Base);

            // Thinner in the middle, so that the paper and its dotted line show through.
            using var thin = Paints.Stroke(Ramp.Light.WithAlpha(0.55f), BattleLayout.RoadWidth - 22);
            (thin.BlendMode, thin.StrokeCap) = (SKBlendMode.Src, SKStrokeCap.Round);
            canvas.DrawPath(way, thin);
        }
    }
}
