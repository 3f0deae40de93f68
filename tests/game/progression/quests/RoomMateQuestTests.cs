using System.Globalization;
using Quillbrook.Game.Application;
using Quillbrook.Game.Data;
using Quillbrook.Game.Opponents.Rooms;
using Quillbrook.Game.Progression.Quests;
using Quillbrook.Game.Services.Quests;
using Quillbrook.Kit.Rooms;
using Quillbrook.Platform.Rooms;
using Quillbrook.Protocol.Documents;
using Quillbrook.Protocol.Rooms;
using Quillbrook.Rules;
using Quillbrook.Server.Documents;
using Quillbrook.Server.Functions.Quests;
using Quillbrook.Tests.Game.Battle.Driver;

namespace Quillbrook.Tests.Game.Progression.Quests;

/// <summary>
/// The master's game reports a battle's quest progress for the other player. A modified one reports what it likes: the player's
/// quests keep what they had, and take only what that battle adds.
/// </summary>
[Lengthy]
public sealed class RoomMateQuestTests : IDisposable
{
    // Long enough for wave 16 at the least time that a co-op wave takes.
    private static readonly TimeSpan Together = TimeSpan.FromSeconds(60);

    private readonly Client master = Client.SignedIn();
    private readonly Client player;

    public RoomMateQuestTests()
    {
        player = master.Neighbour().SignIn();
        player.Await(QuestService.GetPlayerQuestList(player.Player.userId, player.Player.id));
    }

    public void Dispose()
    {
        player.Dispose();
        master.Dispose();
    }

    public static TheoryData<string, string> HostileBatches => new()
    {
        { "every key emptied", "403" },
        { "every key set to nothing", "403" },
        { "the player's own purchases", "403" },
        { "a battle completed fifty times", "403" },
        { "a battle completed with an amount", "403" },
        { "PvP and co-op at once", "403" },
        // Wave 1 takes no progress back, and one far beyond the time together counts as far as that reaches.
        { "a wave set back", "200 12:0>1 13:19>20 14:199>200" },
        { "a wave beyond the time together", "200 15:9>10" },
        { "a wave's milestone beyond the time together", "200" },
        // This co-op battle's end reports no PvP battle for the player: neither a win, nor the end of a run of wins.
        { "a run of wins ended", "403" },
        { "a PvP battle won", "403" },
    };

    [Theory]
    [MemberData(nameof(HostileBatches))]
    public void A_room_mates_batch_takes_nothing_back_and_adds_only_what_the_battle_can(string batch, string expected)
    {
        var before = AlmostDone();
        BeginCoopBattle();

        var reports = Hostile(batch);
        master.App.MakeCurrent();
        var reply = master.Await(QuestService.UnlockPlayerQuestList(master.Player.userId, player.Player.id, [.. reports]));

        Assert.Equal(expected, $"{reply.Code}{Changes(before)}");
        AssertNothingLower(before);
        AssertShownAsStored();
    }

    public static TheoryData<string, string> HonestBattles => new()
    {
        // The run of wins ends; a give-up kills no boss and merges nothing.
        { "PvP lost", " 6:2>0 7:4>0 8:9>0" },
        // Wins and the run, and the deck's make-up: the starting deck holds three basic dice or more.
        { "PvP won", " 1:0>1 2:9>10 3:49>50 4:199>200 5:999>1000 6:2>3 7:4>5 8:9>10 28:19>20" },
        // A co-op battle completed, in wave 1, which is below every wave that the player has reached.
        { "co-op", " 12:0>1 13:19>20 14:199>200" },
    };

    [Theory]
    [MemberData(nameof(HonestBattles))]
    public void The_masters_own_report_of_a_battle_lands_on_the_other_player(string battle, string expected)
    {
        foreach (var client in (Client[])[master, player])
            client.GoHome();
        var before = AlmostDone();

        var coop = battle == "co-op";
        master.Play(coop, "SEARCH_QUICK");
        player.Play(coop, "SEARCH_QUICK");
        WaitForBattle(coop ? SceneNames.OnlineCoop : SceneNames.OnlinePvp);
        (battle == "PvP won" ? master : player).GiveUp();
        foreach (var client in (Client[])[master, player])
            client.ConfirmResult();

        Assert.Equal(expected, Changes(before));
        AssertNothingLower(before, except: battle == "PvP lost" ? "PvpConsecWin" : null);
        AssertShownAsStored();
    }

    private QuestUnlockData[] Hostile(string batch) => batch switch
    {
        "every key emptied" or "every key set to nothing" => [.. Keys().Select(key => new QuestUnlockData(
            key.key, key.type == QuestKeyData.AnyType ? "" : key.type, 0,
            batch == "every key emptied" ? ProgressType.empty : ProgressType.replace))],
        "the player's own purchases" => [new("SpendGem", "", 5000, ProgressType.add), new("OpenBook", "PvpReward")],
        "a battle completed fifty times" => [.. Enumerable.Repeat(new QuestUnlockData("CompleteBattle", "Pve"), 50)],
        "a battle completed with an amount" => [new("CompleteBattle", "Pve", 1000, ProgressType.add)],
        "PvP and co-op at once" => [new("CompleteBattle", "Pve"), new("CompleteBattle", "Pvp")],
        "a PvP battle won" => [new("CompleteBattle", "Pvp"), new("PvpWin", "")],
        "a wave set back" => [new("CompleteBattle", "Pve"), new("PveWave", "", 1, ProgressType.replace)],
        "a wave beyond the time together" => [new("PveWave", "", CoopReach.LastWave, ProgressType.replace)],
        "a wave's milestone beyond the time together" => [new("PveStackWave", "31"), new("PveStackWave", "21")],
        _ => [new("PvpConsecWin", "", 1, ProgressType.empty)],
    };

    private List<QuestKeyData> Keys()
    {
        player.App.MakeCurrent();
        return RemoteDataManager.Instance.GetRemoteList<QuestKeyData>(RemoteConfigs.quest_key_list);
    }

    // Each of the player's quests one short of its goal, as a long-standing player's are.
    private QuestLog AlmostDone() => player.Server.Write(db =>
    {
        var log = db.Require(PrivateCollections.PlayerQuests, player.Player.id).To<QuestLog>();
        foreach (var tally in Tallies(log))
            tally.progress = tally.goal - 1;
        db.Set(PrivateCollections.PlayerQuests, player.Player.id, DocMap.From(log));
        return log;
    });

    private QuestLog Stored => player.Server.Read(db => db.Require(PrivateCollections.PlayerQuests, player.Player.id).To<QuestLog>());

    private static IEnumerable<QuestTally> Tallies(QuestLog log) => [.. log.daily.quests, .. log.weekly.quests, .. log.achievements.quests];

    // The achievements, which every player holds all of, that moved: " id:before>after".
    private string Changes(QuestLog before)
    {
        var was = before.achievements.quests.ToDictionary(tally => tally.questId, tally => tally.progress);
        return string.Concat(Stored.achievements.quests.Where(tally => tally.progress != was[tally.questId])
            .Select(tally => $" {tally.questId}:{was[tally.questId]}>{tally.progress}"));
    }

    private void AssertNothingLower(QuestLog before, string? except = null)
    {
        var keys = Keys().ToDictionary(key => key.id);
        player.App.MakeCurrent();
        var definitions = RemoteDataManager.Instance.GetRemoteList<QuestData>(RemoteConfigs.quest_list).ToDictionary(quest => quest.id);
        var was = Tallies(before).ToDictionary(tally => tally.questId, tally => tally.progress);
        Assert.All(
            Tallies(Stored).Where(tally => keys[definitions[tally.questId].keyId].key != except),
            tally => Assert.True(tally.progress >= was[tally.questId], $"quest {tally.questId} fell to {tally.progress}"));
    }

    // The player's own game, back at Home, shows each achievement as the server holds it.
    private void AssertShownAsStored()
    {
        player.GoHome();
        player.Click(player.Lobby.btnQuest);
        var panel = player.WaitFor<QuestPanel>();
        player.RunFor(0.4f);
        player.Click(panel.selectBtns.Buttons[QuestTab.Achievements]);
        player.RunFor(0.4f);

        var stored = Stored.achievements.quests.ToDictionary(tally => tally.questId);
        var rows = panel.achievementContentsPool.Where(row => row.Active).ToList();
        Assert.NotEmpty(rows);
        Assert.All(rows, row =>
        {
            var tally = stored[row.questData.questId];
            Assert.Equal(string.Format(CultureInfo.InvariantCulture, "{0:N0}/{1:N0}", Math.Min(tally.progress, tally.goal), tally.goal),
                row.progressSlider.Caption);
        });
    }

    // The master makes a co-op room and the player joins it; both load, the master starts the battle, and they play a while.
    private void BeginCoopBattle()
    {
        var room = new RoomOptions(2, TimeSpan.FromMinutes(2), [], new() { [NetworkData.GAME_MODE_KEY] = GameMode.PVE });
        master.EnterRoom(rooms => rooms.CreateRoom("den", room));
        player.EnterRoom(rooms => rooms.JoinRoom("den"));
        foreach (var client in (Client[])[master, player])
        {
            client.App.MakeCurrent();
            Rooms(client).SetPlayerProperties(
                new() { [NetworkData.PLAYER_DID_LOAD_GAME] = true, [NetworkData.PLAYER_DID_LOAD_TEAM] = true });
            TestRoomNetwork.DeliverAll(client.World!);
        }
        master.App.MakeCurrent();
        Rooms(master).SetRoomProperty(NetworkData.ROOM_START_TIME, Rooms(master).ServerTime);
        TestRoomNetwork.DeliverAll(master.World!);
        player.WaitUntil(() => Rooms(player).Room?.Properties.ContainsKey(NetworkData.ROOM_START_TIME) == true);
        master.RunFor((float)Together.TotalSeconds);
    }

    private void WaitForBattle(string scene)
    {
        foreach (var client in (Client[])[master, player])
            client.WaitForScene(scene);
        master.WaitUntil(() => master.Battle.didStartGame && player.Battle.didStartGame);
        master.WaitUntil(() => !master.Board.Manager.paused && !player.Board.Manager.paused);
    }

    private static RoomClient Rooms(Client client) => client.App.Singleton<RoomClient>();
}
