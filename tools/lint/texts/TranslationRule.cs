using Quillbrook.Engine.Text;

namespace Quillbrook.Tools.Lint.Texts;

/// <summary>Whatever the content says, it says alike in all three languages, in characters that our fonts have.</summary>
public sealed class TranslationRule : ILintRule
{
    public IEnumerable<string> Check(LintContext context) =>
        from folder in new[] { "texts", "data", "remote", "seed" }
        from file in context.Assets.List(folder)
        where file.EndsWith(".json")
        from wording in Wording.AllIn(JsonTree.Parse(context.Assets.ReadText(file)))
        from fault in wording.Faults().Concat(MissingGlyphs(wording))
        select $"{file}, {wording.Path}: {fault}";

    private static IEnumerable<string> MissingGlyphs(Wording wording) => App.Current.Singleton<Fonts>()
        .MissingFrom(string.Concat(wording.Texts))
        .Select(rune => $"no shipped font has '{rune}' (U+{rune.Value:X4})");
}
