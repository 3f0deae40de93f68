namespace Quillbrook.Game.Enemies.Looks;

/// <summary>An enemy's body. Its poses are worked out from the clock as it is drawn, so an unseen one costs nothing.</summary>
public sealed class EnemyFigure : Picture
{
    private const float FlinchSeconds = 0.2f;
    private const float LungeSeconds = 0.5f;

    private readonly float gait;
    private double flinchedAt, lungedAt;
    private float facing = 1;

    public EnemyFigure(EnemyLook look)
    {
        gait = App.Cosmetic.Value * MathF.PI;
        Look = look;
        Wear(look);
    }

    public EnemyLook Look { get; private set; }

    /// <summary>Whether it hops along, or stands still.</summary>
    public bool IsStriding { get; set; } = true;

    /// <summary>How far it has run into a puddle, from 0 to 1.</summary>
    public float Melted { get; set; }

    // A boss carries a shield or a wand, which must not change hands; and it is too large to squash cheaply.
    private bool IsLarge => Look.Side >= BattleLayout.BossSide;

    public void Wear(EnemyLook look)
    {
        (Look, Sprite, Size, Color) = (look, look.Art, new Vector2(look.Side), Color.White);
        (Melted, IsStriding, flinchedAt, lungedAt) = (0, true, double.MinValue, double.MinValue);
    }

    /// <summary>Turns it the way it walks; going straight up or down changes nothing.</summary>
    public void Face(float towardsX)
    {
        if (towardsX != 0 && !IsLarge)
            facing = Math.Sign(towardsX);
    }

    /// <summary>A flash and a squash. Hits that land meanwhile do not start it again, or a hail would hold it white.</summary>
    public void Flinch()
    {
        if (App.Clock.Time - flinchedAt >= FlinchSeconds)
            flinchedAt = App.Clock.Time;
    }

    public void Lunge() => lungedAt = App.Clock.Time;

    protected override void Draw(Canvas canvas)
    {
        var (flinch, lunge) = (Pulse(flinchedAt, FlinchSeconds), Pulse(lungedAt, LungeSeconds));
        var melt = Ease.OutCubic.Apply(Math.Min(Melted, 1));
        var squash = 0.1f * MathF.Round(flinch) * (IsLarge ? 0 : 1) + 0.8f * melt;
        var hop = IsStriding && Melted == 0 ? MathF.Abs(MathF.Sin((float)App.Clock.Time * (IsLarge ? 3 : 7) + gait)) * 9 : 0;

        var (space, opacity) = (canvas.Transform, canvas.Opacity);
        var pose = Matrix3x2.CreateScale(facing * (1 + squash / 2), 1 - squash, new Vector2(0, -Height * 0.4f));
        canvas.Transform = pose * Matrix3x2.CreateTranslation(0, hop + 36 * lunge) * space;
        canvas.Opacity = opacity * Math.Max(1 - Melted * Melted, 0);
        (Flash, Glow, GlowColor) = (0.45f * flinch, 0.7f * lunge, Look.spawnColor);
        base.Draw(canvas);
        (canvas.Transform, canvas.Opacity) = (space, opacity);
    }

    private float Pulse(double since, float seconds)
    {
        var age = App.Clock.Time - since;
        return age < seconds ? 1 - Math.Abs(2 * (float)age / seconds - 1) : 0;
    }
}
