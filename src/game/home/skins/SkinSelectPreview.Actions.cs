/*
 * Carries out what the preview's buttons ask for: use a skin, buy it, earn it by an advert or go
 * to its arena rank. Purchases and adverts pass CheckToUnlockSkin, which refuses or asks for
 * confirmation, and end in UnlockSkin. That lets SkinManager store the unlock and charges in its
 * callback, so a failed save costs nothing. RefreshSkinStatus then redraws the page for either
 * outcome.
 */
using Quillbrook.Game.Application.Ads;
using Quillbrook.Game.Progression.Quests;

namespace Quillbrook.Game.Home.Skins;

public sealed partial class SkinSelectPreview
{
    private static HomeTopUIManager TopBar => PageManager.Current.topBar;

    /// <summary>Tells the player what they lack, if anything.</summary>
    private static bool IsRefused(SkinData skin)
    {
        if (SkinRules.Refusal(skin.remoteData.unlockRules, LocalDataManager.Instance.playerData) is not { } refusal)
            return false;
        TopBar.ShowErrorMessage(refusal);
        return true;
    }

    /// <summary>
    /// Runs as the callback of a stored unlock and does not check the balance itself; UnlockSkin
    /// has done so. Rules of one kind are summed, so gem rules of 30 and 20 are taken as one
    /// payment of 50, and a kind priced at 0 is skipped.
    /// </summary>
    private static void Purchease(SkinData skin)
    {
        var rules = skin.remoteData.unlockRules;
        if (SkinRules.Price(rules, SkinRules.Gem) is > 0 and var gems)
        {
            LocalDataManager.Instance.UseGem(gems);
            QuestManager.Instance.UnlockQuest("SpendGem", "", gems, ProgressType.add);
        }
        if (SkinRules.Price(rules, SkinRules.Coin) is > 0 and var coins)
        {
            LocalDataManager.Instance.UseCoin(coins);
            QuestManager.Instance.UnlockQuest("SpendCoin", "", coins, ProgressType.add);
        }
        EventManager.TriggerEvent(EventData.BALANCE_CHANGED);
        InAppEventManager.Log("unlock_skin", "skin", $"{skin.id}");
    }

    private async Task UseSkin()
    {
        InAppEventManager.LogClick($"use_skin_{skinData.id}_battle_menu");
        RefreshSkinStatus(await SkinManager.Instance.SelectSkin(skinData.id));
    }

    /// <summary>
    /// The two checks are independent: a skin with both a currency rule and an arena rule gets the
    /// confirmation and the jump to the rank.
    /// </summary>
    private void Earn()
    {
        if (Rules.Exists(rule => CurrencyOf(rule) is not null))
            CheckToUnlockSkin(UnlockSkin);
        if (Rules.Find(rule => rule.type == SkinRules.RankArena) is { } arena)
            GoToRank(arena.value);
    }

    private void UnlockByWatchVideo() => CheckToUnlockSkin(WatchVideo);

    private void CheckToUnlockSkin(Func<SkinData, Task> unlock)
    {
        // Held in a local so that the confirmation unlocks the skin it was opened for, even if the
        // preview has moved on.
        var skin = skinData;
        if (!IsRefused(skin))
            TopBar.ShowTextMessage(Text("TEXT_UNLOCK_SKIN"), () => unlock(skin).Forget());
    }

    private void GoToRank(int rank)
    {
        callbackAction(rank);
        InAppEventManager.LogClick($"arena_skin_{skinData.id}_battle_menu");
    }

    private Task WatchVideo(SkinData skin)
    {
        InAppEventManager.LogClick($"ads_video_skin_{skin.id}_battle_menu");
        return AdsManager.Instance.WatchFor(AdPlacements.Skin, async () =>
        {
            await SkinManager.Instance.UnlockSkinProgress(skin.id, SkinRules.Ads);
            await UnlockSkin(skin);
        });
    }

    private async Task UnlockSkin(SkinData skin)
    {
        // Checked again because time has passed since the first check: the skin may have been
        // unlocked meanwhile, or the balance spent.
        if (skin.IsUnlocked() || IsRefused(skin))
            return;
        var isStored = await SkinManager.Instance.UnlockSkin(skin.id, () => Purchease(skin));
        RefreshSkinStatus(isStored);
        // If the page was closed during the save, the unlock and its payment still stand; only the
        // sound and the burst are left out.
        if (!isStored || IsDestroyed)
            return;
        SoundManager.Instance.PlaySFX(Sfx.Reward);
        burst.Play();
    }

    private void RefreshSkinStatus(bool isStored)
    {
        // The callers come here after an await, by which time the page may be gone.
        if (IsDestroyed)
            return;
        changed();
        CheckSkinUnloocked();
        if (!isStored)
            TopBar.ShowErrorMessage(Text("TEXT_LOST_CONNECTION"));
    }
}
