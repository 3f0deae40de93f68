/*
 * Decides from the player's reward records and the remote data which lobby shortcuts are shown,
 * lit or dotted, and what the arena button displays. The methods read that data only when called,
 * so they have to be called again after a reward is collected or the trophy level changes.
 */
using Quillbrook.Game.Progression.Logins;
using Quillbrook.Game.Progression.Trophies;

namespace Quillbrook.Game.Home.Lobby;

public sealed partial class HomePage
{
    private static List<RemoteRankArenaRewardData> ArenaRows => RemoteDataManager.Instance.remoteRankArenaRewardList;

    private static RemoteSpecialLoginBonusData? SpecialLoginBonus => SpecialLoginBonusPanel.GetCurSpecialLoginBonusData();

    public void ReFreshReward() => btnDailyBonus.Dot.Active =
        DailyRewardManager.GetPlayerDailylRewardCollectNum() > 0 || Player.loginBonusRewardList.Any(IsWaiting);

    public void UpdateNewbieBonus()
    {
        // Shown while a day is uncollected, even one not yet active; lit only when one can be
        // collected now.
        btnNewbieLogin.Active = Player.newbieLoginRewardList.Any(day => !day.didCollect);
        btnNewbieLogin.IsLit = Player.newbieLoginRewardList.Any(IsWaiting);
    }

    public void UpdateSpecialLoginBonus()
    {
        btnSpecialLoginBonus.Active = SpecialLoginBonus is not null;
        btnSpecialLoginBonus.IsLit = SpecialLoginBonus is { } bonus && HasWaitingDay(bonus);
    }

    public void UpdateArenaReward()
    {
        var level = TrophyManager.Instance.trophyLevel;
        // An uncollected pack counts once its rank is reached and its arena's row is unlocked: at
        // level 5, pack 6 raises no dot.
        btnArena.Dot.Active = Player.rankArenaRewardList
            .Any(pack => !pack.didCollect && pack.id <= level && ArenaOf(pack.id) is { unlock: true });
    }

    private static bool IsWaiting(GameRewardPackData day) => day is { active: true, didCollect: false };

    private static bool HasWaitingDay(RemoteSpecialLoginBonusData bonus) =>
        bonus.days.Any(day => day is { active: true, didCollect: false });

    /// <summary>The row that speaks for a rank's arena: the first of its group that has a title.</summary>
    private static RemoteRankArenaRewardData? ArenaOf(int rank) =>
        ArenaRows.Find(row => row.rank == rank) is { } own
            ? ArenaRows.Find(row => row.group == own.group && row.lang.en != "")
            : null;

    private void ShowArena()
    {
        // With no row found for the level, the button keeps what it showed before.
        if (ArenaOf(TrophyManager.Instance.trophyLevel) is { } arena)
            btnArena.Show(arena.group, Text(arena.lang));
    }

    private void SetSpecialLoginBonusBtnIcon()
    {
        if (SpecialLoginBonus is not { } bonus)
            return;
        btnSpecialLoginBonus.Title = Text(bonus.title);
        // Without a campaign picture, the icon already on the button stays.
        if (new CampaignTheme(bonus).Shortcut is { } picture)
            btnSpecialLoginBonus.Icon = picture;
    }
}
