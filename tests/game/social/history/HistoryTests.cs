/*
 * Runs a game client against its test server and checks what the battle history panel shows for
 * ordinary, odd, damaged and unreadable records. The first three tests sign in, write their
 * records to the server and only then go home, so the records exist before the panel is opened
 * from the settings menu. The last one starts at home, makes the read fail and refreshes the list
 * itself before opening the panel.
 */
using Quillbrook.Game.Application.Localization;
using Quillbrook.Game.Services;
using Quillbrook.Game.Services.Player;
using Quillbrook.Game.Services.Rankings;
using Quillbrook.Game.Social.History;
using Quillbrook.Game.Social.Profile;
using Quillbrook.Game.Social.Settings;
using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;
using Quillbrook.Tests.Game.Social.Settings;

namespace Quillbrook.Tests.Game.Social.History;

public sealed class HistoryTests
{
    [Fact]
    public void The_last_ten_battles_are_listed_newest_first_each_told_by_the_other_side()
    {
        using var client = Client.SignedIn();
        // Battle n is against bot n + 1, n + 1 minutes ago, with the winner alternating 0, 1. With
        // the wave battle below that makes thirteen records for ten rows, so the three oldest (n =
        // 9, 10 and 11) must drop out.
        foreach (var n in Enumerable.Range(0, 12))
            client.AddHistory("pvp", client.Server.BotSummary(n + 1), winner: n % 2, ago: TimeSpan.FromMinutes(n + 1));
        client.AddHistory("pve", client.Server.BotSummary(30), winner: 0, topWave: 31);
        client.GoHome();

        var panel = client.OpenSetting<BattleHistoryPanel>(SettingMenu.BattleHistory);

        client.WaitUntil(() => panel.rows.Count() == 10);
        var rows = panel.rows.ToList();
        Assert.Equal(Texts.Text("BATTLE_HISTORY_WAVE", 31), rows[0].resultTitle.Text);
        Assert.Equal(client.Server.BotSummary(1).userName, rows[1].playerName.Text);
        // Winner 0 reads as a win, so the nine rows after the wave battle run win, lose, win and
        // so on for n = 0 to 8.
        Assert.Equal(
            [.. Enumerable.Range(0, 9).Select(n => Texts.Text(n % 2 == 0 ? "BATTLE_HISTORY_WIN" : "BATTLE_HISTORY_LOSE"))],
            rows.Skip(1).Select(row => row.resultTitle.Text));
    }

    [Fact]
    public void A_name_is_shown_as_it_stands_and_never_read_as_tags()
    {
        const string Name = "<color=red>Rook</color>";
        using var client = Client.SignedIn(fields: new DocMap { ["userName"] = Name });
        client.AddHistory("pvp", client.Server.BotSummary(1) with { userName = "<size=200>Ink</size>" }, winner: 0);
        client.GoHome();

        var history = client.OpenSetting<BattleHistoryPanel>(SettingMenu.BattleHistory);
        Assert.Equal("<size=200>Ink</size>", history.rows.Single().playerName.Layout.Text);
        client.Click(Assert.IsType<Button>(history.CloseButton));
        client.WaitUntil(() => history.IsDestroyed);
        client.Click(client.Home.topBar.profileButton);
        client.WaitFor<UserProfilePanel>();

        var shown = client.ShownLabels.Where(label => label.Text == Name).ToList();
        // The fixed count also keeps the check below from passing on an empty list.
        Assert.Equal(2, shown.Count);
        Assert.All(shown, label => Assert.Equal(Name, label.Layout.Text));
    }

    [Fact]
    public void A_damaged_record_leaves_out_only_itself_and_the_leaderboards_still_load()
    {
        using var client = Client.SignedIn();
        client.AddHistory("pvp", client.Server.BotSummary(1), winner: 0, ago: TimeSpan.FromMinutes(5));
        // This record has an owner and a date but no battle to show. It is newer than the good
        // one, so it cannot escape notice by falling off the end of the list.
        client.Server.Write(db => db.Add(Collections.History, new DocMap { ["playerId"] = client.Player.id, ["createDate"] = DateTime.UtcNow }));

        client.GoHome();

        // Not refreshing is no proof of a load by itself, so at least one ranking period must have
        // arrived too.
        client.WaitUntil(() => !RankingManager.Instance.refreshing && RankingManager.Instance.rankingPeriodDataList.Count > 0);
        var panel = client.OpenSetting<BattleHistoryPanel>(SettingMenu.BattleHistory);
        Assert.Equal(client.Server.BotSummary(1).userName, Assert.Single(panel.rows).playerName.Text);
        Assert.False(client.ShowsKey("TEXT_HISTORY_LOAD_FAILED"));
    }

    [Fact]
    public void A_failed_read_shows_an_error_and_leaves_no_spinner()
    {
        using var client = Client.AtHome();
        client.Server.Write(db => db.Update(Collections.Players, client.Player.id, new DocMap { ["active"] = false }));
        client.Await(HistoryManager.Instance.RefreshList().Succeeds("test"));

        client.OpenSetting<BattleHistoryPanel>(SettingMenu.BattleHistory);

        client.WaitForKey("TEXT_HISTORY_LOAD_FAILED");
        Assert.False(client.App.Find<ConnectionLoadingUI>() is { Active: true });
    }
}
