/*
 * Puts two sources into one Serilog logger: the engine's lines come through Write, the server's
 * through the ForServer factory. While the object lives it also records unhandled exceptions, from
 * the end of the constructor until Dispose.
 */
using Microsoft.Extensions.Logging;
using Serilog;
using Serilog.Core;
using Serilog.Events;
using Serilog.Extensions.Logging;
using LogLevel = Quillbrook.Engine.LogLevel;

namespace Quillbrook.Desktop;

/// <summary>The log file that game and server write to. It rolls over, so it never fills a disk.</summary>
public sealed class FileLog : ILogSink, IDisposable
{
    private const string Template =
        "{Timestamp:yyyy-MM-dd HH:mm:ss.fff} {Level:u3} {SourceContext}: {Message:lj}{NewLine}{Exception}";

    private readonly Logger logger;

    public FileLog(string path)
    {
        // Serilog would swallow the error, and with it every line.
        File.Open(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite).Dispose();
        // A file is closed at 8 << 20 bytes, which is 8 MiB, and four are kept, so a log takes
        // about 32 MiB at most.
        logger = new LoggerConfiguration()
            .MinimumLevel.Override("Microsoft", LogEventLevel.Warning)
            .WriteTo.File(
                path, outputTemplate: Template, shared: true,
                fileSizeLimitBytes: 8 << 20, rollOnFileSizeLimit: true, retainedFileCountLimit: 4)
            .CreateLogger();
        ForServer = new SerilogLoggerFactory(logger);
        AppDomain.CurrentDomain.UnhandledException += OnCrash;
    }

    public ILoggerFactory ForServer { get; }

    public void Write(LogLevel level, string source, string message, Exception? error)
    {
        // Any level other than Info and Warning is written as an error.
        var severity = level switch
        {
            LogLevel.Info => LogEventLevel.Information,
            LogLevel.Warning => LogEventLevel.Warning,
            _ => LogEventLevel.Error,
        };
        // The message goes in as a value, not as the template, so braces in it are printed as they
        // stand.
        logger.ForContext(Constants.SourceContextPropertyName, source).Write(severity, error, "{Text}", message);
    }

    public void Dispose()
    {
        // Unhooked first, so that no crash is written to a closed logger.
        AppDomain.CurrentDomain.UnhandledException -= OnCrash;
        logger.Dispose();
    }

    private void OnCrash(object sender, UnhandledExceptionEventArgs crash) =>
        Write(LogLevel.Error, nameof(FileLog), "The program crashed", crash.ExceptionObject as Exception);
}
