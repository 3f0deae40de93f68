using System.Runtime.CompilerServices;

namespace Quillbrook.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>Where an App's log lines go. It may be called from any thread.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string source, string message, Exception? error);
}

/// <summary>Writes to the current App's log, under the name of the calling file.</summary>
public static class Log
{
    public static void Info(string message, [CallerFilePath] string file = "") => Write(LogLevel.Info, file, message, null);

    public static void Warn(string message, Exception? error = null, [CallerFilePath] string file = "") =>
        Write(LogLevel.Warning, file, message, error);

    public static void Error(string message, Exception? error = null, [CallerFilePath] string file = "") =>
        Write(LogLevel.Error, file, message, error);

    private static void Write(LogLevel level, string file, string message, Exception? error)
    {
        if (App.CurrentOrNull?.LogSink is not { } sink)
            return;
        var name = file.AsSpan(file.AsSpan().LastIndexOfAny('/', '\\') + 1);
        sink.Write(level, name[..Math.Max(0, name.IndexOf('.'))].ToString(), message, error);
    }
}
