namespace Quillbrook.Game.Application.Overlays;

/// <summary>The busy spinner, which blocks all input while a request is in flight. It is a switch, not a counter.</summary>
public sealed class ConnectionLoadingUI : Overlay
{
    /// <summary>Most replies come sooner than this, and a spinner that only blinked would look like a fault.</summary>
    private const float QuietSeconds = 0.3f;

    public ConnectionLoadingUI()
        : base(Layers.Busy)
    {
        var look = Add(new Shape(Palette.Night.WithAlpha(0.6f)).Fill().With(new Spinner()));
        Clips.Add("show").Fade(look, to: 0, 0, from: 0).At(QuietSeconds).Fade(look, to: 1, 0.2f, from: 0);
        (Active, Clips.UsesRealTime) = (false, true);
    }

    public static ConnectionLoadingUI Instance => OfScene<ConnectionLoadingUI>();

    /// <summary>Shows the spinner until a request has ended, however it ends.</summary>
    public static async Task<T> While<T>(Func<Task<T>> request)
    {
        var spinner = Instance;
        spinner.Enable(true);
        try
        {
            return await request();
        }
        finally
        {
            spinner.Enable(false);
        }
    }

    /// <inheritdoc cref="While{T}"/>
    public static Task While(Func<Task> request) => While(async () =>
    {
        await request();
        return true;
    });

    public void Enable(bool enable)
    {
        if (enable && !Active)
            Clips.Play("show");
        Active = enable;
    }
}
