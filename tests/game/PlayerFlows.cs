using System.Collections.Concurrent;
using Quillbrook.Game.Application;
using Quillbrook.Game.Application.Localization;
using Quillbrook.Game.Battle.Results;
using Quillbrook.Game.Data;
using Quillbrook.Game.Data.Player;
using Quillbrook.Game.Events.Model;
using Quillbrook.Game.Home;
using Quillbrook.Game.Progression;
using Quillbrook.Game.Progression.Logins;
using Quillbrook.Game.Progression.Quests;
using Quillbrook.Game.Progression.Trophies;
using Quillbrook.Game.Services.Player;
using Quillbrook.Game.Services.Shop;
using Quillbrook.Game.Shop;
using Quillbrook.Game.Shop.Offers;
using Quillbrook.Game.Shop.Passes;
using Quillbrook.Game.Shop.Previews;
using Quillbrook.Game.Shop.Reveal;
using Quillbrook.Game.Shop.Rewards;
using Quillbrook.Game.Social.Inbox;
using Quillbrook.Game.Social.Options;
using Quillbrook.Game.Social.Profile;
using Quillbrook.Game.Social.Settings;
using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;
using Quillbrook.Server.Documents;
using Quillbrook.Tests.Game.Social.Settings;

namespace Quillbrook.Tests.Game;

/// <summary>Short flows that change what a player holds, each from a player who has enough for it.</summary>
public static class PlayerFlows
{
    // Declared before the flows, which read it as they are made.
    private static readonly string[] BattleReports =
    [
        "functions/updateTrophy", "functions/updateTopWave", "functions/saveRanking", "functions/unlockPlayerQuests",
        "functions/updateBattleRecord", Routes.SetDocument,
    ];

    // What a battle may change on the record of the player's opponent or partner.
    private static readonly string[] OthersFields =
        ["level", "coin", "gem", "pvpCardNum", "pveCardNum", "pvpWin", "pvpLose", "pvpConsecWin", "pvpConsecWinHighest", "pveNum"];

    public static readonly Dictionary<string, Flow> All = new()
    {
        ["rename"] = new(new DocMap { ["gem"] = 150 }, Rename),
        ["ticket book"] = new(new DocMap { ["pvpCardNum"] = 20 }, OpenTicketBook),
        ["coin pack"] = new(new DocMap { ["gem"] = 200 }, BuyCoins),
        ["gem book"] = new(new DocMap { ["gem"] = 80 }, BuyBook),
        ["class up"] = new(
            new DocMap { ["coin"] = 5000, ["diceList"] = Client.DiceList((1, 0, 50), (2, 0, 0), (3, 0, 0), (4, 0, 0), (5, 0, 0)) },
            ClassUp),
        // A battle's payout is a row of writes, none of which holds up the others. The trophies, the boards, the quests, the
        // history and what the other side takes go in reports; one that was not heard goes out again as the game next starts.
        ["won battle"] = new(
            new DocMap { ["trophyNum"] = 100 }, WinABattle, MayLose: BattleReports, Also: ["pvpWin", "pvpLose"], Reports: true),
        ["gem pack"] = new([], BuyGems),
        ["week pass"] = new([], BuyWeekPass),
        // The device pays a letter for everyone once its claim is stored; the server pays one addressed to the player.
        ["letter for all"] = new([], ClaimLetter, Prepare: client => client.PostPublicMail(Letter("Coin", 500, isPublic: true))),
        ["letter for one"] = new([], ClaimLetter, Prepare: client => client.SendMail(Letter("Gem", 120, isPublic: false))),
        ["quest reward"] = new([], ClaimQuest),
        ["trophy road"] = new(new DocMap { ["trophyNum"] = 70 }, ClaimFirstTrophyReward),
        // Signing in again, with the configuration, the bundles and the record, as a game that starts does.
        ["launch"] = new([], Relaunch),
        // The server takes the coins and marks the box; the device gives the dice.
        ["daily box"] = new(
            new DocMap { ["coin"] = 400, ["level"] = 5, ["dailyBoxList"] = Client.DailyLineUp() }, BuyDailyDice,
            Also: ["dailyBoxList.2.rewardGot"]),
        ["single dice"] = new([], BuySingleDice),
        // The first day comes with the purchase; the second is collected from the calendar.
        ["pass day"] = new([], CollectPassDay, Prepare: client =>
        {
            client.Await(ShopService.BuyIapPass(WeekPass));
            client.World.Time.Advance(TimeSpan.FromDays(1));
        }),
        ["quest bonus"] = new([], ClaimQuestBonus, Prepare: client => ClaimQuest(client.GoHome())),
        ["ad quest"] = new([], WatchForQuestBook),
        // The campaigns are read as the Home scene starts; the server records the claim and the device gives the reward.
        ["login campaign"] = new([], ClaimLoginCampaign),
        ["co-op battle"] = new(
            new DocMap { ["pvePlay.haveFire"] = true, ["pvePlay.count"] = 5 }, LoseACoopBattle, MayLose: BattleReports,
            Also: ["topWave"], Reports: true),
        ["event battle"] = new([], PlayAnEvent, Also: ["gameEventProfile.point"]),
        ["link"] = new([], LinkAnAccount, Also: ["accType", "accounts"]),
        // The language is stored, and the device's push topic moves with it.
        ["language"] = new([], ChooseJapanese),
    };

    private const int WeekPass = 3;

    /// <summary>
    /// These flows, each skipped unless it is named, comma-separated, in the environment variable QUILLBROOK_FLOWS, or that
    /// is empty.
    /// </summary>
    public static IEnumerable<TheoryDataRow<string>> Picked(IEnumerable<string> names)
    {
        var picked = Environment.GetEnvironmentVariable("QUILLBROOK_FLOWS") is { Length: > 0 } list
            ? list.Split(',', StringSplitOptions.TrimEntries)
            : null;
        return names.Select(name => new TheoryDataRow<string>(name)
        {
            Skip = picked is null || picked.Contains(name) ? null : "QUILLBROOK_FLOWS leaves it out",
        });
    }

    private static readonly ConcurrentDictionary<Flow, Lazy<(IReadOnlyList<string>, Books, int)>> CleanRuns =
        new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// Plays a flow with nothing failing, once for all the tests that measure against it: the routes that it sends to, what it
    /// leaves stored, and its length.
    /// </summary>
    public static (IReadOnlyList<string> Routes, Books Done, int Frames) RunClean(Flow flow) =>
        CleanRuns.GetOrAdd(flow, each => new(() => PlayClean(each))).Value;

    private static (IReadOnlyList<string> Routes, Books Done, int Frames) PlayClean(Flow flow)
    {
        using var client = flow.Start(new ClientOptions { Faulty = true });
        client.Faults.Routes.Clear();
        var frames = 0;
        void Count() => frames++;
        client.World.BeforeFrame += Count;
        flow.Play(client);
        client.World.BeforeFrame -= Count;
        SettleWrites(client);
        Assert.Empty(client.Faults.Errors);
        return ([.. client.Faults.Routes.Distinct()], flow.Project(client), frames);
    }

    /// <summary>Checks every case, and fails with the trouble of all those that fail.</summary>
    public static void AllHold<T>(IEnumerable<T> cases, Action<T> check)
    {
        List<string> trouble = [];
        foreach (var each in cases)
        {
            try
            {
                check(each);
            }
            catch (Exception error)
            {
                trouble.Add($"{each}: {error}");
            }
        }
        Assert.True(trouble.Count == 0, string.Join('\n', trouble));
    }

    /// <summary>
    /// Waits until the requests have ended, the books whose payment was in doubt are settled, and whatever the game writes in
    /// the background is stored.
    /// </summary>
    public static void SettleWrites(Client client)
    {
        client.WaitUntil(() => client.App.Preferences.GetString(UnopenedBooks.Key) == "", seconds: 60, "the books in doubt");
        client.WaitUntil(() => client.App.TryGet<UnsentFields>() is not { IsWaiting: true }, seconds: 60, "the unsent fields");
        client.Settle();
    }

    private static Books Project(Document stored, string[]? also, Reports reports) => new(
        stored.GetInt("coin"), stored.GetInt("gem"), stored.GetInt("pvpCardNum"), stored.GetInt("pveCardNum"),
        stored.GetInt("trophyNum"), stored.GetString("userName"),
        Dice(stored.GetList<DocMap>("diceList").Select(dice => (dice.GetInt("id"), dice.GetInt("level"), dice.GetInt("copy")))),
        also is null ? "" : Fields(new PlayerData(stored), also), reports);

    private static Books Shown(Client client, string[]? also, Reports reports)
    {
        var player = client.Player;
        return new(player.coin, player.gem, player.pvpCardNum, player.pveCardNum, player.trophyNum, player.userName,
            Dice(player.diceList.Select(dice => (dice.id, dice.level, dice.copy))),
            also is null ? "" : Fields(player, also), reports);
    }

    /// <summary>
    /// What a battle's reports leave on the server, for every player: board entries, history rows and quests' progress, with
    /// the player, who is new in each run, as "me" (the player and one bot are on the boards); and what it adds to the other
    /// players' records, summed over them all, since the bot that the player meets is not known before.
    /// </summary>
    private static Reports ReportsOf(Client client)
    {
        var me = client.Player.id;
        string Listed(IEnumerable<string> entries) => string.Join(' ', entries.Select(entry => entry.Replace(me, "me")).Order());
        string Totals(IEnumerable<Document> others) =>
            string.Join(' ', OthersFields.Select(field => $"{field}={others.Sum(other => (long)other.GetInt(field))}"));
        return client.Server.Read(db => new Reports(
            Listed(db.Find(Query.On(Collections.Rankings))
                .Select(entry => $"{entry.GetString("gameType")}.{entry.GetString("rankingType")}={entry.GetInt("score")}")),
            db.Count(Query.On(Collections.History)),
            Listed(db.Find(Query.On(PrivateCollections.PlayerQuests)).SelectMany(log =>
                ((string[])["daily", "weekly", "achievements"]).SelectMany(round => log.GetList<DocMap>($"{round}.quests"))
                    .Where(quest => quest.GetInt("progress") > 0)
                    .Select(quest => $"{log.Id}.{quest.GetInt("questId")}={quest.GetInt("progress")}"))),
            Totals(db.Find(Query.On(Collections.Players)).Where(player => player.Id != me))));
    }

    /// <summary>The fields as the record holds them, whether read from the server or kept in memory.</summary>
    private static string Fields(PlayerData player, string[] paths)
    {
        var record = DocMap.From(player.ToDict());
        return string.Join(' ', paths.Select(path => $"{path}={DocJson.ToText(record.GetValue(path))}"));
    }

    private static string Dice(IEnumerable<(int Id, int Level, int Copy)> dice) =>
        string.Join(' ', dice.Order().Select(each => $"{each.Id}:{each.Level}/{each.Copy}"));

    private static void Rename(Client client)
    {
        client.Click(client.Home.topBar.profileButton);
        client.Click(client.WaitFor<UserProfilePanel>().nameBtn);
        var panel = client.WaitFor<ChangeNamePanel>();
        client.Click(panel.nameInputField);
        client.Type("Lantern");
        client.PressKey(Key.Enter);
        client.WaitUntil(() => panel.payBtn.Interactable, seconds: 10);
        client.Click(panel.payBtn);
        client.WaitUntil(() => panel.IsDestroyed, seconds: 10);
    }

    private static void OpenTicketBook(Client client)
    {
        client.Click(client.Lobby.pvpBook);
        var preview = client.WaitFor<BookPreview>();
        client.RunFor(0.4f);
        client.Click(preview.payBtn);
        client.WaitFor<SpellBookRewardPanel>(seconds: 10);
        client.CollectReveal();
    }

    private static void BuyCoins(Client client) => BuyOnShelf(client, shop => shop.coinStore.contents[0].btn);

    /// <summary>Presses a button of the shop, confirms the purchase, and collects what it reveals.</summary>
    private static void BuyOnShelf(Client client, Func<ShopPage, Node> button)
    {
        client.OpenPage(PageTag.Shop);
        client.Click(client.ScrollShopTo(button(client.Home.shopPage)));
        client.RunFor(0.4f);
        client.Click(client.WaitFor<SingleRewardConfirmMsgUI>().btnConfirm);
        client.CollectReveal();
    }

    private static void BuyBook(Client client)
    {
        client.Home.ShowSpellBookPreivew("Basic", 40);
        var preview = client.WaitFor<BookPreview>();
        client.RunFor(0.4f);
        client.Click(preview.payBtn);
        client.CollectReveal();
    }

    private static void ClassUp(Client client)
    {
        client.OpenPage(PageTag.Ball);
        var page = client.DicePage;
        client.Click(page.detailsPanel.iconPanel.levelUpBtn);
        client.Settle();
        client.Click(page.detailsPanel.upgradePanel.upgradeBtn);
        client.Settle();
    }

    private static void BuyGems(Client client)
    {
        client.OpenPage(PageTag.Shop);
        client.Click(client.ScrollShopTo(client.Home.shopPage.gemStore.contents[0].btn));
        CheckOut(client);
    }

    private static void BuyWeekPass(Client client)
    {
        client.OpenPage(PageTag.PremiumShop);
        client.Click(client.Home.premiumPassShopPage.Descendants<PremiumPassStoreContent>().Single(row => row.itemId == 3));
        client.RunFor(0.4f);
        client.Click(client.WaitFor<PremiumPassLoginPanel>().btnPurchasePremiumPass);
        CheckOut(client);
    }

    private static void CheckOut(Client client)
    {
        client.WaitFor<CheckoutDialog>();
        client.RunFor(0.4f);
        client.ClickKey("CHECKOUT_CONFIRM");
        client.CollectReveal();
    }

    private static MailData Letter(string currency, int amount, bool isPublic)
    {
        var words = new JsonStringContent("Gift", "贈り物", "禮物");
        return new MailData(words, words, [new GameRewardData(GameRewardData.Currency, currency, amount)], isPublic);
    }

    private static void ClaimLetter(Client client)
    {
        var inbox = client.OpenSetting<MailBox>(SettingMenu.Inbox);
        client.WaitUntil(() => inbox.rows.Any());
        client.Click(inbox.rows.First().btn);
        client.CollectReveal();
    }

    private static void ClaimQuest(Client client)
    {
        var quest = QuestManager.Instance.playerQuestList
            .Where(each => each.type == QuestKind.Daily).MinBy(each => each.questId)!;
        var key = RemoteDataManager.Instance.GetRemoteList<QuestKeyData>(RemoteConfigs.quest_key_list)
            .Single(found => found.id == quest.questDetail.keyId);
        var type = key.type == QuestKeyData.AnyType ? "" : key.type;
        var report = new QuestUnlockData(key.key, type, quest.totalProgress, ProgressType.add);
        client.Await(QuestManager.Instance.UnlockQuests([report]));
        var panel = OpenQuests(client);
        client.Click(panel.questContentsPool[0].rewardBtn);
        client.CollectReveal();
    }

    private static void ClaimFirstTrophyReward(Client client)
    {
        client.Click(client.Lobby.roadController);
        var road = client.WaitFor<TrophyPanel>();
        client.RunFor(0.4f);
        road.container.JumpToPosition(0);
        client.Click(road.Descendants<TrophyReward>().Single(card => card.Entry is { id: 1, type: TrophyType.Normal }));
        client.CollectReveal();
    }

    /// <summary>Starts over from the Launch scene, and waits for the lobby.</summary>
    private static void Relaunch(Client client)
    {
        client.Launch();
        AwaitLobby(client);
    }

    /// <summary>Waits for the lobby to take the pointer; a Home scene that cannot start goes back to Launch, and comes again.</summary>
    private static void AwaitLobby(Client client)
    {
        client.WaitUntil(
            () => client.App.Find<PageManager>() is { pageTag: not PageTag.NONE, transitionRunning: false } home
                && home.CurrentPage is null or { Interactable: true }
                && home.menuBar.menuButtons.Any(button => button.Interactable)
                && client.App.Find<LoadingPage>() is not { IsShown: true },
            seconds: 60,
            "the lobby");
        client.Settle();
    }

    private static void BuyDailyDice(Client client) => BuyOnShelf(client, shop => shop.dailyStore.dailyContents[2].btn);

    private static void BuySingleDice(Client client)
    {
        client.OpenPage(PageTag.Shop);
        var shop = client.Home.shopPage;
        shop.dailySpecialSingleHeroStoreSwipeContainer.StopAutoSwipe();
        client.Click(client.ScrollShopTo(shop.Descendants<SpecialSingleHeroStore>().First().payBtn));
        CheckOut(client);
    }

    private static void CollectPassDay(Client client)
    {
        client.OpenPage(PageTag.PremiumShop);
        client.Click(client.Home.premiumPassShopPage.Descendants<PremiumPassStoreContent>().Single(row => row.itemId == WeekPass));
        client.RunFor(0.4f);
        var days = client.WaitFor<PremiumPassLoginPanel>().premiumPassLoginContents;
        if (days.FirstOrDefault(day => day.Status == RewardStatus.Unlocked) is { } today)
            Take(client, today);
    }

    private static QuestPanel OpenQuests(Client client)
    {
        client.Click(client.Lobby.btnQuest);
        var panel = client.WaitFor<QuestPanel>();
        client.RunFor(0.4f);
        return panel;
    }

    private static void ClaimQuestBonus(Client client)
    {
        var panel = OpenQuests(client);
        Take(client, panel.questProgressRewardBar.Descendants<QuestBonusContent>().First().rewardBtn);
    }

    private static void WatchForQuestBook(Client client)
    {
        var panel = OpenQuests(client);
        client.Click(panel.questAdRewardContent.rewardBtn);
        client.RunFor(0.4f);
        client.Click(client.WaitFor<AdSpellBookPreview>().payBtn);
        client.RunFor(0.4f);
        client.WatchAd();
        client.CollectReveal();
    }

    private static void ClaimLoginCampaign(Client client)
    {
        client.App.Scenes.Load(SceneNames.Home);
        client.WaitUntil(() => !client.App.Scenes.IsLoading);
        if (client.App.Find<PageManager>() is { } home)
            home.homePage.showLoginPopup = true;
        AwaitLobby(client);
        if (!client.Lobby.btnSpecialLoginBonus.Active)
            return;
        client.Click(client.Lobby.btnSpecialLoginBonus);
        var calendar = client.WaitFor<SpecialLoginBonusPanel>();
        client.RunFor(0.4f);
        Take(client, calendar.Descendants<LoginDay>().Single(day => day.Status == RewardStatus.Unlocked).btn);
    }

    /// <summary>Claims from a reward's button, through the preview of a book, and sits through the reveal.</summary>
    private static void Take(Client client, Node button)
    {
        client.Click(button);
        client.RunFor(0.4f);
        if (client.App.Find<BookPreview>() is { } preview)
            client.Click(preview.payBtn);
        client.CollectReveal();
    }

    private static void LoseACoopBattle(Client client)
    {
        var coop = client.EnterBotCoop(partnerPlays: false).Coop;
        client.SweepCoopUntil(() => coop.WaveNumber == 3);
        client.WaitUntil(() => coop.didFinishGame, seconds: 60);
        LeaveResult(client, SceneNames.BotCoop);
    }

    private static void PlayAnEvent(Client client)
    {
        client.PlayAndGiveUp(client.OpenEvent("Time_Survival"));
        AwaitLobby(client);
    }

    private static void LinkAnAccount(Client client)
    {
        var options = client.OpenSetting<OptionPanel>(SettingMenu.Option);
        client.Click(options.btn_facebookLogin);
        client.ClickKey("BTN_CONFIRM");
        client.ClickKey("BTN_COPY");
        client.ClickKey("BTN_CODE_SAVED");
        client.WaitUntil(
            () => client.ShowsKey("TEXT_ACCOUNT_BIND_SUCCESS")
                || client.Shows(Texts.Text("TEXT_ACCOUNT_BIND_FAIL", RemoteLinks.SupportEmail)),
            seconds: 30);
        client.ClickKey("BTN_CONFIRM");
    }

    private static void ChooseJapanese(Client client)
    {
        client.Click(client.OpenSetting<OptionPanel>(SettingMenu.Option).languageBtn);
        client.Click(Texts.TextAt("OPTION_PANEl_LANGUAGE_CONTENT", (int)Language.JP));
        AwaitLobby(client);
    }

    private static void WinABattle(Client client)
    {
        client.EnterBotBattle(rivalPlays: false);
        client.RivalBoard.Manager.HP = 0;
        LeaveResult(client, SceneNames.BotPvp);
    }

    private static void LeaveResult(Client client, string battle)
    {
        client.WaitUntil(() => client.App.Find<ResultPage>()?.nextBtn.IsShown == true);
        client.RunFor(0.3f);
        client.ClickKey("BTN_CONFIRM");
        client.WaitUntil(() => client.SceneName != battle && !client.App.Scenes.IsLoading, seconds: 90);
    }

    /// <param name="MayLose">
    /// Routes whose failure may leave that write's part undone until the game starts again, or for good when the game is
    /// closed before the write is made; whatever else fails, the server must do all of the flow or none.
    /// </param>
    /// <param name="Prepare">What the player has done before the flow, from a sign-in with no scene yet.</param>
    /// <param name="Also">Fields of the player's document, besides the balances, that the flow changes.</param>
    /// <param name="Reports">Whether the flow's battle reports leave boards, history and quests to be compared.</param>
    public sealed record Flow(
        DocMap Fields, Action<Client> Play, string[]? MayLose = null, Action<Client>? Prepare = null, string[]? Also = null,
        bool Reports = false)
    {
        /// <summary>A new client whose player, set up for the flow, stands in the lobby.</summary>
        public Client Start(ClientOptions? options = null)
        {
            var client = Client.SignedIn(options, Fields);
            Prepare?.Invoke(client);
            return client.GoHome();
        }

        /// <summary>What the server holds for the player.</summary>
        public Books Project(Client client) => PlayerFlows.Project(client.Stored, Also, ReportsIn(client));

        /// <summary>What the game holds for the player, and shows; its reports are only ever held by the server.</summary>
        public Books Shown(Client client) => PlayerFlows.Shown(client, Also, ReportsIn(client));

        private Reports ReportsIn(Client client) => Reports ? ReportsOf(client) : new("", 0, "", "");

        /// <summary>
        /// Checks what the server holds after the flow, with this route failing, or after it was cut short: all or nothing,
        /// or where a part may be lost, no more than all.
        /// </summary>
        public void AssertWhole(Books stored, Books before, Books done, string? failing = null)
        {
            var mayLose = failing is null ? MayLose is not null : MayLose?.Contains(failing) == true;
            Assert.True(
                stored == before || stored == done || (mayLose && stored.IsBetween(before, done)),
                $"Stored {stored}, neither {before} nor {done}");
        }
    }

    /// <summary>
    /// What a battle's reports leave stored, on the boards, in the history and in the quests, and the totals of the other
    /// players' battle fields.
    /// </summary>
    public sealed record Reports(string Boards, int History, string Quests, string Others);

    /// <summary>What a player holds, as the server stores it or as the game shows it.</summary>
    public sealed record Books(
        int Coin, int Gem, int PvpTickets, int PveTickets, int Trophies, string Name, string Dice, string Fields, Reports Sent)
    {
        /// <summary>Whether each holding is that of one or the other, or lies between them.</summary>
        public bool IsBetween(Books one, Books other)
        {
            static bool Within(int value, int a, int b) => value >= Math.Min(a, b) && value <= Math.Max(a, b);
            return Within(Coin, one.Coin, other.Coin) && Within(Gem, one.Gem, other.Gem)
                && Within(PvpTickets, one.PvpTickets, other.PvpTickets) && Within(PveTickets, one.PveTickets, other.PveTickets)
                && Within(Trophies, one.Trophies, other.Trophies) && (Name == one.Name || Name == other.Name)
                && (Dice == one.Dice || Dice == other.Dice) && (Fields == one.Fields || Fields == other.Fields)
                && Within(Sent.History, one.Sent.History, other.Sent.History)
                && EachWithin(Sent.Boards, one.Sent.Boards, other.Sent.Boards)
                && EachWithin(Sent.Quests, one.Sent.Quests, other.Sent.Quests)
                && EachWithin(Sent.Others, one.Sent.Others, other.Sent.Others);

            // Lists of "name=number"; a name that is missing counts as 0.
            static bool EachWithin(string value, string a, string b)
            {
                static Dictionary<string, int> Read(string list) => list.Split(' ', StringSplitOptions.RemoveEmptyEntries)
                    .Select(item => item.Split('=')).ToDictionary(item => item[0], item => int.Parse(item[1]));
                var (values, ones, others) = (Read(value), Read(a), Read(b));
                return values.Keys.Union(ones.Keys).Union(others.Keys).All(name => Within(
                    values.GetValueOrDefault(name), ones.GetValueOrDefault(name), others.GetValueOrDefault(name)));
            }
        }
    }
}
