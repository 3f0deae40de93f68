using Quillbrook.Rules;
using Quillbrook.Tools.Lint.Remote;
using Quillbrook.Tools.Lint.Texts;

namespace Quillbrook.Tests.Tools.Lint;

public sealed class ContentLintTests
{
    private const string Texts = """{ "TEXT_WINS": { "en": "{0} of {1}", "jp": "{1}中{0}", "tc": "{0}/{1}" } }""";

    [Theory]
    [InlineData("""Text("TEXT_WINS", Count(a, b), $"{c}, {d}")""", null)]
    [InlineData("""Text($"TEXT_WI{end}"); map.TextAt("Other");""", null)]
    [InlineData("""Text("TEXT_WINS", Count(a, b))""", "takes 2 arguments and is given 1")]
    [InlineData("""Text("TEXT_WINS"); TextAt("RANKS", 1);""", "no text \"RANKS\"")]
    [InlineData("""Show(won ? "TEXT_WINS" : "TEXT_LOSSES")""", "no text \"TEXT_LOSSES\"")]
    [InlineData("Close();", "nothing uses this text")]
    public void Code_and_texts_are_held_against_each_other(string source, string? fault) => AssertFault(
        fault,
        TextKeyRule.FaultsOf(
            new Dictionary<string, string> { ["a.json"] = Texts }, new Dictionary<string, string> { ["A.cs"] = source }, []));

    [Theory]
    [InlineData("""[{ "jp": "jp,tw" }]""", null)]
    [InlineData("""[{ "title": { "en": "a", "jp": "", "tc": "c" } }]""", "lacks jp")]
    [InlineData("""{ "en": "{0}", "jp": "{0}", "tc": "{1}" }""", "differ in their {n}")]
    [InlineData("""{ "en": ["a", "b"], "jp": ["a"], "tc": ["a", "b"] }""", "number of texts")]
    public void The_languages_of_a_text_must_agree(string json, string? fault) =>
        AssertFault(fault, Wording.AllIn(JsonTree.Parse(json)).SelectMany(wording => wording.Faults()));

    [Theory]
    [InlineData(RemoteConfigs.dice_list, """[{ "id": 1, "skills": [{ "eff": 1 }] }]""", null)]
    [InlineData(RemoteConfigs.dice_list, """[{ "id": 1, "skills": [{ "effect": 1 }] }]""", "effect")]
    [InlineData(RemoteConfigs.game_config, """{ "home_reload_time": 1.5 }""", "home_reload_time")]
    [InlineData("dice_lsit", "[]", "no record")]
    public void A_remote_file_must_fit_its_record_exactly(string key, string json, string? fault) =>
        AssertFault(fault, new[] { RemoteFileRule.FaultOf(key, json) }.OfType<string>());

    private static void AssertFault(string? expected, IEnumerable<string> faults)
    {
        if (expected is null)
            Assert.Empty(faults);
        else
            Assert.Contains(expected, Assert.Single(faults));
    }
}
