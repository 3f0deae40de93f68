namespace Quillbrook.Tools.Lint;

/// <summary>One check of the content. It runs with a headless App current.</summary>
public interface ILintRule
{
    /// <summary>A line for each fault, starting with the file or key that it is in.</summary>
    IEnumerable<string> Check(LintContext context);
}
