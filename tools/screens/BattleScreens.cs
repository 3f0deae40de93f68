/*
 * Lists named screens of a bot battle, each with a script that drives a client to the moment to be
 * shown. The scripts start from Enter, which signs in and opens a battle whose rival does not
 * play, so what appears is what the script puts there. From there they place dice and enemies, or
 * add a page or banner straight to the battle, and then run the client for a fixed time or until a
 * condition holds. That last run picks the moment, so changing its length changes the picture.
 */
using Quillbrook.Game.Battle;
using Quillbrook.Game.Battle.Hud;
using Quillbrook.Game.Battle.Results;
using Quillbrook.Game.Enemies.Bosses;
using Quillbrook.Game.Home.Skins;
using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;

namespace Quillbrook.Tools.Screens;

/// <summary>A PvP battle as a whole, its skins, and the pages and banners that the other modes borrow.</summary>
public sealed class BattleScreens : IScreenSet
{
    public IEnumerable<Screen> Screens =>
    [
        new("battle-wave-start", client => Enter(client).RunFor(4)),
        new("battle-wave-busy", client => Busy(client)),
        new("battle-wave-crowd", Crowd),
        new("battle-wave-danger", Danger),
        new("battle-wave-bend", Bend),
        new("battle-give-up", client =>
        {
            Busy(client).Click(client.GiveUpButton);
            client.RunFor(0.5f);
        }),
        new("battle-away-too-long", client =>
        {
            Busy(client).App.SetAway(true);
            // The minute passes on the world's clock between leaving and returning, so the client
            // finds the gap only when it comes back.
            client.World.Time.Advance(TimeSpan.FromMinutes(1));
            client.App.SetAway(false);
            client.RunFor(0.5f);
        }),
        new("battle-result-win", client =>
            Result(client, loser: 1, new DocMap { ["pvpConsecWin"] = 2, ["pvpBonus.haveFire"] = true })),
        new("battle-result-loss", client => Result(client, loser: 0)),
        new("battle-result-coop", CoopResult),
        new("battle-long-names", client =>
        {
            var battle = Enter(client, LongNames.Own(LongNames.Wide)).Battle;
            // The own name comes from the signed-in account, the rival's from this second call, so
            // one picture tests two kinds of long name.
            battle.InitPlayerProfile(LongNames.Summary(battle.playerGameData, LongNames.Cjk), 1);
            client.RunFor(1);
        }),
        new("battle-result-long-names", client =>
        {
            var battle = Enter(client, LongNames.Own(LongNames.Wide)).Battle;
            var page = battle.Add(new PvpResultPage());
            page.ShowResult(battle.playerGameData, LongNames.Summary(battle.playerGameData, LongNames.Cjk), playerWin: true);
            client.RunFor(2);
        }),
        new("battle-result-coop-long-names", client =>
        {
            var battle = Enter(client, LongNames.Own(LongNames.Cjk)).Battle;
            var page = battle.Add(new CoopResultPage());
            // The largest int gives the wave its longest text, ten digits. The reward is set
            // before ShowResult, as in CoopResult.
            page.InitReward(wave: int.MaxValue, pveToken: 44, bonus: true);
            page.ShowResult(battle.playerGameData, LongNames.Summary(battle.playerGameData, LongNames.Wide));
            client.RunFor(2);
        }),
        new("battle-banner-wave", client => Announce(client, boss: false)),
        new("battle-banner-boss", client => Announce(client, boss: true)),
        new("battle-banner-event", EventTitle),
        .. Enumerable.Range(0, 4).Select(pair => new Screen($"battle-skins-{pair + 1}", client => Skins(client, 2 * pair + 1))),
    ];

    private static Client Enter(Client client, DocMap? fields = null) => client.SignIn(fields).EnterBotBattle(rivalPlays: false);

    /// <summary>
    /// Fills both boards with dice and both roads with enemies, and returns the client so that a
    /// caller can go on from the busy battle.
    /// </summary>
    private static Client Busy(Client client)
    {
        Enter(client);
        foreach (var board in client.Battle.boardManager)
        {
            board.SP = 1260;
            // The formulas spread slots 0 to 4 and pips 1 to 7, and the tag makes the two boards
            // differ. Cell 4 gets slot 3 with 6 pips on the board with tag 0, and slot 4 with 7
            // pips on the one with tag 1.
            foreach (var cell in (int[])[0, 1, 2, 3, 4, 5, 7, 8, 11, 12, 14])
                board.diceBoard.PlaceDice(cell, (cell * 2 + board.tag) % 5, pips: 1 + (cell * 3 + board.tag) % 7);
        }
        client.PowerUp(0);
        // Nine rounds, 1.3 seconds apart, send one enemy down each road. The types cycle through 0
        // to 3 and hp falls from 24,000 to 4,000, so later arrivals are weaker.
        for (var i = 0; i < 9; i++)
        {
            foreach (var board in client.Battle.boardManager)
                board.spawnManager.spawnEnemy((EnemyType)(i % 4), hp: 24_000 - 2500 * i, sp: 10);
            client.RunFor(1.3f);
        }
        return client;
    }

    // Each boss walks across under the banner while a pile that the ice holds back climbs out of the inkwell.
    private static void Crowd(Client client)
    {
        var driver = Enter(client).Battle;
        driver.startBossWave();
        foreach (var board in driver.boardManager)
        {
            foreach (var cell in (int[])[0, 2, 4, 6, 8, 10, 12, 14])
                board.diceBoard.PlaceDice(cell, slot: 4, pips: 1 + cell % 3);
            // Spawning stops before the list is cleared, so no enemy of the wave slips in between,
            // and resumes only once the boss is there.
            board.spawnManager.stopSpawn();
            board.spawnManager.resetAllEnemyList();
            board.spawnManager.spawnEnemy(EnemyType.Boss, 900_000, 0);
            board.spawnManager.resume();
        }
        var boss = client.Board.Manager.spawnManager.GetBoss();
        // Ends when the boss reaches x = -120. Without a boss the comparison with null is false,
        // so the loop does not run at all. Hp keeps rising across rounds: 9,000, 11,375 and 13,750
        // in the first, then 16,125 onward.
        for (var wave = 0; boss?.WorldPosition.X < -120; wave++)
        {
            foreach (var board in driver.boardManager)
            {
                for (var i = 0; i < 3; i++)
                    board.spawnManager.spawnEnemy((EnemyType)((wave + i) % 4), hp: 9_000 + 2_375 * (wave * 3 + i), sp: 10);
            }
            client.RunFor(1.2f);
        }
    }

    // The bosses round the left bends, by the coming boss beside the banner, with a file close behind.
    private static void Bend(Client client)
    {
        var driver = Enter(client).Battle;
        BossScreens.StartBossWave(driver, hp: 900_000);
        var boss = client.Board.Manager.spawnManager.GetBoss();
        // Steps of 0.1 seconds stop the boss close to 30 units short of the road's second point. A
        // missing boss makes the comparison false and skips the loop.
        for (var i = 0; boss?.WorldPosition.Y < BattleLayout.OwnRoad[1].Y - 30; i++)
        {
            // Every sixth step, or 0.6 seconds, adds an enemy to each road. The type is i / 6 % 4,
            // read from left to right: step 18 gives type 3 with 34,500 hp, and step 24 starts
            // again at type 0.
            if (i % 6 == 0)
            {
                foreach (var board in driver.boardManager)
                    board.spawnManager.spawnEnemy((EnemyType)(i / 6 % 4), hp: 12_000 + 1_250 * i, sp: 10);
            }
            client.RunFor(0.1f);
        }
        foreach (var board in driver.boardManager)
        {
            // The hits are small beside the hp given at spawning: 96 against 12,000 or more, and
            // 1,250 against the boss's 900,000.
            foreach (var enemy in board.spawnManager.enemyList)
                enemy.hittedByEffect(enemy.isBoss ? 1_250 : 96, GameText.Type.Normal);
        }
        client.RunFor(0.2f);
    }

    private static void Danger(Client client)
    {
        var own = Enter(client).Board.Manager;
        client.WaitUntil(() => own.HP < 3, seconds: 60);
        GameNotifManager.Instance?.Show(Game.Application.Localization.Texts.Text("TEXT_OPPOSITE_DISCONN"));
        client.RunFor(0.3f);
        // Waits for a bright moment of the flash, since a fixed time could land on a faint one.
        // While the panel or image is null the condition is false and the wait goes on.
        client.WaitUntil(() => own.uiPanel?.flashHPImage?.Alpha > 0.8f);
    }

    /// <summary>
    /// The loser is an index into boardManager: 0 is the player's own board, 1 the rival's. Only
    /// its HP is set to zero, and the battle itself then brings up the result page, so this path
    /// also covers the end of a game.
    /// </summary>
    private static void Result(Client client, int loser, DocMap? fields = null)
    {
        Enter(client, fields).Battle.boardManager[loser].HP = 0;
        client.WaitUntil(() => client.Battle.resultPage?.nextBtn.IsShown == true);
        client.RunFor(0.4f);
    }

    private static void CoopResult(Client client)
    {
        var battle = Enter(client).Battle;
        var page = battle.Add(new CoopResultPage());
        page.InitReward(wave: 27, pveToken: 44, bonus: true);
        // The player's own data stands in for the partner's when the battle has no opponent data.
        page.ShowResult(battle.playerGameData, battle.opponentGameData ?? battle.playerGameData);
        client.RunFor(2);
    }

    private static void Announce(Client client, bool boss)
    {
        var panel = Enter(client).Battle.Add(new WavePanel());
        panel.SetUpWave(boss ? 20 : 7);
        panel.SetUpBoss(1);
        // The wave number and the boss are set before the banner starts, and the empty callback
        // means nothing follows it.
        panel.NextWave(boss, () => { });
        client.RunFor(0.8f);
    }

    private static void EventTitle(Client client)
    {
        var opening = Enter(client).Battle.Add(new EventOpening());
        opening.Init(BossRoster.NameOf(0));
        opening.Show();
        client.RunFor(0.8f);
    }

    /// <summary>
    /// Shows two neighbouring skins, firstId on the own side and the next id on the rival's. The
    /// four screens pass 1, 3, 5 and 7, so together they cover ids 1 to 8.
    /// </summary>
    private static void Skins(Client client, int firstId)
    {
        var skins = Enter(client).App.Singleton<SkinManager>();
        var (own, rival) = (skins.GetSkinOrDefault(firstId), skins.GetSkinOrDefault(firstId + 1));
        client.Battle.skinController.UpdateSkins(own.skinTag, rival.skinTag);
        foreach (var board in client.Battle.boardManager)
        {
            // Each slot appears once, on cells 0, 3, 6, 9 and 12, with 1 to 5 pips.
            for (var slot = 0; slot < 5; slot++)
                board.diceBoard.PlaceDice(slot * 3, slot, pips: slot + 1);
        }
        client.RunFor(2);
    }
}
