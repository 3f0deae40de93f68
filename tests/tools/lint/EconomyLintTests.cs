using System.IO.Compression;
using System.Text.Json.Nodes;
using Quillbrook.Rules;
using Quillbrook.Tools.Lint;
using Quillbrook.Tools.Lint.Economy;
using Quillbrook.Tools.Lint.Events;
using Quillbrook.Tools.Lint.Remote;

namespace Quillbrook.Tests.Tools.Lint;

public class EconomyLintTests
{
    /// <summary>In place of a row: the file holds one object, not a table.</summary>
    private const int Whole = -1;

    [Theory]
    [InlineData("chest_divide_list", 0, "B", "10", "needs 10 Basic dice")]
    [InlineData("chest_divide_list", 4, "B", "0.5", "rates that sum to 1")]
    [InlineData("chest_divide_list", 11, "special", "\"nobody|0.03\"", "bad special dice")]
    [InlineData("chest_pack_list", 0, "B", "2", "too few Basic copies")]
    [InlineData("chest_pack_list", 279, "S", "0", "S must be above 0")]
    [InlineData("chest_list", 0, "cost", "41", "cannot be sold at this price")]
    [InlineData("daily_shop_box_list", 0, "cost", "5", "cannot be sold at this price")]
    [InlineData("iap_pass_list", 0, "id", "77", "has no price")]
    [InlineData("trophy_reward_list", 1, "chest", "\"Lucky\"", "cannot open")]
    [InlineData("rank_arena_reward_list", 5, "trophy", "601", "differ from")]
    [InlineData("skin_list", 3, "active", "false", "cannot give 1 of Skin")]
    [InlineData("skin_list", 4, "unlockRules", """[{ "type": "Coin", "value": 900 }]""", "no skin is unlocked by \"Trophy\"")]
    [InlineData("skin_list", 6, "effects", "[]", "no skin has the effect \"sp_bonus\"")]
    [InlineData("rank_arena_reward_list", 0, "rewards", """[{ "type": "Currency", "itemId": "Coin", "qty": 200 }]""", "cannot class up any dice")]
    [InlineData("game_config", Whole, "enable_iap_first_purchase", "false", "enable_iap_first_purchase must be on")]
    [InlineData("game_event_point", Whole, "rankPoints", """[{ "rank": 1, "point": 40 }]""", "rankPoints needs a row")]
    [InlineData("dice_list", 2, "skills", """[{ "eff": 0.5, "cup": 0.02, "pup": 0.06 }]""", "stops its dice")]
    [InlineData("dice_list", 9, "atkPup", "60", "its attack reaches 400")]
    [InlineData("dice_list", 10, "skills", """[{ "eff": 0.12, "cup": 0.002, "pup": 0.025 }]""", "seven pips of its value")]
    [InlineData("dice_list", 38, "skills", """[{ "eff": 2, "cup": 0.005, "pup": 0.05 }]""", "strays far from 1")]
    public void A_table_that_would_break_the_game_is_reported(string key, int row, string field, string value, string fault)
    {
        using var host = new HeadlessHost();
        var table = JsonNode.Parse(host.App.Assets.ReadText(RemoteConfigs.FileOf(key)));
        (row == Whole ? table : table?[row])?[field] = JsonNode.Parse(value);
        host.App.Assets.Mount("broken", Zip(RemoteConfigs.FileOf(key), $"{table}"));
        ILintRule[] rules =
        [
            new ChestRule(), new StoreRule(), new OfferRule(), new LadderRule(), new SkinRule(), new SettingsRule(), new EventRule(),
            new FirstClassUpRule(), new DiceRule(),
        ];

        var faults = rules.SelectMany(rule => rule.Check(new LintContext(host.App.Assets)));

        Assert.Contains(faults, line => line.Contains(fault));
    }

    private static MemoryStream Zip(string path, string text)
    {
        var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create, leaveOpen: true))
        using (var writer = new StreamWriter(zip.CreateEntry(path).Open()))
            writer.Write(text);
        bytes.Position = 0;
        return bytes;
    }
}
