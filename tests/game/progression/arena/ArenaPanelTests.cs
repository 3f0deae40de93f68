/*
 * Drives the arena's rank gifts through a signed-in client: which rank the panel opens on, what a
 * claim changes and what stays shut. Trophies are given before GoHome, so the lobby comes up with
 * those ranks already reached. The panel is then opened from the lobby, and claims go through the
 * helpers inherited from GiftTest.
 */
using Quillbrook.Game.Data;
using Quillbrook.Game.Home.Skins;
using Quillbrook.Game.Progression.Arena;
using Quillbrook.Game.Services.Player;
using Quillbrook.Game.Tutorial;

namespace Quillbrook.Tests.Game.Progression.Arena;

public sealed class ArenaPanelTests : GiftTest
{
    [Fact]
    public void It_opens_on_the_lowest_waiting_gift_and_then_on_the_players_own_rank()
    {
        Client.Give(new() { ["trophyNum"] = 70 });
        Client.GoHome();
        // With 70 trophies, ranks 1 and 2 are reached. Claiming rank 1 makes the next opening land
        // on rank 2, where the hint no longer shows.
        foreach (var rank in (int[])[1, 2])
        {
            var panel = OpenPanel();
            Assert.Equal((rank, rank == 1), (panel.currentRankReward.rank, Client.ShowsKey("TEXT_ARENA_HINT")));
            Claim(panel.btn_collect);
            Assert.False(panel.btn_collect.Interactable);
            Close(panel);
        }

        Assert.False(Client.Lobby.btnArena.Dot.Active);
        Client.GoHome();
        var reopened = OpenPanel();
        Assert.Equal((2, false), (reopened.currentRankReward.rank, reopened.btn_collect.Interactable));
        // Rank 3 is not reached yet, so its gift cannot be pressed.
        reopened.ChangeRankReward(3);
        Assert.False(reopened.btn_collect.Interactable);
    }

    [Fact]
    public void The_tutorial_ends_only_with_a_claim_that_was_stored()
    {
        var lobby = Client.GoHome().Lobby;
        var tutorial = TutorialCountManager.Instance;
        (tutorial.stage, tutorial.enabled) = (TutorialStage.ArenaGift, true);
        Client.Await(PlayerService.UpdateTutorialStage(TutorialStage.ArenaGift));
        var panel = OpenPanel();

        // The failed claim comes first: a tutorial that ended on the click, and not on the stored
        // answer, would already be off here.
        FailToClaim(panel.btn_collect);
        Assert.True(tutorial.enabled);

        Claim(panel.btn_collect);
        Client.WaitUntil(() => lobby.IsDestroyed);
        Assert.Equal((false, TutorialStage.Complete), (tutorial.enabled, Client.Stored.GetInt("tutorialStage")));
    }

    [Fact]
    public void A_skin_is_unlocked_with_its_rank_and_a_closed_arena_gives_nothing()
    {
        Client.Give(new() { ["trophyNum"] = 1200 });
        Client.GoHome();
        var rows = RemoteDataManager.Instance.remoteRankArenaRewardList;
        // Ranks count from 1 and rows from 0, so row 8 is the one that ChangeRankReward(9) shows.
        rows[8] = rows[8] with { unlock = false };
        Client.Lobby.OpenRankArenaPanel(6);
        var panel = Shown<RankArenaPanel>();

        Claim(panel.btn_collect);
        Assert.True(SkinManager.Instance.skins.Single(skin => skin.skinTag == "Lagoon").IsUnlocked());

        panel.ChangeRankReward(9);
        Assert.True(Client.ShowsKey("TEXT_ARENA_COMING_SOON"));
        Assert.False(panel.btn_collect.Active);
    }

    private RankArenaPanel OpenPanel() => Open<RankArenaPanel>(Client.Lobby.btnArena);
}
