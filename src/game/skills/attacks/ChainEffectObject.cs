namespace Quillbrook.Game.Skills.Attacks;

/// <summary>A short-lived beam of lightning between two things on the move. It goes as soon as either is gone or dead.</summary>
public class ChainEffectObject(Color color) : SkillEffectObject
{
    private const int Joints = 7;
    private const float Jitter = 18;

    private readonly Vector2[] line = new Vector2[Joints];
    private Node? from;
    private Node? to;
    private float updateTime;

    /// <summary>The seconds that a beam stays.</summary>
    public float time { get; init; } = 0.16f;

    protected float BeamWidth { get; set; } = 9;
    protected bool IsJagged { get; init; } = true;
    protected Vector2 fromOffset { get; set; }

    public void SetTargets(Node from, Node to) => (this.from, this.to) = (from, to);

    public override void StartEffect()
    {
        base.StartEffect();
        updateTime = time;
        Stretch();
        StartSteps();
    }

    protected override void Step(float time) => StayUpdate(time);

    protected override void OnRemove() => (from, to) = (null, null);

    protected override void Draw(Canvas canvas)
    {
        canvas.Polyline(line, [(Palette.Ink, BeamWidth + 7), (color, BeamWidth), (color.Lighter(0.8f), BeamWidth / 3)]);
    }

    private static bool IsThere(Node? end) => end is { IsLive: true } and not Enemy { isDead: true };

    private void StayUpdate(float seconds)
    {
        if (updateTime <= 0 || !IsThere(from) || !IsThere(to))
        {
            RemoveEffectObject();
            return;
        }

        updateTime -= seconds;
        Stretch();
    }

    /// <summary>Sits on the far end, so that children land there, and reaches back to the near one.</summary>
    private void Stretch()
    {
        if (from is null || to is null)
            return;
        WorldPosition = to.WorldPosition;
        var start = ToLocal(from.WorldPosition + fromOffset);
        var sideways = IsJagged ? Maths.Direction(Maths.Angle(start) + 90) * Jitter : Vector2.Zero;
        for (var i = 0; i < Joints; i++)
        {
            var swing = i is 0 or Joints - 1 ? 0 : App.Cosmetic.Range(0.2f, 1) * (i % 2 == 0 ? 1 : -1);
            line[i] = start * (1 - i / (Joints - 1f)) + sideways * swing;
        }
    }
}
