using System.CommandLine;
using System.Diagnostics;

namespace Quillbrook.Tools.Bench;

/// <summary>One measurement of dev.sh bench. It prints its figures with <see cref="Figures.Print"/>.</summary>
public interface IBenchmark
{
    string Name { get; }

    void Run();
}

/// <summary>Runs one <see cref="IBenchmark"/>, or all, and ends with their figures beside their budgets.</summary>
public sealed class BenchTool : ITool
{
    private const string Every = "all";
    private const string Untabled = "--no-table";

    public Command CreateCommand()
    {
        var benchmarks = Discovery.All<IBenchmark>().ToList();
        var which = new Argument<string?>("name") { Arity = ArgumentArity.ZeroOrOne };
        which.AcceptOnlyFromAmong([.. benchmarks.Select(benchmark => benchmark.Name), Every]);

        // Each benchmark that "all" runs apart prints its figures alone, and the table of them all comes at the end.
        var untabled = new Option<bool>(Untabled) { Hidden = true };
        var command = new Command("bench", "Measures the game against its budgets") { which, untabled };
        command.SetAction(line =>
        {
            if (line.GetValue(which) is { } name && name != Every)
            {
                benchmarks.Single(benchmark => benchmark.Name == name).Run();
                if (!line.GetValue(untabled))
                    Budgets.PrintTable([name], Figures.Printed);
                return 0;
            }

            var figures = new Dictionary<string, double>();
            var status = benchmarks.Max(benchmark => RunApart(benchmark.Name, figures));
            Budgets.PrintTable(benchmarks.Select(benchmark => benchmark.Name), figures);
            return status;
        });
        return command;
    }

    // In a process of its own, none inherits the memory that another has left behind.
    private static int RunApart(string name, Dictionary<string, double> figures)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(BenchTool).Assembly.Location, "bench", name, Untabled])
        {
            RedirectStandardOutput = true,
        };
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"The {name} benchmark did not start.");
        while (process.StandardOutput.ReadLine() is { } line)
        {
            Console.WriteLine(line);
            if (Figures.TryRead(line, out var figure, out var value))
                figures[figure] = value;
        }
        process.WaitForExit();
        return process.ExitCode;
    }
}
