using System.CommandLine;
using System.Diagnostics;

namespace Quillbrook.Tools.Bench;

/// <summary>One measurement of dev.sh bench. It prints its figures with <see cref="Figures.Print"/>.</summary>
public interface IBenchmark
{
    string Name { get; }

    void Run();
}

/// <summary>Runs one <see cref="IBenchmark"/>, or all.</summary>
public sealed class BenchTool : ITool
{
    public Command CreateCommand()
    {
        var benchmarks = Discovery.All<IBenchmark>().ToList();
        var which = new Argument<string?>("name") { Arity = ArgumentArity.ZeroOrOne };
        which.AcceptOnlyFromAmong([.. benchmarks.Select(benchmark => benchmark.Name)]);

        var command = new Command("bench", "Measures the game against its budgets") { which };
        command.SetAction(line =>
        {
            if (line.GetValue(which) is not { } name)
                return benchmarks.Max(benchmark => RunApart(benchmark.Name));
            benchmarks.Single(benchmark => benchmark.Name == name).Run();
            return 0;
        });
        return command;
    }

    // In a process of its own, none inherits the memory that another has left behind.
    private static int RunApart(string name)
    {
        using var process = Process.Start("dotnet", [typeof(BenchTool).Assembly.Location, "bench", name]);
        process.WaitForExit();
        return process.ExitCode;
    }
}
