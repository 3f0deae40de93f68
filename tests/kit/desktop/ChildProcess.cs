using System.Collections.Concurrent;
using System.Diagnostics;

namespace Quillbrook.Kit.Desktop;

/// <summary>A program that a test has started, with what it prints. Disposing kills it if it still runs.</summary>
public sealed class ChildProcess : IDisposable
{
    private readonly Process process;
    private readonly ConcurrentQueue<string> output = [], errors = [];
    private readonly Thread[] readers;

    /// <summary>A variable of the environment that is given as null is removed from it.</summary>
    public ChildProcess(string program, IEnumerable<string> arguments, params (string Name, string? Value)[] environment)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (name, value) in environment)
        {
            if (value is null)
                start.Environment.Remove(name);
            else
                start.Environment[name] = value;
        }
        process = new Process { StartInfo = start };
        process.Start();
        readers = [Collect(process.StandardOutput, output), Collect(process.StandardError, errors)];
    }

    public IReadOnlyList<string> Output => [.. output];

    public IReadOnlyList<string> Errors => [.. errors];

    public bool HasExited => process.HasExited;

    /// <summary>Runs an assembly that was built along with the caller: "quillbrook" is the game.</summary>
    public static ChildProcess OfOurs(string assembly, IEnumerable<string> arguments, params (string, string?)[] environment) =>
        new("dotnet", [Path.Combine(AppContext.BaseDirectory, assembly + ".dll"), .. arguments], environment);

    /// <summary>Waits in real time, and fails with all that the program printed if it ends or takes too long.</summary>
    public void WaitUntil(Func<bool> condition, string what, double seconds = 60)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(20))
        {
            if (waited.Elapsed.TotalSeconds > seconds || (HasExited && Drained() && !condition()))
                throw new TimeoutException($"Waited in vain for {what}.\n{string.Join('\n', [.. output, .. errors])}");
        }
    }

    public string WaitForLine(string containing)
    {
        WaitUntil(() => output.Any(line => line.Contains(containing)), $"a line with '{containing}'");
        return output.First(line => line.Contains(containing));
    }

    /// <returns>The exit code.</returns>
    public int WaitForExit()
    {
        WaitUntil(() => HasExited && Drained(), "the program to end");
        return process.ExitCode;
    }

    /// <summary>Sends a signal by its name, such as "TERM".</summary>
    public void Signal(string name)
    {
        using var kill = new ChildProcess("sh", ["-c", $"kill -{name} {process.Id}"]);
        kill.WaitForExit();
    }

    /// <summary>Ends the program with no chance to tidy up.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        Drained();
        process.Dispose();
    }

    private bool Drained() => readers.All(reader => reader.Join(TimeSpan.FromSeconds(5)));

    // Threads of their own, since tests that wait in parallel can starve the pool.
    private static Thread Collect(StreamReader stream, ConcurrentQueue<string> lines)
    {
        var reader = new Thread(() =>
        {
            while (stream.ReadLine() is { } line)
                lines.Enqueue(line);
        })
        { IsBackground = true };
        reader.Start();
        return reader;
    }
}
