/*
 * Claims the gift of the rank in view once the collect button is pressed. GetRewards hands
 * UpdateRankRewards to RewardClaims.Store, and only when that yields true does it move the
 * tutorial on, save the rewards, reveal them and report them. The button and the strip's notices
 * are then drawn again, whether or not the claim went through.
 */
using Quillbrook.Game.Home.Skins;
using Quillbrook.Game.Tutorial;

namespace Quillbrook.Game.Progression.Arena;

public sealed partial class RankArenaPanel
{
    private static async Task<bool> UpdateRankRewards(RemoteRankArenaRewardData row)
    {
        // A skin is the one gift that cannot be had twice, so it goes ahead of the claim and no failure can lose it.
        foreach (var skin in row.rewards.Select(RewardsLayout.SkinOf).OfType<SkinData>().Where(skin => !skin.IsUnlocked()))
        {
            if (!await SkinManager.Instance.UnlockSkin(skin.id, () => InAppEventManager.Log("unlock_skin", "skin", skin.id)))
                return false;
        }
        return await ConnectionLoadingUI.While(() => PlayerService.CollectRankArenaReward(row.rank));
    }

    /// <summary>Whether this gift was the tutorial's last step.</summary>
    private static bool FinishTutorial()
    {
        if (TutorialCountManager.Instance is not { enabled: true, stage: TutorialStage.ArenaGift } tutorial)
            return false;
        (tutorial.stage, tutorial.enabled) = (TutorialStage.Complete, false);
        tutorial.SaveTutorialStage();
        InAppEventManager.Log("tutorial", "stage", "get_rewards");
        return true;
    }

    private async Task GetRewards()
    {
        // Held in a local, because ChangeRankReward can replace currentRankReward during the
        // await, while the claim, the reveal and the reports must all keep to the rank that was
        // pressed.
        var row = currentRankReward;
        btn_collect.Interactable = false;
        if (await RewardClaims.Store(() => UpdateRankRewards(row)))
        {
            // Comes before the reveal, since its answer decides whether the reveal is given a
            // callback that loads the home scene.
            var finishedTutorial = FinishTutorial();
            var rolled = RewardClaims.Save(row.rewards);
            RewardClaims.Reveal(rolled, finishedTutorial ? () => App.Scenes.Load(SceneNames.Home) : null);
            RewardClaims.LogCollected($"arena_rank_{row.rank}_collect_arena_battle_menu", rolled.Lines());
            InAppEventManager.Log("collect_arena_reward", "level", row.rank);
        }
        if (IsDestroyed)
            return;
        // Uses the property and not row, so a rank chosen meanwhile stays in view. After a failed
        // claim the status is still Unlocked, which makes the button pressable again.
        ChangeRankReward(currentRankReward.rank);
        rankLists.RefreshNotification();
    }
}
