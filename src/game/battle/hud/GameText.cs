namespace Quillbrook.Game.Battle.Hud;

/// <summary>A number that pops up over the battle, rises and fades.</summary>
public sealed class GameText : Label
{
    private const float Sideways = 40;
    private const float Rise = 50;
    private const float FadeFrom = 0.7f;
    private const float DamageRiseShare = 1.3f;

    private readonly float speed;
    private float startHeight;
    private Vector2 targetPosition;

    public GameText(Type type)
        : base(StyleOf(type))
    {
        (this.type, Wraps, Interpolated) = (type, false, true);
        speed = type is Type.Normal or Type.Skill ? 100 : 70;
    }

    public enum Type { Normal, Critical, SP, Thief, Wizard, Witch, Skill, EventPurple, EventRed, EventBlue, EventYellow }

    public Type type { get; }

    /// <summary>What the number belongs to, while it shows.</summary>
    public object? Holder { get; set; }

    /// <summary>Units a second.</summary>
    public float Speed => speed;

    /// <summary>How far it rises from where it started.</summary>
    public float RiseHeight => targetPosition.Y - startHeight;

    /// <summary>Where it stops, and goes.</summary>
    public Vector2 Target => targetPosition;

    /// <summary>Gains are written with their sign.</summary>
    public bool IsGain => type is not (Type.Normal or Type.Critical or Type.Skill);

    public void init(Vector2 position)
    {
        // A thief's takings start on the SP counter, and must rise clear of its figures.
        Between aside = type == Type.Thief ? (-0.5f, 1.5f) : (-1f, 1f);
        Between up = type == Type.Thief ? (1.5f, 1.75f) : (0.8f, DamageRiseShare);
        Teleport(position + new Vector2(Sideways * aside.Pick(App.Cosmetic), 0));
        startHeight = Y;
        targetPosition = Position + new Vector2(0, Rise * up.Pick(App.Cosmetic));
        (Alpha, Visible) = (1, true);
    }

    /// <summary>Starts it again from another point, rising by the given height.</summary>
    public void Aim(Vector2 start, float rise)
    {
        Teleport(start);
        (startHeight, targetPosition) = (start.Y, start + new Vector2(0, rise));
    }

    /// <summary>Returns whether it has arrived.</summary>
    public bool Advance(float seconds)
    {
        Position = Maths.MoveTowards(Position, targetPosition, speed * seconds);
        Alpha = Maths.InverseLerp(1, FadeFrom, Maths.InverseLerp(startHeight, targetPosition.Y, Y));
        return Position == targetPosition;
    }

    private static TextStyle StyleOf(Type type) => type switch
    {
        Type.Normal => TextStyle.Label.OfSize(36),
        Type.Critical => TextStyle.Heading.OfSize(52).In(Ramp.Gold.Base),
        Type.Skill => TextStyle.Label.In(Ramp.Orange.Light),
        Type.SP or Type.Wizard => TextStyle.Heading.In(Ramp.Blue.Light),
        Type.Thief => TextStyle.Label.In(Ramp.Teal.Light),
        Type.Witch => TextStyle.Label.In(Ramp.Blue.Light),
        Type.EventPurple => TextStyle.Heading.In(Ramp.Violet.Light),
        Type.EventRed => TextStyle.Heading.In(Ramp.Red.Light),
        Type.EventBlue => TextStyle.Heading.In(Ramp.Blue.Light),
        _ => TextStyle.Heading.In(Ramp.Gold.Light),
    };
}
