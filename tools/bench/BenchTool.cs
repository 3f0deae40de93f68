using System.CommandLine;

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
            foreach (var benchmark in benchmarks.Where(benchmark => (line.GetValue(which) ?? benchmark.Name) == benchmark.Name))
                benchmark.Run();
        });
        return command;
    }
}
