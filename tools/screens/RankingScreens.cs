/*
 * Pictures the leaderboards with made-up players whose scores go through battle reports, and the
 * panel for a change of rank. Boards and LongBoards sign in, fill the server and then call Open,
 * which brings the client to the ranking page. Press clicks something on that page and lets the
 * result show. The data has to be on the server before Open, since the page is settled there and
 * the pictures follow straight after.
 */
using Quillbrook.Game.Application.Popups;
using Quillbrook.Game.Application.Ui;
using Quillbrook.Game.Data;
using Quillbrook.Game.Home;
using Quillbrook.Game.Progression.Rankings;
using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;

namespace Quillbrook.Tools.Screens;

/// <summary>The leaderboards, their rewards, and a change of rank.</summary>
public sealed class RankingScreens : IScreenSet
{
    private static readonly string[] Rivals =
        ["Saffron", "Pippin", "Juniper", "Hollis", "Marlowe", "Elodie", "Caspian", "Tobias", "Rosalind", "Fennick", "Ivy", "Quentin"];

    private static readonly string[] Countries = ["JP", "US", "FR", "KR", "BR", "DE"];

    public IEnumerable<Screen> Screens =>
    [
        new("ranking-pvp-weekly", client => Boards(client).RunFor(1)),
        new("ranking-coop-weekly", client => Press(Boards(client), page => page.modeTabs.Buttons[1])),
        new("ranking-pvp-all-time", client => Press(Boards(client), page => page.btnAllTime)),
        new("ranking-last-week", client => Press(Boards(client, isNextWeek: true), page => page.btnPrevWeek)),
        new("ranking-pvp-long-names", client => LongBoards(client).RunFor(1)),
        new("ranking-coop-long-names", client => Press(LongBoards(client), page => page.modeTabs.Buttons[1])),
        new("ranking-empty", client => Open(client.SignIn()).RunFor(1)),
        new("ranking-unread", client =>
        {
            // The fault is set only after Open has settled, so the first board loads as usual and
            // the refusal meets the lookups that come after the tab is pressed.
            Open(client.SignIn()).Faults.Fail(Routes.FindDocuments, Fault.Refused);
            Press(client, page => page.modeTabs.Buttons[1]);
        }) { Options = new() { Faulty = true } },
        new("ranking-rewards", client => Press(Open(client.SignIn()), page => page.btnRewardPrompt)),
        new("ranking-rank-up", client => Change(client, rankUp: true)),
        new("ranking-rank-down", client => Change(client, rankUp: false)),
    ];

    /// <summary>
    /// Fills the boards with twelve duel rivals and four co-op ones around the signed-in player,
    /// then opens the page.
    /// </summary>
    private static Client Boards(Client client, bool isNextWeek = false)
    {
        client.SignIn(new() { ["userName"] = "Marigold", ["countryCode"] = "GB", ["level"] = 9, ["trophyNum"] = 1240 });
        foreach (var (n, name) in Rivals.Index())
        {
            // Each rival falls a step below the one before: levels go from 20 to 9, trophies from
            // 3400 to 1310 and wins from 140 to 41. The six countries come round twice.
            var fields = new DocMap
            {
                ["userName"] = name,
                ["countryCode"] = Countries[n % Countries.Length],
                ["level"] = 20 - n,
                ["trophyNum"] = 3400 - (n * 190),
                ["pvpWin"] = 140 - (n * 9),
            };
            Win(client.Server.NewPlayer(fields), 1480 - (n * 115));
        }
        // Rivals win 1480, 1365, 1250, 1135, 1020 and so on down to 215, so 1090 puts the player
        // fifth, with rows both above and below.
        Win(client, 1090);
        // Reports 31 and then 42 for the player. The four rivals below report 104, 79, 54 and 29,
        // so the player's better result falls between the last two.
        foreach (var n in Enumerable.Range(1, 2))
            client.ReportCoop(client.Server.BotSummary(n * 31), 20 + (n * 11));
        foreach (var (n, name) in ((string[])["Thistle", "Barnaby", "Wren", "Odalys"]).Index())
        {
            client.Server.NewPlayer(new() { ["userName"] = name, ["countryCode"] = "JP", ["level"] = 17 - n })
                .ReportCoop(client.Server.BotSummary(100 - (n * 7)), 104 - (n * 25));
        }
        // The week ends after all reports and before the page opens, so these scores belong to the
        // week that the previous-week button leads to.
        if (isNextWeek)
            client.Server.EndRankingWeek();
        return Open(client);
    }

    /// <summary>
    /// Fills both boards with names and scores of extreme width, to show whether a row can hold
    /// them.
    /// </summary>
    private static Client LongBoards(Client client)
    {
        client.SignIn(new() { ["userName"] = "Marigold", ["countryCode"] = "GB", ["level"] = 9, ["trophyNum"] = 1240 });
        var bot = client.Server.BotSummary(5);
        foreach (var (n, name) in ((string[])[LongNames.Wide, LongNames.Cjk, LongNames.WidestAllowed]).Index())
        {
            var player = client.Server.NewPlayer(LongNames.Fields(name));
            player.ReportPvp(player.Summary(), TrophyPay.LargestWin);
            // A partner is one met in a room, or a bot: a made-up one would stand on no board.
            player.ReportCoop(LongNames.Summary(bot, name) with { playerId = bot.playerId }, CoopReach.LastWave - n);
            // The widest scores that a board may hold, as one stored before reports were bounded holds them.
            Rescore(client, player.Id, Leaderboards.Pvp, 1_000_000 - n);
            // Rescoring comes after the reports, because it only updates entries that exist.
            // Taking off n keeps the scores apart and the order fixed: 2147483647, then 2147483646
            // and 2147483645.
            Rescore(client, player.Id, Leaderboards.Pve, int.MaxValue - n);
        }
        Win(client, 1090);
        return Open(client);
    }

    // A week's score adds up what its battles won, each at most a battle's largest win.
    private static void Win(TestPlayer player, int trophies)
    {
        // Splits the total into battles of the largest win and one for the rest. If the largest
        // win were 30, a total of 70 would be reported as 30, 30 and 10; a total of zero reports
        // nothing.
        for (var left = trophies; left > 0; left -= TrophyPay.LargestWin)
            player.ReportPvp(player.Summary(), Math.Min(left, TrophyPay.LargestWin));
    }

    /// <summary>
    /// The same split for the signed-in player, whose report takes only the trophies.
    /// </summary>
    private static void Win(Client client, int trophies)
    {
        for (var left = trophies; left > 0; left -= TrophyPay.LargestWin)
            client.ReportPvp(Math.Min(left, TrophyPay.LargestWin));
    }

    /// <summary>
    /// Writes a score straight to the server's store, past the reports and their limits. It touches
    /// only entries of the given game type whose id ends with the player's id, so the other board
    /// keeps its score.
    /// </summary>
    private static void Rescore(Client client, string playerId, string gameType, int score) => client.Server.Write(db =>
    {
        var entries = db.Find(Query.On(Collections.Rankings).Where("gameType", gameType));
        foreach (var entry in entries.Where(entry => entry.Id.EndsWith(playerId, StringComparison.Ordinal)))
            db.Update(Collections.Rankings, entry.Id, new DocMap { ["score"] = score });
    });

    /// <summary>
    /// Needs a signed-in client, and hands it back settled so that callers can chain a press, a run
    /// or a fault.
    /// </summary>
    private static Client Open(Client client)
    {
        client.GoHome().OpenPage(PageTag.Ranking);
        client.Settle();
        return client;
    }

    /// <summary>
    /// The button comes as a function because the ranking page is there to be searched only once
    /// the client has been opened on it.
    /// </summary>
    private static void Press(Client client, Func<RankingPage, Node> button)
    {
        client.Click(button(client.Home.rankingPage));
        client.RunFor(1);
    }

    private static void Change(Client client, bool rankUp)
    {
        client.SignIn().GoHome();
        // Opened directly, without playing for a change of rank. The run of 1.3 seconds sets the
        // point at which the panel is caught.
        new RankChangePanel(rankUp, 12).Open();
        client.RunFor(1.3f);
    }
}
