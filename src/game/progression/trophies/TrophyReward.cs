/*
 * Shows the reward of one entry and lets the player collect it. Init binds the card to an entry
 * and can be called again for another; a click leads, for a book by way of its preview, to
 * GetReward, which stores the claim, grants the reward and then redraws the card as opened.
 */
using Quillbrook.Game.Progression.Quests;

namespace Quillbrook.Game.Progression.Trophies;

/// <summary>The card of one entry of the trophy road, which collects it.</summary>
public sealed class TrophyReward() : RewardTile(CardWidth, 224)
{
    public const float CardWidth = 232;

    private static readonly Sprite VipPaper = Surfaces.Tile(Ramp.Violet.Lighter(0.55f));

    public TrophyContent? Entry { get; private set; }

    public void Init(TrophyContent entry)
    {
        (Entry, Active) = (entry, entry.Reward is not null);
        if (entry.Reward is not { } reward)
            return;
        Show(reward).Paper = entry.type == TrophyType.VIP ? VipPaper : Surfaces.Slip;
        Status = TrophyManager.Instance.StatusOf(entry);
        // A book can be looked into even after it was opened.
        Interactable |= IsBook;
        // Collect keeps the entry and reward of this Init call, so a claim stays with what was
        // clicked even if the card is bound anew. Status is read only at the click.
        Clicked = IsBook ? () => RewardClaims.PreviewBook(reward.itemId, Status == RewardStatus.Unlocked, Collect) : Collect;

        void Collect() => GetReward(entry, reward).Forget();
    }

    private static void LogCollected(TrophyContent entry)
    {
        var track = entry.type == TrophyType.VIP ? "vip" : "normal";
        InAppEventManager.LogClick($"{track}_{entry.id}_collect_trophy_road_battle_menu", "balance");
        if (entry.rewardType == TrophyRewardType.Chest)
            InAppEventManager.LogClick($"confirm_spellbook_popup_{entry.chestId}_trophy_road_battle_menu", "balance");
        InAppEventManager.Log($"trophyroad_{track}", "reward_id", entry.id);
    }

    private async Task GetReward(TrophyContent entry, GameRewardData reward)
    {
        // The claim is stored before anything is granted; if that does not succeed, the reward,
        // quest and log steps are all left out.
        if (!await RewardClaims.Store(() => LocalDataManager.Instance.AddTrophyOpenedList(entry.id, (int)entry.type)))
            return;
        RewardClaims.Grant(reward);
        QuestManager.Instance.UnlockQuest("CollectTrophyRoadItem", "");
        LogCollected(entry);
        // The list may have coasted on meanwhile, and given this card another entry.
        if (!IsDestroyed && Entry == entry)
            Init(entry);
    }
}
