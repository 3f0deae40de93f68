using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Quillbrook.Desktop.Window;

/// <summary>Feeds the mixer to the audio device from a thread of its own, so that a slow frame never breaks the sound.</summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    private const int ChunkFrames = 256;
    private const int QueuedFrames = Recording.Rate / 20;
    private const int RestMilliseconds = 5;

    private readonly Mixer mixer;
    private readonly SDL_AudioStream* stream;
    private readonly Thread feeder;
    private readonly ManualResetEventSlim closing = new(false, spinCount: 0);

    private AudioOutput(Mixer mixer, SDL_AudioStream* stream)
    {
        this.mixer = mixer;
        this.stream = stream;
        mixer.IsHeard = true;
        feeder = new Thread(Feed) { Name = "Audio", IsBackground = true, Priority = ThreadPriority.Highest };
        feeder.Start();
        Hold(false);
    }

    /// <summary>Null when there is no audio device: the game then runs silent.</summary>
    public static AudioOutput? Open(Mixer mixer)
    {
        HushAlsa();
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 2, freq = Recording.Rate };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0)
            : null;
        if (stream is not null)
            return new AudioOutput(mixer, stream);
        Log.Info($"There is no audio device, so the game is silent ({SDL_GetError()})");
        return null;
    }

    /// <summary>Stops the device where it is. The queue then stays full, which stops the mixer too.</summary>
    public void Hold(bool held) => _ = held ? SDL_PauseAudioStreamDevice(stream) : SDL_ResumeAudioStreamDevice(stream);

    public void Dispose()
    {
        closing.Set();
        feeder.Join();
        closing.Dispose();
        SDL_DestroyAudioStream(stream);
    }

    /// <summary>With no sound card, ALSA would fill the terminal with complaints that the log tells in one line.</summary>
    private static void HushAlsa()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);

        [UnmanagedCallersOnly]
        static void Ignore()
        { }
    }

    private void Feed()
    {
        var chunk = stackalloc Vector2[ChunkFrames];
        while (!closing.Wait(RestMilliseconds))
        {
            var missing = QueuedFrames - SDL_GetAudioStreamQueued(stream) / sizeof(Vector2);
            for (; missing > 0; missing -= ChunkFrames)
            {
                mixer.Mix(new Span<Vector2>(chunk, ChunkFrames));
                SDL_PutAudioStreamData(stream, (nint)chunk, ChunkFrames * sizeof(Vector2));
            }
        }
    }
}
