/*
 * Searches the source text for drawings and glyphs named by literals and reports those without an
 * SVG file. Mentions pairs each name with its source file; drawings are then sought among the
 * assets and glyphs under third_party.
 */
using System.Text.RegularExpressions;

namespace Quillbrook.Tools.Lint;

/// <summary>Every drawing and glyph that the code names exists.</summary>
public sealed partial class ArtRule : ILintRule
{
    public IEnumerable<string> Check(LintContext context) =>
    [
        .. context.Mentions(Art())
            .Where(art => !context.Assets.Exists($"art/{art.Name}.svg"))
            .Select(art => $"{art.File}: there is no art/{art.Name}.svg"),
        .. context.Mentions(Glyph())
            .Where(glyph => !context.HasThirdParty($"glyphs/{glyph.Name}.svg"))
            .Select(glyph => $"{glyph.File}: there is no glyph \"{glyph.Name}\""),
    ];

    /// <summary>
    /// The literal must be followed by a comma or a closing parenthesis, so a name put together
    /// with + is passed over.
    /// </summary>
    [GeneratedRegex("""\bArt\("(?<name>[\w/-]+)"\s*[,)]""")]
    private static partial Regex Art();

    [GeneratedRegex("""Glyph\("(?<name>[a-z0-9-]+)"\s*[,)]""")]
    private static partial Regex Glyph();
}
