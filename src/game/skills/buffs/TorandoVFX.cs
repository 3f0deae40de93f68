/*
 * Three curved streaks orbit the centre, drawn afresh each frame from the clock. StartVfx picks a
 * clip and the streak colour, and Draw reads that colour, while the clips alone decide how visible
 * the result is.
 */
namespace Quillbrook.Game.Skills.Buffs;

/// <summary>The winds that whirl around a tornado dice during a gust.</summary>
public sealed class TorandoVFX : SkillEffectObject
{
    public static readonly Color normalColor = Color.Hex(0xA6FFE6);
    public static readonly Color superColor = Color.Hex(0xFFC233);

    private const int Winds = 3;
    private const int Joints = 8;
    private const float DegreesPerSecond = 720;

    private Color color = normalColor;

    public TorandoVFX()
    {
        Alpha = 0;
        Clips.Add("blow").Fade(this, 1, 0.15f).Scale(this, 1, 0.25f, Ease.OutBack, from: 0.6f);
        Clips.Add("fadeOut").Fade(this, 0, 0.25f);
    }

    public enum Phase { Calm, Gust, SuperGust }

    public void StartVfx(Phase phase)
    {
        Clips.Play(phase == Phase.Calm ? "fadeOut" : "blow");
        // Calm leaves before the colour is touched, so the streaks fade out in the colour of the
        // gust that is ending.
        if (phase == Phase.Calm)
            return;
        color = phase == Phase.Gust ? normalColor : superColor;
        manager?.PlaySound(Sfx.Wind);
    }

    protected override void OnRemove()
    {
        Clips.Stop();
        Alpha = 0;
    }

    protected override void Draw(Canvas canvas)
    {
        Span<Vector2> wind = stackalloc Vector2[Joints];
        var turn = (float)(App.Clock.Time * DegreesPerSecond % 360);
        for (var i = 0; i < Winds; i++)
        {
            // Streaks start 120 degrees apart; each covers 84 degrees while its radius grows from
            // 60 to 81.
            for (var joint = 0; joint < Joints; joint++)
                wind[joint] = Maths.Direction(turn + 360f * i / Winds + joint * 12) * (60 + joint * 3);
            // The wider ink line goes first and leaves a border of 3.5 on either side of the
            // colour.
            canvas.Polyline(wind, Palette.Ink, 15);
            canvas.Polyline(wind, color, 8);
        }
    }
}
