/*
 * Tests two developer tools: the cheat panel inside a running battle and the frame rate counter.
 * The first test presses rows through Press and compares three places that must agree: the text in
 * the row, the stored preference and the live battle object. Its steps share one battle, so their
 * order matters. The second runs a counter on a bare host and follows its samples one at a time.
 */
using Quillbrook.Game.Battle.Camps;
using Quillbrook.Game.Battle.Controls;
using Quillbrook.Game.Data;
using Quillbrook.Game.DevTools.Cheats;
using Quillbrook.Game.DevTools.Fps;
using Quillbrook.Game.DevTools.Panels;

namespace Quillbrook.Tests.Game.DevTools;

public sealed class DebugPanelTests
{
    [Fact]
    public void Battle_cheats_store_their_switch_and_change_the_running_battle()
    {
        using var client = Client.SignedIn(new ClientOptions { Game = new(Dev: true) });
        // Stored before the battle starts, so that there is a tag to return to when the boss
        // switch is turned on.
        client.App.Preferences.Set(UserData.BOSS_TAG.Key, 4f);
        client.EnterBotBattle(rivalPlays: false);
        client.Click(client.Named("DebugButton"));
        var panel = client.WaitFor<DebugPanel>();
        var board = client.Board.Manager;

        Press(client, panel.criticalRateItem, panel.criticalRateItem.AddButton);
        Assert.Equal(("0.06", 0.06f), (panel.criticalRateItem.ValueText.Text, board.criticalRate));
        // Seven presses down against one up: the rate has to stop at 0 and not become negative.
        for (var i = 0; i < 7; i++)
            Press(client, panel.criticalRateItem, panel.criticalRateItem.SubButton!);
        Assert.Equal(("0", 0f), (panel.criticalRateItem.ValueText.Text, UserData.CRITICAL_RATE_TAG.Value));

        Press(client, panel.bossTagItem, panel.bossTagItem.AddButton);
        // While the boss switch is off, the row shows 0 and the battle gets 0, whatever number is
        // stored.
        Assert.Equal(("0", 0), (panel.bossTagItem.ValueText.Text, client.Battle.bossTag));
        Press(client, panel.bossTagItem, panel.bossTagItem.SubButton!);
        Assert.Equal(4, UserData.BOSS_TAG.IntValue);
        Press(client, panel.enableBossTagItem, panel.enableBossTagItem.AddButton);
        // Turning the switch on brings back the stored 4.
        Assert.Equal(("Enable", "4"), (panel.enableBossTagItem.ValueText.Text, panel.bossTagItem.ValueText.Text));

        Press(client, panel.playerDiceSPItem, panel.playerDiceSPItem.AddButton);
        // The panel has to be closed before the board can be played, and opened again for the next
        // cheat.
        client.Click(client.Named("Close"));
        client.Summon();
        // The full million remains after a summon, so its cost has not reduced the points.
        Assert.Equal(1_000_000, board.SP);
        client.Click(client.Named("DebugButton"));
        Press(client, panel.playerDiceSPItem, panel.playerDiceSPItem.AddButton);
        Assert.Equal(("Disable", false), (panel.playerDiceSPItem.ValueText.Text, board.enableInfinitySP));

        Press(client, panel.endlessItem, panel.endlessItem.AddButton);
        // The second press leaves endless mode on; this row does not toggle as the one for dice
        // points does.
        Press(client, panel.endlessItem, panel.endlessItem.AddButton);
        Assert.Equal((1f, true), (UserData.ENDLESS_TAG.Value, client.Battle.gameEndless));

        Press(client, panel.enablePingItem, panel.enablePingItem.AddButton);
        Assert.Equal(("Enable", true), (panel.enablePingItem.AddButton.Caption, UIManager.Instance!.pingText!.Active));

        var controller = client.WaitFor<PlayerSkillController>();
        var magic = controller.container.skillsListWithType[0];
        // Going back from the first skill wraps round to the last, and the step forward that
        // follows wraps to the first again.
        Press(client, panel.campSkills[0], panel.campSkills[0].SubButton!);
        Assert.Equal((magic[^1].skillName, magic[^1]), (panel.campSkills[0].ValueText.Text, controller.playerSkills[0].Definition));
        Press(client, panel.campSkills[0], panel.campSkills[0].AddButton);
        Assert.Equal(magic[0], controller.playerSkills[0].Definition);

        Press(client, panel.playerSkillModeItem, panel.playerSkillModeItem.AddButton);
        Assert.Equal(("ButtonTap", SkillControlMode.ButtonTap), (panel.playerSkillModeItem.ValueText.Text, controller.controlMode));

        Press(client, panel.playerSkillChainMinumItem, panel.playerSkillChainMinumItem.SubButton!);
        // Pressed twice so that the value is pushed against its lower end, where it must stay at
        // 0.
        Press(client, panel.playerSkillChainMinumItem, panel.playerSkillChainMinumItem.SubButton!);
        Assert.Equal(("0", 0), (panel.playerSkillChainMinumItem.ValueText.Text, controller.minumChainList));
        Press(client, panel.playerSkillSPControlItem, panel.playerSkillSPControlItem.AddButton);
        Assert.Equal(1_000_000, controller.playerSkillMana);

        var tray = UIManager.Instance!.bufferDeck;
        Press(client, panel.enableBufferDiceItem, panel.enableBufferDiceItem.AddButton);
        // The tray follows the number in the row: hidden at 0, shown at 1.
        Assert.Equal(("0", false), (panel.enableBufferDiceItem.ValueText.Text, tray.Active));
        Press(client, panel.enableBufferDiceItem, panel.enableBufferDiceItem.SubButton!);
        Assert.Equal(("1", true), (panel.enableBufferDiceItem.ValueText.Text, tray.Active));
    }

    [Fact]
    public void The_frame_rate_counter_keeps_ten_samples_and_meets_the_standard_after_seven()
    {
        using var host = new HeadlessHost();
        host.RunFor(2);
        var counter = host.Show(new FPSCounter { enableFpsUpdate = true });
        host.Step();
        // The first sample is taken on the counter's first step, before it has had time to count
        // frames, so it is close to zero.
        Assert.InRange(counter.fpsArray[0], 0, 1);

        var verdicts = new List<bool>();
        for (var sample = 1; sample < 11; sample++)
        {
            // A sample is finished when the index has moved to the next slot. With ten slots,
            // sample 9 waits for index 0 and sample 10 for index 1, after slot 0 has been written
            // again.
            host.WaitUntil(() => counter.fpsIndex == (sample + 1) % FPSCounter.fpsArrayLen);
            verdicts.Add(counter.IsStandFPS());
        }

        // Entry n belongs to sample n, so six full samples are too few and the seventh meets the
        // standard.
        Assert.Equal([false, false, false, false, false, false, true, true, true, true], verdicts);
        // The near-zero first value has been overwritten by the tenth sample, which shows that the
        // slots are reused in a circle.
        Assert.InRange(counter.fpsArray[0], 55, 61);

        counter.enableFpsUpdate = false;
        var index = counter.fpsIndex;
        host.RunFor(2);
        Assert.Equal(index, counter.fpsIndex);
        // One frame at sixty a second lasts about 0.0167 seconds.
        Assert.InRange(counter.deltaTime, 0.015f, 0.018f);
    }

    /// <summary>
    /// Scrolls first, because a button outside the visible part of the panel could not be clicked.
    /// </summary>
    private static void Press(Client client, ToolRow row, Button button)
    {
        client.ScrollTo(row);
        client.Click(button);
    }
}
