/*
 * Runs one operation at a time by its name in the table and looks for the log line it should
 * leave. Each_operation_leaves_its_line clears the log, stops the server if the row asks for it,
 * and calls Run, which returns the player whose number and id fill the placeholders. Most
 * operations go through the local Await, which lets them fail, because in many rows the failure's
 * line is what is checked. Rewording a message in the services breaks the matching row here.
 */
using Quillbrook.Game.Data;
using Quillbrook.Game.Data.Player;
using Quillbrook.Game.Services.Player;
using Quillbrook.Platform;
using Quillbrook.Server.Accounts;

namespace Quillbrook.Tests.Game.Services.Player;

/// <summary>The lines that support reads to learn what a player's requests did.</summary>
public class LogLineTests : SignedInPlayerTest
{
    /// <summary>
    /// The bot that shares the co-op battle in the "top wave" case.
    /// </summary>
    private const string Bot = "bot-1010";

    /// <summary>
    /// An operation, whether the server is down for it, and the line that it leaves under the service's name. "{number}"
    /// and "{id}" stand for the player's; a line that ends in "..." goes on with what the server or the error said.
    /// </summary>
    public static TheoryData<string, bool, string> Lines => new()
    {
        { "new player", false, "PlayerService New UserId: {number} ({id})" },
        { "new player", false, "PlayerService CreateNewPlayer  success" },
        { "returning player", false, "PlayerService UserId: {number} ({id})" },
        { "refresh", false, "PlayerService RefreshPlayerData success" },
        { "terms", false, "PlayerService AcceptTerms success" },
        { "level", false, "PlayerService UpdateLevel success" },
        { "language", false, "PlayerService UpdateLang success" },
        { "opponent's level", false, "PlayerService UpdateLevel success" },
        { "trophies", false, "RankingService UpdateTrophy trophyNum: 30 response: {\"code\":200..." },
        { "top wave", false, "RankingService UpdateTopWave  response: {\"code\":200..." },
        { "book", false, "BuySpellbook result: {\"code\":..." },
        { "unknown field", false, "PlayerService SaveData(skinList) skinList field not found" },
        { "login bonus", false, "PlayerService RefreshLoginBonusRewardList success" },
        { "special login day", false, "PlayerService Refresh Special Login Rewardssuccess" },
        { "bonus countdown", false, "PlayerService GetPvpBonusRefreshTime - prevUseDate: ..." },
        { "refill countdown", false, "PlayerService GetDailyPvePlayCountRefreshTime - newRefreshDate: ..." },
        { "transfer to nobody", false, "PlayerService TransferPlayer  failed: No player has the number 99999." },
        { "returning player", true, "PlayerService InitPlayerData failed: ..." },
        { "creation", true, "PlayerService CreateNewPlayer  failed: ..." },
        { "refresh", true, "PlayerService RefreshPlayerData  failed: ..." },
        { "level", true, "PlayerService UpdateLevel failed" },
        { "co-op count", true, "PlayerService AddPveNum failed: ..." },
        { "co-op tickets", true, "PlayerService UpdatePveCardNum failed: ..." },
        { "bot", true, "PlayerService GetAIPlayer  failed: ..." },
        { "book", true, "BuySpellbook result: {\"code\":500..." },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Each_operation_leaves_its_line(string operation, bool serverDown, string line)
    {
        // Signing in has already logged lines, and some could match the row, so they are dropped
        // first.
        Host.LogLines.Clear();
        // The server is stopped after the sign-in but before the operation, so only the operation
        // meets the failure.
        if (serverDown)
            Server.Stop();

        // The player comes from Run and not from before it, since "new player" signs in as
        // somebody else.
        var player = Run(operation);

        // Some lines are written by work that goes on after the call returns, so the log is read
        // only once the host has settled.
        Host.Settle();
        // The service's name appears twice, once as the log's own prefix and once in the message:
        // "PlayerService: PlayerService AcceptTerms success".
        var expected = "PlayerService: " + line.Replace("{number}", $"{player.userId}").Replace("{id}", player.id);
        var logged = Host.LogLines.Select(entry => entry.Text).ToList();
        // The three dots are cut off and the rest must start a line that is longer than it. A line
        // that stops right after "failed: " does not pass, because the reason is missing. Other
        // rows must match a whole line exactly.
        if (expected.EndsWith("...", StringComparison.Ordinal))
            Assert.Contains(logged, text => text.StartsWith(expected[..^3], StringComparison.Ordinal) && text.Length > expected.Length - 3);
        else
            Assert.Contains(expected, logged);
    }

    /// <summary>
    /// An operation's name can serve two rows, one with the server up and one with it down, so a
    /// case here must not assume success unless its rows all do.
    /// </summary>
    private PlayerData Run(string operation)
    {
        switch (operation)
        {
            case "new player":
                // A new anonymous sign-in gives an id that has no player yet, so InitPlayerData
                // has to create one.
                Backend.Current.Auth.SignOut();
                var id = Host.Await(Backend.Current.Auth.SignInAnonymously());
                // Uses the host's own Await, as the new player is needed as the result. The rows
                // for this case all have the server up.
                return Host.Await(PlayerService.InitPlayerData(id, PlayerData.GuestAccount));
            case "returning player":
                // Without this the sign-in would not start afresh. The id is the same, so the
                // player is found and not created.
                PlayerService.ClearPlayerDocRef();
                Await(PlayerService.InitPlayerData(Id, PlayerData.GuestAccount));
                break;
            case "creation":
                Await(PlayerService.CreateNewPlayer(new PlayerData("made", PlayerData.GuestAccount, 20001, "Bot", "jp", "jp")));
                break;
            case "refresh":
                Await(PlayerService.RefreshPlayerData());
                break;
            case "terms":
                Await(PlayerService.AcceptTerms());
                break;
            case "level":
                Await(PlayerService.UpdateLevel(4));
                break;
            case "opponent's level":
                // A bot keeps its level; a room mate's is set.
                var rival = Server.NewPlayer();
                // Begins a battle between the two players, which is what makes the rival a room
                // mate whose level we may set.
                Server.Write(db => Encounters.Begin(db, Id, rival.Id, SharedBattle.PaidPvp, Id));
                Await(PlayerService.UpdateLevel(4, rival.Id));
                break;
            case "language":
                Await(PlayerService.UpdateLang("EN"));
                break;
            case "trophies":
                // The 30 has to agree with the "trophyNum: 30" in the row's line.
                Await(PlayerService.UpdateTrophy(30));
                break;
            case "top wave":
                Await(PlayerService.UpdateTopWave([Me.id, Bot], 12));
                break;
            case "book":
                Await(PlayerService.BuySpellbook(Me.userId, "Diamond"));
                break;
            case "unknown field":
                Await(PlayerService.SaveData(Me, "skinList"));
                break;
            case "login bonus":
                Await(PlayerService.RefreshLoginBonusRewardList());
                break;
            case "special login day":
                Await(PlayerService.CollectSpecialLoginBonusReward(1, 1));
                break;
            case "bonus countdown":
                // The countdown is returned directly and there is no task to wait for. The result
                // is dropped, as only the logged line matters.
                PlayerService.GetPvpBonusRefreshTime();
                break;
            case "refill countdown":
                PlayerService.GetDailyPvePlayCountRefreshTime();
                break;
            case "transfer to nobody":
                // The same unknown number, 99999, is quoted in the expected message, so the two
                // must change together.
                Await(PlayerService.TransferPlayer(Me.userId, 99999));
                break;
            case "co-op count":
                Await(PlayerService.AddPveNum());
                break;
            case "co-op tickets":
                Await(PlayerService.UpdatePveCardNum(PlayerService.ValueOn.ADD, 2));
                break;
            case "bot":
                Await(PlayerService.GetAIPlayer(3));
                break;
            default:
                // A misspelt name in the table stops the test here, so it cannot pass for an
                // operation that never ran.
                throw new ArgumentException(operation);
        }

        // Reached by all cases but "new player". The record is read after the operation, so it is
        // the one the game holds now.
        return Me;
    }

    // Some cases are about a failure, and read only what it logged.
    private void Await(Task operation)
    {
        // Waits for the task to end without rethrowing its error, unlike the host's Await. The
        // limit is long because an operation may keep trying for a while when the server is down.
        Host.WaitUntil(() => operation.IsCompleted, seconds: 120, "the operation");
        // Reading the exception marks it as observed, so a failed task does not raise the
        // unobserved exception event later, during another test.
        _ = operation.Exception;
    }
}
