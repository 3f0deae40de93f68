using System.Runtime.ExceptionServices;
using SkiaSharp;

namespace Quillbrook.Engine.Drawing;

/// <summary>
/// Paints frames on pixels in memory with several threads. A frame is recorded as it is drawn, then played back in bands of
/// rows, each thread taking the next band still to do. A band is only clipped to its rows, so the pixels are those of the
/// frame drawn straight onto them, but for the anti-aliased rim of a curve that crosses from one band into the next, which
/// may come out a few levels apart where the band cuts it.
/// </summary>
/// <remarks>
/// A frame can be painted at once (<see cref="Finish"/>) or while the next one is drawn (<see cref="FinishLater"/>): then the
/// caller's thread only records, and a frame is shown one frame later than it was drawn.
/// </remarks>
public sealed class BandedPainter : IDisposable
{
    // Bands outnumber the threads so that one that meets a busy stretch of the frame does not hold up the rest.
    private const int BandsPerThread = 3;

    // Between frames no band is left to take, whichever thread wakes late and looks.
    private const int NoBandLeft = int.MaxValue / 2;

    private readonly SKPictureRecorder recorder = new();
    private readonly Helper[] helpers;
    private readonly CountdownEvent bandsDone = new(0);
    private SKSurface[] bands = [];
    private (SKImageInfo Layout, nint Pixels, int RowBytes) target;
    private SKPicture? frame;
    private Action<int, int>? showing;
    private int bandsTaken = NoBandLeft;
    private ExceptionDispatchInfo? failure;
    private bool isRecording;

    /// <param name="threads">How many threads paint besides the caller's; by default a share of the machine's cores.</param>
    public BandedPainter(int threads = -1)
    {
        Threads = threads >= 0 ? threads : DefaultThreads(Environment.ProcessorCount);
        helpers = [.. Enumerable.Range(1, Threads).Select(index => new Helper(this, index))];
    }

    /// <summary>How many threads paint besides the caller's. With none, the caller draws straight onto the pixels.</summary>
    public int Threads { get; }

    /// <summary>
    /// Starts a frame on pixels that stay put until it is painted, and gives the canvas to draw it on. A frame begun and never
    /// finished is dropped.
    /// </summary>
    public SKCanvas Begin(SKImageInfo layout, nint pixels, int rowBytes)
    {
        if (isRecording)
            recorder.EndRecording().Dispose();
        if (target != (layout, pixels, rowBytes))
        {
            Wait();
            Wrap(layout, pixels, rowBytes);
        }
        if (helpers.Length == 0)
        {
            bands[0].Canvas.RestoreToCount(1);
            return bands[0].Canvas;
        }
        isRecording = true;
        // No bounding-box tree: building one costs the recording thread, which bounds the frame, more than the painting
        // threads save by skipping what lies outside their bands, which they reject cheaply anyway.
        return recorder.BeginRecording(SKRect.Create(layout.Width, layout.Height));
    }

    /// <summary>Paints what was drawn since <see cref="Begin"/>, and returns when the pixels hold all of it.</summary>
    public void Finish()
    {
        Wait();
        if (!isRecording)
            return;
        Hand();
        DoBands();
        Wait();
    }

    /// <summary>
    /// Has what was drawn since <see cref="Begin"/> painted while the caller goes on. First the pixels are shown as soon as they
    /// hold a whole frame, the one handed over before, since they are painted over next: the painting threads and the caller's
    /// give <paramref name="showRows"/> a band of rows each, from the top row to the one below the band, all at once; then
    /// <paramref name="shown"/> follows on the caller's thread.
    /// </summary>
    public void FinishLater(Action<int, int> showRows, Action? shown = null)
    {
        var wasPainting = frame is not null;
        Wait();
        if (wasPainting || helpers.Length == 0)
        {
            ShowInBands(showRows);
            shown?.Invoke();
        }
        if (isRecording)
            Hand();
    }

    /// <summary>Returns when the frame handed over last is painted, painting what is left of it meanwhile.</summary>
    public void Wait()
    {
        if (frame is null)
            return;
        TakeRemainingBands();
        // The thread that finished its last band has freed it.
        frame = null;
        ThrowFailure();
    }

    public void Dispose()
    {
        Wait();
        foreach (var helper in helpers)
            helper.Stop();
        foreach (var band in bands)
            band.Dispose();
        recorder.Dispose();
        bandsDone.Dispose();
    }

    /// <summary>Half the cores, since the game, its sound and its server run beside the painting; at most six.</summary>
    private static int DefaultThreads(int cores) => Math.Clamp(cores / 2, 0, 6);

    private void Hand()
    {
        isRecording = false;
        (frame, failure) = (recorder.EndRecording(), null);
        HandOut();
    }

    // Copying a whole frame is bound by memory, which one thread cannot keep busy; and the painting threads have nothing else to do.
    private void ShowInBands(Action<int, int> showRows)
    {
        if (helpers.Length == 0)
        {
            showRows(0, target.Layout.Height);
            return;
        }
        (showing, failure) = (showRows, null);
        HandOut();
        TakeRemainingBands();
        showing = null;
        ThrowFailure();
    }

    // Does the bands that no other thread has taken yet, then waits for those that they took.
    private void TakeRemainingBands()
    {
        DoBands();
        bandsDone.Wait();
        Volatile.Write(ref bandsTaken, NoBandLeft);
    }

    private void ThrowFailure() => Interlocked.Exchange(ref failure, null)?.Throw();

    // The bands are counted, not the threads, so that a thread that the system keeps waiting holds up nothing it has not taken.
    private void HandOut()
    {
        bandsDone.Reset(bands.Length);
        Interlocked.Exchange(ref bandsTaken, 0);
        foreach (var helper in helpers)
            helper.Go();
    }

    private int TopOf(int band) => target.Layout.Height * band / bands.Length;

    private void Wrap(SKImageInfo layout, nint pixels, int rowBytes)
    {
        foreach (var band in bands)
            band.Dispose();
        target = (layout, pixels, rowBytes);
        var (width, height) = (layout.Width, layout.Height);
        var count = helpers.Length == 0 ? 1 : Math.Min(height, Threads * BandsPerThread);
        bands = [.. Enumerable.Range(0, count).Select(_ => SKSurface.Create(layout, pixels, rowBytes))];
        for (var i = 0; i < count; i++)
            bands[i].Canvas.ClipRect(SKRect.Create(0, TopOf(i), width, TopOf(i + 1) - TopOf(i)));
    }

    // Paints the frame handed over, or shows the one painted, band after band until none is left.
    private void DoBands()
    {
        int band;
        while ((band = Interlocked.Increment(ref bandsTaken) - 1) < bands.Length)
        {
            var picture = frame;
            try
            {
                if (showing is { } showRows)
                    showRows(TopOf(band), TopOf(band + 1));
                else
                    bands[band].Canvas.DrawPicture(picture);
            }
            catch (Exception error)
            {
                Interlocked.CompareExchange(ref failure, ExceptionDispatchInfo.Capture(error), null);
            }
            // A frame's record is thousands of operations to free: the thread that paints its last band does it, once it has
            // said so, and no one waits for that.
            if (bandsDone.Signal())
                picture?.Dispose();
        }
    }

    /// <summary>A thread that wakes for each frame, and paints bands of it while any are left to take.</summary>
    private sealed class Helper
    {
        private readonly BandedPainter painter;
        private readonly SemaphoreSlim start = new(0);
        private readonly Thread thread;
        private volatile bool stopping;

        public Helper(BandedPainter painter, int index)
        {
            this.painter = painter;
            thread = new(Run) { IsBackground = true, Name = $"Painter {index}" };
            thread.Start();
        }

        public void Go() => start.Release();

        public void Stop()
        {
            stopping = true;
            start.Release();
            thread.Join();
            start.Dispose();
        }

        private void Run()
        {
            while (true)
            {
                start.Wait();
                if (stopping)
                    return;
                painter.DoBands();
            }
        }
    }
}
