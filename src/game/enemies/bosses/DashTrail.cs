/*
 * Draws seven fading streaks behind a running boss, worked out from the clock and Heading on every
 * draw, so that no streak keeps any state.
 */
namespace Quillbrook.Game.Enemies.Bosses;

/// <summary>The streaks that a dashing boss leaves behind it.</summary>
public sealed class DashTrail : Node
{
    private const int Streaks = 7;
    private const float Spacing = 26;

    /// <summary>The way in which the boss runs.</summary>
    public Vector2 Heading { get; set; }

    protected override void Draw(Canvas canvas)
    {
        // A zero vector has no direction, and normalizing it would give NaN.
        if (Heading == Vector2.Zero)
            return;

        var back = -Vector2.Normalize(Heading);
        for (var i = 0; i < Streaks; i++)
        {
            var age = (float)(App.Clock.Time * 4 + i * 0.37) % 1;
            // The lanes lie from -78 to 78 across the heading. The near end slides from 60 to 170
            // units back while the far end stays at 170, so each streak shrinks as it fades.
            var head = new Vector2(-back.Y, back.X) * (i - Streaks / 2) * Spacing + back * (60 + 110 * age);
            var ramp = i % 2 == 0 ? Ramp.Orange : Ramp.Red;
            canvas.Line(head, head + back * 110 * (1 - age), ramp.Base.WithAlpha(1 - age * age), 14);
        }
    }
}
