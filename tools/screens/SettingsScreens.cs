/*
 * Pictures the settings menu with the panels behind it, and the profile with its edit panels.
 * Letters, Battles, LongBattles and Profile each sign in the same veteran player, prepare data and
 * return the client at home, the last with the profile clicked open. Entry then goes through the
 * menu to one panel, and the methods for single screens click on from there. Data is always placed
 * before going home, and a click is followed by a run or a wait, because panels and their rows
 * take time to appear.
 */
using Quillbrook.Game.Home;
using Quillbrook.Game.Social.Inbox;
using Quillbrook.Game.Social.News;
using Quillbrook.Game.Social.Profile;
using Quillbrook.Game.Social.Settings;
using Quillbrook.Game.Social.Tips;
using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;

namespace Quillbrook.Tools.Screens;

/// <summary>The settings menu and its panels, and the player's profile.</summary>
public sealed class SettingsScreens : IScreenSet
{
    /// <summary>
    /// One map serves every sign-in in this class, so a changed value shows in all of its pictures,
    /// not just the profile.
    /// </summary>
    private static readonly DocMap Veteran = new()
    {
        ["userName"] = "Marigold",
        ["countryCode"] = "jp",
        ["gem"] = 420,
        ["trophyNum"] = 1240,
        ["trophyHighest"] = 1385,
        ["pvpWin"] = 57,
        ["pvpLose"] = 41,
        ["pvpConsecWinHighest"] = 9,
        ["topWave"] = 46,
        ["topTeamRate"] = 31,
    };

    public IEnumerable<Screen> Screens =>
    [
        new("profile-card", client => Profile(client).RunFor(1)),
        new("profile-name", client => Press(Profile(client), () => client.WaitFor<UserProfilePanel>().nameBtn)),
        new("profile-name-error", client => NameError(client)),
        new("profile-country", client => Press(Profile(client), () => client.WaitFor<UserProfilePanel>().countryBtn)),
        new("profile-country-list", client => CountryList(client)),
        new("settings-menu", client => Menu(Letters(client)).RunFor(1)),
        new("settings-news", client => Entry(Letters(client), SettingMenu.News)),
        new("settings-news-item", client => NewsItem(client)),
        new("settings-history", client => Entry(Battles(client), SettingMenu.BattleHistory)),
        new("settings-history-long-names", client => Entry(LongBattles(client), SettingMenu.BattleHistory)),
        new("settings-history-empty", client => Entry(client.SignIn(Veteran).GoHome(), SettingMenu.BattleHistory)),
        new("settings-inbox", client => Entry(Letters(client), SettingMenu.Inbox)),
        new("settings-inbox-letter", client => Letter(client)),
        new("settings-inbox-collected", client => Collected(client)),
        new("settings-contact", client => Entry(client.SignIn(Veteran).GoHome(), SettingMenu.ContactUs)),
        new("settings-tips", client => Entry(client.SignIn(Veteran).GoHome(), SettingMenu.Tips)),
        new("settings-tips-dice", client => Tips(client, 2)),
        new("settings-tips-rewards", client => Tips(client, 4)),
        new("settings-options", client => Entry(client.SignIn(Veteran).GoHome(), SettingMenu.Option)),
        new("settings-options-language", client => OptionChoice(client, "OPTION_PANEl_LANGUAGE_TITLE")),
        new("settings-options-region", client => OptionChoice(client, "OPTION_PANEl_SERVER_TITLE")),
    ];

    /// <summary>
    /// Texts are given in the order English, Japanese, Traditional Chinese, here and in the letters
    /// below.
    /// </summary>
    private static readonly JsonStringContent Gift = new(
        "Spring festival gifts", "春祭りのプレゼント", "春季祭典禮物");

    private static readonly JsonStringContent GiftLetter = new(
        "The blossoms are out and the ink is fresh. Here is a little something for your desk: coins, gems and a spell book. Thank you for playing!",
        "花が咲き、インクも新しくなりました。机にささやかな贈り物を：コイン、ジェム、そして魔法書です。いつも遊んでくれてありがとう！",
        "花開了，墨水也換新了。送你桌上一點小心意：金幣、寶石和一本魔法書。感謝你的遊玩！");

    /// <summary>
    /// Leaves one piece of news, one public letter and one personal letter waiting. Other screens
    /// rely on these numbers: the inbox is expected to reach two rows.
    /// </summary>
    private static Client Letters(Client client)
    {
        client.SignIn(Veteran);
        client.PostNews(new NotificationData(
            new("Double trophies this weekend", "今週末はトロフィー2倍", "本週末獎盃雙倍"),
            new("Every PvP win this weekend brings twice the trophies. Climb while the candle burns!", "今週末は対戦の勝利でトロフィーが2倍。ろうそくが燃えているうちに登りましょう！", "本週末每場對戰勝利都能獲得雙倍獎盃，趁燭火還亮著往上爬吧！"),
            new("Read more", "詳しく見る", "了解更多"),
            "https://quillbrook.example/news/double-trophies"));
        // Carries three rewards of different kinds, so that a letter with several items is shown
        // beside the personal one with a single item.
        client.PostPublicMail(new MailData(Gift, GiftLetter, [
            new GameRewardData(GameRewardData.Currency, "Coin", 500),
            new GameRewardData(GameRewardData.Currency, "Gem", 50),
            new GameRewardData(GameRewardData.Chest, "Advanced", 1),
        ], isPublic: true));
        client.SendMail(new MailData(
            new("Weekly duel reward", "週間対戦ランキング報酬", "每週對戰排行獎勵"),
            new("You finished 12th on last week's duel board. Well fought!", "先週の対戦ランキングで12位になりました。お見事！", "你在上週對戰排行中獲得第12名，打得好！"),
            [new GameRewardData(GameRewardData.Currency, "Gem", 120)], isPublic: false)
        { type = MailType.PvpWeeklyRanking });
        return client.GoHome();
    }

    /// <summary>
    /// Makes six battles, each an hour older than the one before, against bots picked by a
    /// spread-out number: 3, 10, 17 and so on to 38.
    /// </summary>
    private static Client Battles(Client client)
    {
        client.SignIn(Veteran);
        foreach (var n in Enumerable.Range(0, 6))
        {
            var other = client.Server.BotSummary(n * 7 + 3);
            // Battles 2 and 5 are co-op, with top waves 28 and 40. The duels 0, 1, 3 and 4 have
            // winners 0, 1, 1 and 0, so both outcomes appear.
            if (n % 3 == 2)
                client.AddHistory("pve", other, winner: 0, topWave: 20 + n * 4, ago: TimeSpan.FromHours(n));
            else
                client.AddHistory("pvp", other, winner: n % 2, ago: TimeSpan.FromHours(n));
        }
        return client.GoHome();
    }

    private static Client LongBattles(Client client)
    {
        client.SignIn(Veteran);
        // One bot supplies the summary for all three battles, so the rows differ by name and
        // result and not by opponent.
        var bot = client.Server.BotSummary(3);
        client.AddHistory("pvp", LongNames.Summary(bot, LongNames.Wide), winner: 0);
        // The largest int gives the wave its widest text, ten digits, next to a wide name.
        client.AddHistory("pve", LongNames.Summary(bot, LongNames.Cjk), winner: 0, topWave: int.MaxValue, ago: TimeSpan.FromHours(1));
        client.AddHistory("pvp", LongNames.Summary(bot, LongNames.WidestAllowed), winner: 1, ago: TimeSpan.FromHours(2));
        return client.GoHome();
    }

    /// <summary>
    /// Only clicks, and lets no time pass; callers run the clock for as long as they need.
    /// </summary>
    private static Client Menu(Client client)
    {
        client.Click(client.Home.settingMenu.btn);
        return client;
    }

    /// <summary>
    /// Needs a client that is already at home. The entry is a place in the menu's list of buttons.
    /// </summary>
    private static void Entry(Client client, int entry)
    {
        // The menu gets 0.3 seconds to open before one of its entries is clicked.
        Menu(client).RunFor(0.3f);
        client.Click(client.Home.settingMenu.entryButtons[entry]);
        client.RunFor(1.5f);
    }

    private static void NewsItem(Client client)
    {
        Entry(Letters(client), SettingMenu.News);
        // Index 0 is the first item in the panel's list; Letters has posted one, so the list
        // should not be empty.
        client.Click(client.WaitFor<NotificationPanel>().notiList[0].opener);
        client.RunFor(1);
    }

    private static void Letter(Client client)
    {
        Entry(Letters(client), SettingMenu.Inbox);
        var inbox = client.WaitFor<MailBox>();
        // The panel can be found before its rows are filled, and First would throw on an empty
        // list, so a row is waited for.
        client.WaitUntil(() => inbox.rows.Any());
        client.Click(inbox.rows.First().opener);
        client.RunFor(1);
    }

    private static void Collected(Client client)
    {
        Entry(Letters(client), SettingMenu.Inbox);
        var inbox = client.WaitFor<MailBox>();
        // Waits for both letters and not just one, so the first row is picked from the full list
        // and the picture holds the two side by side.
        client.WaitUntil(() => inbox.rows.Count() == 2);
        // Uses the row's own button, whereas the letter screen clicks its opener.
        client.Click(inbox.rows.First().btn);
        client.CollectReveal();
        // Waits until a row's record says it was collected, so the picture cannot be taken with
        // the old state. The pattern also passes over a row without a record.
        client.WaitUntil(() => inbox.rows.Any(row => row.record is { didCollect: true }));
        client.RunFor(0.5f);
    }

    /// <summary>
    /// The tab is an index into the panel's buttons, counted from 0, so 2 is the third.
    /// </summary>
    private static void Tips(Client client, int tab)
    {
        Entry(client.SignIn(Veteran).GoHome(), SettingMenu.Tips);
        client.Click(client.WaitFor<FAQPanel>().selectBtns[tab]);
        client.RunFor(0.5f);
    }

    private static void OptionChoice(Client client, string title)
    {
        Entry(client.SignIn(Veteran).GoHome(), SettingMenu.Option);
        var options = client.WaitFor<Quillbrook.Game.Social.Options.OptionPanel>();
        // Any title other than the language one leads to the server button, so a third choice
        // would need a case of its own.
        client.Click(title == "OPTION_PANEl_LANGUAGE_TITLE" ? options.languageBtn : options.serverBtn);
        client.RunFor(1);
    }

    /// <summary>
    /// Returns right after the click, with the panel perhaps not yet there. Callers run the clock
    /// or use Press, which does.
    /// </summary>
    private static Client Profile(Client client)
    {
        client.SignIn(Veteran).GoHome();
        client.Click(client.Home.topBar.profileButton);
        return client;
    }

    /// <summary>
    /// The button is a function so that it is looked up after the half second, when the panel that
    /// holds it has had time to open.
    /// </summary>
    private static void Press(Client client, Func<Node> button)
    {
        client.RunFor(0.5f);
        client.Click(button());
        client.RunFor(1);
    }

    private static void NameError(Client client)
    {
        Press(Profile(client), () => client.WaitFor<UserProfilePanel>().nameBtn);
        // The field is clicked first so that the typing goes to it.
        client.Click(client.WaitFor<ChangeNamePanel>().nameInputField);
        // The name has a space in it. It is never submitted, so whatever the panel shows is its
        // answer to the typing alone.
        client.Type("Mari gold");
        client.RunFor(1);
    }

    private static void CountryList(Client client)
    {
        Press(Profile(client), () => client.WaitFor<UserProfilePanel>().countryBtn);
        var panel = client.WaitFor<ChangeCountryPanel>();
        // Moves the choice two places on before the list is opened, for example from index 3 to 5,
        // so the picture shows a choice other than the stored one. The list must reach that far.
        panel.SetCountryCode(panel.currCountryIndex + 2);
        client.Click(panel.dropdown.button);
        client.RunFor(0.5f);
    }
}
