/*
 * Follows an account through its life: first sign-in, renaming, the daily device report, the
 * choice of bots, and transfers by an administrator. The base class signs a player in. Most tests
 * compare Me, the record the game holds in memory, with Stored, the player's document on the
 * server, because a service call has to keep the two in step. Stopping the server shows which
 * calls report failure and leave both as they were.
 */
using Quillbrook.Game.Application.Localization;
using Quillbrook.Game.Data;
using Quillbrook.Game.Data.Player;
using Quillbrook.Game.Services.Player;
using Quillbrook.Platform;
using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;
using Quillbrook.Server.Accounts;
using Quillbrook.Server.Documents;

namespace Quillbrook.Tests.Game.Services.Player;

public class AccountTests : SignedInPlayerTest
{
    [Fact]
    public void A_first_sign_in_creates_the_player_and_a_later_one_finds_them()
    {
        Assert.Equal((10000, "Quillbrook", "us", "us"), (Me.userId, Me.userName, Me.countryCode, Me.serverRegion));
        Assert.Equal("us", Host.App.Preferences.GetString(UserData.GAME_SERVER_REGION));
        Assert.NotNull(Stored.GetTime("createDate"));
        Host.Await(PlayerService.AcceptTerms());
        Host.Await(PlayerService.UpdateLinkAcc("facebook"));
        // Linking the same account again must not list it twice, so accounts is still guest and
        // facebook below.
        Host.Await(PlayerService.UpdateLinkAcc("facebook"));
        // Forgets the document in use, so that InitPlayerData goes through a sign-in again and has
        // to find the player by id.
        PlayerService.ClearPlayerDocRef();

        var again = Host.Await(PlayerService.InitPlayerData(Id, "guest"));
        Host.Settle();

        Assert.Equal((10000, true, "facebook"), (again.userId, again.didAcceptTerms, again.accType));
        Assert.Equal(["guest", "facebook"], again.accounts);
        // Two sign-ins leave one first_open entry, so only the one that created the player logs
        // it.
        var log = Assert.Single(Server.Read(db => db.Find(Query.On(Collections.Logs))));
        Assert.Equal(("first_open", 10000), (log.GetString("eventName"), log.GetInt("userId")));
    }

    [Fact]
    public void A_damaged_or_deleted_document_leaves_the_record_in_memory()
    {
        var before = Me;
        // A deck of two dice cannot be read as a deck, so the attempt throws and Me has to stay as
        // it was.
        Assert.Throws<FormatException>(() => Given(new() { ["teams.1"] = new[] { 1, 2 } }));
        Server.Write(db => db.Delete(Collections.Players, Id));

        Assert.False(Host.Await(PlayerService.RefreshPlayerData()));
        // Same, not Equal: the failed refresh must leave the very same object in place, since
        // other code may hold a reference to it.
        Assert.Same(before, Me);
    }

    [Fact]
    public void A_name_is_changed_only_when_the_server_confirms_that_it_is_free()
    {
        Server.NewPlayer(new() { ["userName"] = "Ada" });
        Assert.False(Host.Await(PlayerService.UpdateUserName("Ada")));
        Assert.True(Host.Await(PlayerService.UpdateUserName("Bea")));

        Server.Stop();
        // With no answer from the server the name is neither free nor taken, and the rename is
        // refused. Both copies keep Bea.
        Assert.Equal(UserNameStatus.Unconfirmed, Host.Await(PlayerService.CheckUserName("Cy")));
        Assert.False(Host.Await(PlayerService.UpdateUserName("Cy")));

        Server.Start();
        Assert.Equal(("Bea", "Bea"), (Me.userName, Stored.GetString("userName")));
    }

    [Fact]
    public void The_device_is_described_once_a_day_and_its_secrets_stay_out_of_the_log()
    {
        LocalizationManager.Instance.Choose(Language.TC);
        Assert.True(Sync());
        string[] secrets = [Stored.GetString("pushToken"), Stored.GetString("gaid")];
        Assert.Equal(("TC", true), (Stored.GetString("lang"), Stored.Has("deviceInfo.platform")));
        // Shows that the two strings searched for in the log are the device's real push token and
        // advertising id, so the search below means something.
        Assert.Equal([Host.App.Preferences.GetString(UserData.PUSH_TOKEN), Backend.Current.Device.AdvertisingId], secrets);
        Assert.DoesNotContain(Host.LogLines, line => secrets.Any(line.Text.Contains));

        // These markers show what a report overwrites. A second one on the same day leaves both,
        // and one after midnight replaces deviceInfo but not lang.
        Given(new() { ["deviceInfo"] = "old", ["lang"] = "old" });
        Sync();
        Assert.Equal(("old", "old"), (Stored.GetString("deviceInfo"), Stored.GetString("lang")));

        GoTo("03-05 00:01");
        Sync();
        Assert.Equal(("old", true), (Stored.GetString("lang"), Stored.Has("deviceInfo.platform")));

        Server.Stop();
        Assert.False(Sync());
    }

    [Fact]
    public void The_push_topic_follows_the_language()
    {
        LocalizationManager.Instance.Choose(Language.EN);
        Sync();
        Assert.Equal(["boardcast_en"], Topics());

        LocalizationManager.Instance.Choose(Language.JP);
        PlayerService.UpdatePlayerLang("JP");
        // UpdatePlayerLang is not awaited, so the host is settled before the server's copy is
        // read.
        Host.Settle();

        Assert.Equal(["boardcast_jp"], Topics());
        Assert.Equal("JP", Stored.GetString("lang"));

        // A change that does not get through is made after the next sign-in.
        Server.Stop();
        LocalizationManager.Instance.Choose(Language.TC);
        PlayerService.UpdatePlayerLang("TC");
        Host.Settle();
        Server.Start();
        Sync();

        Assert.Equal(["boardcast_tc"], Topics());
        Assert.Equal("TC", Stored.GetString("lang"));

        // Single demands exactly one device document, so a change of language has to replace the
        // topic on that document, not add another device.
        List<string> Topics() =>
            Assert.Single(Server.Read(db => db.Find(Query.On(PrivateCollections.PushDevices)))).GetList<string>("topics");
    }

    [Fact]
    public void Every_level_has_its_bots_and_a_level_without_any_borrows_from_the_nearest()
    {
        Assert.All(Enumerable.Range(1, 20), level => Assert.Equal(level, Bot(level).level));
        // Thirty draws at one level must give more than three different bots, so the choice is not
        // fixed.
        var picks = Enumerable.Range(0, 30).Select(_ => Bot(1)).ToList();
        Assert.DoesNotContain(picks, bot => bot.teamLogic < 0);
        Assert.True(picks.DistinctBy(bot => bot.id).Count() > 3);

        Server.Write(db => db.Find(Query.On(Collections.Players).WhereIn("level", new[] { 7, 8, 9 }))
            .ToList().ForEach(bot => db.Delete(Collections.Players, bot.Id)));

        // With 7 to 9 empty, level 7 takes 6, one step away, and 9 takes 10. Level 8 is two steps
        // from both and takes the lower. Level 25 is past the last level and takes 20.
        Assert.Equal([6, 6, 10, 20], new[] { 7, 8, 9, 25 }.Select(level => Bot(level).level));

        PlayerData Bot(int level) => Assert.IsType<PlayerData>(Host.Await(PlayerService.GetAIPlayer(level)));
    }

    [Fact]
    public void An_administrator_creates_players_and_moves_progress_between_them()
    {
        var target = Server.NewPlayer(new() { ["gaid"] = "stale" });
        Given(new() { ["coin"] = 700, ["accType"] = "facebook" });
        // Before the grant below, a transfer is refused with an exception and not with false.
        Assert.Throws<BackendException>(() => Host.Await(PlayerService.TransferPlayer(Me.userId, target.UserId)));
        Server.Write(db => AccountBook.GrantAdministrator(db, PlayerNumbers.First));

        Assert.True(Host.Await(PlayerService.TransferPlayer(Me.userId, target.UserId)));
        // An unknown source gives false, while an unknown target throws.
        Assert.False(Host.Await(PlayerService.TransferPlayer(77, target.UserId)));
        Assert.Throws<BackendException>(() => Host.Await(PlayerService.TransferPlayer(Me.userId, 77)));
        // Both requests ask for number 77. The lookup below must find First, so the second does
        // not take the number over.
        foreach (var name in new[] { "First", "Second" })
            Host.Await(PlayerService.CreateNewPlayer(new PlayerData("", "guest", 77, name, "jp", "jp")));

        var moved = new PlayerData(target.Document);
        // The target keeps its own id and number and receives the 700 coins. It does not receive
        // the linked facebook account, and its stale gaid is removed.
        Assert.Equal((target.Id, target.UserId, 700), (moved.id, moved.userId, moved.coin));
        Assert.Equal(["guest"], moved.accounts);
        Assert.False(target.Document.Has("gaid"));
        Assert.Equal("First", Host.Await(PlayerService.GetPlayerData(77))?.userName);
        // An unknown number gives an empty id, not null.
        Assert.Equal("", Host.Await(PlayerService.GetPlayerId(78)));
    }

    /// <summary>
    /// Settles after the report, so work it started in the background is finished before a test
    /// reads the stored document or the topics.
    /// </summary>
    private bool Sync()
    {
        var succeeded = Host.Await(PlayerService.UpdatePlayerMetaData());
        Host.Settle();
        return succeeded;
    }
}
