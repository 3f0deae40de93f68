/*
 * Opens the arena popup at a rank and keeps that rank's gift on show. Init points the strip at a
 * rank, and the strip answers through ChangeRankReward, which sets currentRankReward and redraws
 * the heading, slots and button. A rank's status is not stored but worked out from the player's
 * record and trophy level whenever it is asked for, so drawing again after a claim is enough to
 * show it. ClosePanel brings back the tutorial finger that Init hides.
 */
using Quillbrook.Game.Home.Lobby;
using Quillbrook.Game.Progression.Trophies;
using Quillbrook.Game.Tutorial;

namespace Quillbrook.Game.Progression.Arena;

/// <summary>The arenas and their ranks, over the gift of the rank that is chosen.</summary>
public sealed partial class RankArenaPanel : UIPopupPanel
{
    private const int FirstRank = 1;

    private readonly List<ArenaList> arenaList = ArenaList.From(Rows);

    public RemoteRankArenaRewardData currentRankReward { get; private set; } = Rows[0];

    private static List<RemoteRankArenaRewardData> Rows => RemoteDataManager.Instance.remoteRankArenaRewardList;

    /// <summary>Opens on the lowest rank whose gift waits, or else on the player's own.</summary>
    public void Init(HomePage page)
    {
        // Find takes the first match in list order, so this is the lowest rank only while the rows
        // are sorted by rank. A waiting gift in a disabled arena is passed over.
        var waiting = Rows.Find(row => StatusOf(row.rank) == RewardStatus.Unlocked && ArenaOf(row.rank).enabled);
        Init(page, waiting?.rank ?? TrophyManager.Instance.trophyLevel);
    }

    /// <summary>
    /// Meant to run once per panel: it adds a Closed handler, and rankLists.Init appends its bars
    /// and areas without clearing earlier ones. The strip has to be filled before PointToElement,
    /// which searches those areas.
    /// </summary>
    public void Init(HomePage page, int rank)
    {
        Closed += page.UpdateArenaReward;
        ShowTutorialFinger(false);
        rankLists.Init(arenaList);
        rankLists.PointToElement(ArenaOf(rank).arena, rank);
        InAppEventManager.LogClick("arena_battle_menu");
    }

    public override void ClosePanel()
    {
        // A second call while closing would bring the finger back and log the exit again.
        if (IsClosing)
            return;
        ShowTutorialFinger(true);
        base.ClosePanel();
        InAppEventManager.LogClick("exit_arena_battle_menu");
    }

    public void ChangeRankReward(int rank)
    {
        txt_rankText.Text = Text("TEXT_ARENA_RANK_REWARD_TEXT", rank);
        // First throws when no row has this rank, so callers must pass a rank from the remote
        // list.
        currentRankReward = Rows.First(row => row.rank == rank);
        var isOpen = ArenaOf(rank).enabled;
        (commingSoonObject.Active, rewardPanelObject.Active, btn_collect.Active) = (!isOpen, isOpen, isOpen);
        if (!isOpen)
            return;

        var status = StatusOf(rank);
        ShowCollectButton(status);
        foreach (var (index, slot) in rewards_layout.Index())
            slot.Show(currentRankReward.rewards.ElementAtOrDefault(index), isCollected: status == RewardStatus.Opened);
        tooltips.Active = rank == FirstRank && status != RewardStatus.Opened;
    }

    /// <summary>
    /// A collected pack wins over the trophy level. Otherwise, at trophy level 5, rank 5 is
    /// Unlocked and rank 6 is Locked.
    /// </summary>
    private static RewardStatus StatusOf(int rank)
    {
        if (LocalDataManager.Instance.playerData.rankArenaRewardList.Exists(pack => pack.id == rank && pack.didCollect))
            return RewardStatus.Opened;
        return TrophyManager.Instance.trophyLevel < rank ? RewardStatus.Locked : RewardStatus.Unlocked;
    }

    private static void ShowTutorialFinger(bool isShown)
    {
        if (!TutorialCountManager.Instance.IsInLobbySteps || HomeTopUIManager.Instance?.tutorialRankArenaTutorialFinger is not { } finger)
            return;
        if (!isShown)
        {
            finger.Disable();
            return;
        }
        finger.Enable();
        finger.Restart();
    }

    private ArenaList ArenaOf(int rank) => arenaList.First(arena => arena.Holds(rank));
}
