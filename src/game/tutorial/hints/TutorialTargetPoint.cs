namespace Quillbrook.Game.Tutorial.Hints;

/// <summary>A ring that pulses around a spot, to say "look here". It takes the shape of what it rings.</summary>
public sealed class TutorialTargetPoint : Node
{
    private const float PhaseSeconds = 0.5f;
    private const float Swell = 1.4f;
    private const float Line = 10;

    private static readonly float[] Phases = [Swell, 1];

    public TutorialTargetPoint() => (BlocksPointer, Active) = (false, false);

    /// <summary>The ring's size at rest; it swells to 1.4 times this.</summary>
    public Vector2 targetSize { get; private set; }

    public bool stopAnimation { get; private set; }

    /// <summary>Stops the pulse, and shows or hides the ring.</summary>
    public bool Enable
    {
        set
        {
            stopAnimation = true;
            StopRoutines();
            Active = value;
        }
    }

    /// <summary>Rings a spot of the stage.</summary>
    public void ShowArea(Vector2 position, Vector2 size)
    {
        stopAnimation = false;
        (WorldPosition, targetSize, Size) = (position, size, size);
        BringToFront();
        Run(Pulse());
    }

    protected override void Draw(Canvas canvas)
    {
        var radius = Math.Min(Width, Height) / 2;
        canvas.StrokeRect(Bounds, Palette.Ink.WithAlpha(0.5f), Line * 2, radius);
        canvas.StrokeRect(Bounds, Ramp.Gold.Light, Line, radius);
    }

    // Each phase counts fixed steps rather than seconds, so it lasts the same number of frames at any frame rate.
    private IEnumerable<Wait> Pulse()
    {
        while (!stopAnimation)
        {
            foreach (var goal in Phases)
            {
                for (var left = PhaseSeconds; !stopAnimation;)
                {
                    left = Maths.Clamp(left - Clock.FixedStep, 0, PhaseSeconds);
                    Size = Vector2.Lerp(Size, targetSize * goal, (PhaseSeconds - left) * 2);
                    yield return Wait.EndOfFrame;
                    if (left <= 0)
                        break;
                }
            }
        }
    }
}
