using System.Globalization;
using Quillbrook.Game.Application.Ui;
using Quillbrook.Game.Battle.Hud;
using Quillbrook.Game.Battle.Results;
using Quillbrook.Game.Data;
using Quillbrook.Game.Data.Player;
using Quillbrook.Game.Events.Contents;
using Quillbrook.Game.Progression.Rankings;
using Quillbrook.Game.Services.Rankings;
using Quillbrook.Game.Social.History;
using Quillbrook.Kit.Hostile;
using Quillbrook.Rules;
using SkiaSharp;

namespace Quillbrook.Tests.Game.Application.Ui;

/// <summary>Every place that shows another player, filled with the longest names and numbers that a record can hold.</summary>
public sealed class PlayerNameFitTests
{
    // The widest names that a rename allows, which must show whole wherever they fit by shrinking.
    private static readonly string[] Allowed = ["WWWWWWWWWW", "龍鳳麒麟星辰大海天下"];

    private static readonly string[] Hostile =
        ["WWWWWWWWWWWW", "龍鳳麒麟星辰大海天下無雙劍聖", "<size=400><color=#f00>W</color></size>", HostileValues.HugeText];

    private static readonly Dictionary<string, Func<PlayerGameData, Node>> Places = new()
    {
        ["battle plate"] = other => Filled(new PlayerNamePanel(Ramp.Red).Sized(316, 76), plate => plate.Init(other.userName, "JP", other.level)),
        ["result card"] = other => Filled(new PlayerResultPanel(), card => card.Init(other, win: false)),
        ["co-op result card"] = other => Filled(new PlayerResultPanel(), card => card.Init(other, GameMode.PVE)),
        ["history row"] = other => Filled(new BattleHistoryUI(900), row => row.Init(win: true, other)),
        ["co-op history row"] = other => Filled(new BattleHistoryUI(900), row => row.Init(int.MaxValue, other)),
        ["PvP board row"] = other => Filled(
            new PvpRankingContent().Sized(Space.Content, PvpRankingContent.RowHeight),
            row => row.Init(new PvpRankInfo(new RankingData("pvp", other.playerId, [other, null], int.MaxValue), 1))),
        ["co-op board row"] = other => Filled(
            new PveRankingContent().Sized(Space.Content, PveRankingContent.RowHeight),
            row => row.Init(new PveRankInfo(new RankingData("pve", "", [other, other], int.MaxValue), 1))),
        ["event Top 10 row"] = other => new EventRankContainer(1, new PlayerGameEventData(new Dictionary<string, object?>
        {
            ["playerId"] = other.playerId,
            ["gameResult"] = "359999.99",
        })
        {
            playerData = new PlayerData(other.playerId, "guest", 10001, other.userName, "JP", "jp") { level = int.MaxValue },
        }),
    };

    public static TheoryData<string, Language> Cases => new(
        from place in Places.Keys
        from language in (Language[])[Language.EN, Language.JP, Language.TC]
        select (place, language));

    [Theory]
    [MemberData(nameof(Cases))]
    public void Names_and_numbers_keep_inside_their_boxes_and_an_allowed_name_shows_whole(string place, Language language)
    {
        using var client = Client.SignedIn(new() { Language = language });
        foreach (var name in Allowed.Concat(Hostile))
        {
            var shown = client.Show(Places[place](Other(name)));
            client.Step();

            AssertKeepsInside(shown, name, place);
            if (Allowed.Contains(name))
                Assert.All(shown.Descendants<NameLabel>(), label => Assert.Equal(name, label.Layout.Text));
            shown.Destroy();
        }
    }

    [Theory]
    [InlineData("battle plate")]
    [InlineData("PvP board row")]
    [InlineData("history row")]
    public void Marks_heaped_on_a_letter_paint_no_further_than_the_few_that_a_script_stacks(string place)
    {
        using var client = Client.SignedIn();
        var plain = Drawn(client, place, "Zoe");

        var few = RowsPainted(plain, Drawn(client, place, $"Z{Over[0]}{Under[0]}{Over[1]}oe"));
        var heaped = RowsPainted(plain, Drawn(client, place, Heaped));

        Assert.InRange(heaped.Top, few.Top - 1, few.Top + 1);
        Assert.InRange(heaped.Bottom, few.Bottom - 1, few.Bottom + 1);
    }

    [Theory]
    [MemberData(nameof(HostileNames))]
    public void The_event_pages_Top_10_cuts_a_stored_name_before_it_is_laid_out(string name)
    {
        using var client = Client.SignedIn();
        var gameEventId = client.SelectEvent("Time_Survival").id;
        client.Server.NewPlayer(new() { ["userName"] = name, ["level"] = int.MaxValue })
            .Call("saveGameEventResult", new { gameEventId, gameResult = 300f });

        var page = client.GoHome().OpenEvent("Time_Survival");
        client.WaitUntil(() => page.Descendants<EventRankContainer>().Any());

        AssertKeepsInside(page.Descendants<EventRankContainer>().Single(), name, "event Top 10 row");
    }

    public static TheoryData<string> HostileNames => new(HostileValues.ForTexts.Select(value => value.Value).OfType<string>());

    /// <summary>
    /// Every label of a place keeps its text inside its box, and its box inside the place; a name shows the start of what was
    /// typed, tags and all but for control characters, and never more than the bound.
    /// </summary>
    internal static void AssertKeepsInside(Node shown, string name, string place)
    {
        foreach (var label in shown.Descendants<Label>().Where(label => label.IsShown && label.Text.Length > 0))
        {
            // A label without a box of its own, as a badge's number, keeps inside what holds it.
            var what = $"'{label.Layout.Text}' for '{name[..Math.Min(name.Length, 40)]}'";
            var holder = label.Size.X > 0 ? label : label.Parent ?? shown;
            Assert.True(Across(label.TextBounds.Transform(label.WorldTransform), holder.WorldBounds), $"{what} sticks out of its box");

            // A ribbon's title is the game's, and its ribbon hangs over the card on purpose.
            if (label.Closest<Ribbon>() is null)
                Assert.True(Inside(label.WorldBounds, shown.WorldBounds), $"{what} has a box outside the {place}");
        }

        var names = shown.Descendants<NameLabel>().ToList();
        var typed = string.Concat(name.Where(c => !char.IsControl(c)));
        Assert.NotEmpty(names);
        foreach (var label in names)
        {
            Assert.StartsWith(label.Layout.Text.TrimEnd('…'), typed, StringComparison.Ordinal);
            Assert.True(new StringInfo(label.Layout.Text).LengthInTextElements <= PlayerText.MostElements + 1);
        }
    }

    // Twenty marks of every kind that sits over a letter, and twenty of those that hang under one.
    private static readonly string Over = Marks(
        0x30D, 0x30E, 0x304, 0x305, 0x33F, 0x311, 0x306, 0x310, 0x352, 0x357, 0x351, 0x307, 0x308, 0x30A, 0x342, 0x343, 0x344,
        0x34A, 0x34B, 0x34C);

    private static readonly string Under = Marks(
        0x316, 0x317, 0x318, 0x319, 0x31C, 0x31D, 0x31E, 0x31F, 0x320, 0x324, 0x325, 0x326, 0x329, 0x32A, 0x32B, 0x32C, 0x32D,
        0x32E, 0x32F, 0x330);

    // A letter under forty marks: no rename lets it through, but a record stored before may hold it.
    private static readonly string Heaped = "Z" + string.Concat(Over.Zip(Under, (over, under) => $"{over}{under}")) + "oe";

    private static string Marks(params int[] marks) => string.Concat(marks.Select(mark => (char)mark));

    private static SKColor[] Drawn(Client client, string place, string name)
    {
        var shown = client.Show(Places[place](Other(name)));
        client.Step();
        using var screen = client.Screenshot((int)Stage.Width);
        shown.Destroy();
        return screen.Pixels;
    }

    // The first and last rows of the screen where one drawing differs from another.
    private static (int Top, int Bottom) RowsPainted(SKColor[] before, SKColor[] after)
    {
        var rows = before.Index().Where(pixel => pixel.Item != after[pixel.Index])
            .Select(pixel => pixel.Index / (int)Stage.Width).ToList();
        Assert.NotEmpty(rows);
        return (rows.Min(), rows.Max());
    }

    private static PlayerGameData Other(string name) => new(
        "other", name, int.MaxValue, "JP", [new(1, 0, 0), new(2, 0, 0), new(3, 0, 0), new(4, 0, 0), new(5, 0, 0)], int.MaxValue,
        skinId: 0, int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue);

    private static T Filled<T>(T node, Action<T> fill) where T : Node
    {
        fill(node);
        return node;
    }

    // The slack lets text fit a box that was made from its own measure.
    private static bool Across(Rect inner, Rect outer) => inner.Left >= outer.Left - 0.5f && inner.Right <= outer.Right + 0.5f;

    private static bool Inside(Rect inner, Rect outer) =>
        Across(inner, outer) && inner.Bottom >= outer.Bottom - 0.5f && inner.Top <= outer.Top + 0.5f;
}
