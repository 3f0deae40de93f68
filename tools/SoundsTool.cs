/*
 * Renders the scores of the sound library one after another into a folder, each as a 16-bit stereo
 * WAV file. Run prepares a recording, WriteWave stores its header and samples, and a line with its
 * length and levels follows.
 */
using System.CommandLine;

namespace Quillbrook.Tools;

/// <summary>Renders every score to a WAV file, for listening while composing.</summary>
public sealed class SoundsTool : ITool
{
    public Command CreateCommand()
    {
        var folder = new Argument<DirectoryInfo>("DIR");
        var command = new Command("sounds", "Writes every score as a WAV file, and prints its length and levels") { folder };
        command.SetAction(parsed => Run(parsed.GetRequiredValue(folder)));
        return command;
    }

    private static void Run(DirectoryInfo folder)
    {
        using var host = new HeadlessHost();
        // Does nothing when the folder exists; a file of the same name in it is overwritten.
        folder.Create();
        foreach (var sound in SoundLibrary.Current.LoadAll("sound"))
        {
            var recording = sound.Prepare().Result;
            WriteWave(Path.Combine(folder.FullName, sound.Name + ".wav"), recording);
            Console.WriteLine(
                $"{sound.Name}: seconds={sound.Seconds:0.00} loudness={recording.Loudness:0.0} peak={recording.Peak:0.0}");
        }
    }

    private static void WriteWave(string path, Recording recording)
    {
        // BinaryWriter takes a field's width from its type, so these must stay shorts to fill two
        // bytes each. A frame is 2 channels of 16 bits, thus 4 bytes.
        const short PlainSamples = 1, Channels = 2, FrameBytes = 4, Bits = 16;
        using var file = new BinaryWriter(File.Create(path));
        file.Write("RIFF"u8);
        // The bytes that follow this field: 4 for WAVE, 24 for the format chunk, 8 for the data
        // chunk's head, then the samples. 1000 frames give 4036.
        file.Write(36 + recording.Frames * FrameBytes);
        file.Write("WAVEfmt "u8);
        file.Write(16);
        file.Write(PlainSamples);
        file.Write(Channels);
        file.Write(Recording.Rate);
        file.Write(Recording.Rate * FrameBytes);
        file.Write(FrameBytes);
        file.Write(Bits);
        file.Write("data"u8);
        file.Write(recording.Frames * FrameBytes);
        for (var i = 0; i < recording.Frames; i++)
        {
            // Left before right, as WAV interleaves them. The cast drops the fraction: 1 becomes
            // 32767, and -0.5 becomes -16383.
            file.Write((short)(recording[i].X * short.MaxValue));
            file.Write((short)(recording[i].Y * short.MaxValue));
        }
    }
}
