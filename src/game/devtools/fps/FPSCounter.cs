namespace Quillbrook.Game.DevTools.Fps;

/// <summary>
/// Measures the frame rate: a smoothed frame time always, and while it samples, one rate every half second into a ring of
/// ten. Under --dev every scene carries one, which shows the ring's mean in a corner.
/// </summary>
public sealed class FPSCounter : Node
{
    public const int fpsArrayLen = 10;
    public const float standardFPS = 40;

    private readonly Label shown = new(TextStyle.DarkCaption) { Wraps = false };

    public FPSCounter()
    {
        (Size, Layer, scWidth, scHeight) = (Stage.Size, Layers.Message, (int)Stage.Width, (int)Stage.Height);
        // A slim tab on the stage's upper edge, where no scene keeps a control.
        Add(new Picture(Surfaces.WellPill).Place((Stage.Width - 132) / 2, -22, 132, 56).With(shown.Fill(new Insets(0, 22, 0, 2))));
    }

    /// <summary>The counter of the scene, if it has one.</summary>
    public static FPSCounter? Instance => App.Current.Find<FPSCounter>();

    public float deltaTime { get; private set; }
    public int scWidth { get; }
    public int scHeight { get; }
    public float f_UpdateInterval { get; } = 0.5f;
    public float f_LastInterval { get; private set; }
    public int i_Frames { get; private set; }
    public float f_Fps { get; private set; }
    public float[] fpsArray { get; } = new float[fpsArrayLen];
    public int fpsIndex { get; private set; }
    public bool enableFpsUpdate { get; set; }

    /// <summary>Whether the last ten samples reach the standard on average. Samples not yet taken count as 0.</summary>
    public bool IsStandFPS() => Mean >= standardFPS;

    public void FPSUpdate()
    {
        i_Frames++;
        var now = (float)App.Clock.RealTime;
        if (now <= f_LastInterval + f_UpdateInterval)
            return;
        f_Fps = i_Frames / (now - f_LastInterval);
        (i_Frames, f_LastInterval) = (0, now);
        fpsArray[fpsIndex] = f_Fps;
        fpsIndex = (fpsIndex + 1) % fpsArrayLen;
        shown.Text = Text("TOOL_FPS", MathF.Round(Mean));
    }

    private float Mean => fpsArray.Sum() / fpsArrayLen;

    protected override void Update()
    {
        deltaTime += (App.Clock.RealDeltaTime - deltaTime) * 0.1f;
        if (enableFpsUpdate)
            FPSUpdate();
    }
}
