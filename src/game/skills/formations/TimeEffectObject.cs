/*
 * Shows a two-handed clock that pops in after a delay, timed by showClips. The hands keep no angle
 * of their own: Draw works it out from the app's clock, so clocks running the same way show the
 * same time. SetClockWise chooses both the direction and the colour of the rim.
 */
namespace Quillbrook.Game.Skills.Formations;

/// <summary>A little clock beside a dice. It runs forwards where time helps, and backwards where it hinders.</summary>
public sealed class TimeEffectObject : SpriteAnimationEffectObject
{
    // Long enough for a new dice to have finished appearing.
    private const float Delay = 0.6f;

    private readonly Dial dial;

    public TimeEffectObject()
    {
        Layer = Layers.SkillEffect;
        dial = Add(new Dial { Position = new Vector2(54, 0), Visible = false });
        showClips.At(Delay).Call(() => dial.Visible = true).Scale(dial, 1, 0.25f, Ease.OutBack, from: 0);
    }

    public void SetClockWise(bool clockwise) => dial.IsClockwise = clockwise;

    /// <summary>
    /// Hidden again, so that another showing also waits out the delay.
    /// </summary>
    protected override void OnRemove() => dial.Visible = false;

    private sealed class Dial : Node
    {
        private const float Radius = 22;
        private const float DegreesPerSecond = 240;
        private const float MinutesPerHour = 6;

        public bool IsClockwise { get; set; }

        protected override void Draw(Canvas canvas)
        {
            // Wraps after six turns of the long hand, 2160 degrees or 9 seconds. The short hand
            // has then made exactly one turn, so neither hand jumps.
            var turn = (float)(App.Clock.Time * DegreesPerSecond % (360 * MinutesPerHour)) * (IsClockwise ? -1 : 1);
            canvas.FillCircle(Vector2.Zero, Radius + 3, Palette.Ink);
            canvas.FillCircle(Vector2.Zero, Radius, IsClockwise ? Ramp.Green.Base : Ramp.Gold.Dark);
            canvas.FillCircle(Vector2.Zero, Radius - 5, Palette.Ivory);
            canvas.Line(Vector2.Zero, Maths.Direction(turn) * (Radius - 8), Palette.Ink, 4);
            canvas.Line(Vector2.Zero, Maths.Direction(turn / MinutesPerHour) * (Radius - 13), Palette.Ink, 5);
        }
    }
}
