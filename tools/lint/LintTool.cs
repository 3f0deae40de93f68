/*
 * Runs the rules that Discovery finds over one shared LintContext, prints their faults and turns
 * the count into the exit code. The headless host lives until the end of Run, since it supplies
 * the assets and the current App.
 */
using System.CommandLine;

namespace Quillbrook.Tools.Lint;

/// <summary>Runs every <see cref="ILintRule"/>.</summary>
public sealed class LintTool : ITool
{
    public Command CreateCommand()
    {
        var command = new Command("lint", "Checks all content; exits with 1 and a line for each fault");
        command.SetAction(_ => Run());
        return command;
    }

    private static int Run()
    {
        using var host = new HeadlessHost();
        var context = new LintContext(host.App.Assets);
        // Distinct drops repeated lines, so a glyph missing at two places in one file counts once.
        var faults = Discovery.All<ILintRule>().SelectMany(rule => FaultsOf(rule, context)).Distinct().ToList();
        faults.ForEach(Console.WriteLine);
        Console.WriteLine($"lint: {faults.Count} faults");
        return faults.Count == 0 ? 0 : 1;
    }

    private static List<string> FaultsOf(ILintRule rule, LintContext context)
    {
        try
        {
            // Spreading into a list runs the rule inside the try; a lazy sequence would throw
            // outside it. A rule that throws loses the faults it had already found.
            return [.. rule.Check(context)];
        }
        catch (Exception error)
        {
            return [$"{rule.GetType().Name} could not finish: {error.Message}"];
        }
    }
}
