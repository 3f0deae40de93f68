/*
 * Claims one day's gift, sending the tile's day plus one; the reminder is replaced only after that
 * claim succeeds.
 */
namespace Quillbrook.Game.Progression.Logins;

/// <summary>A day of the newcomer's week.</summary>
public sealed class NewbiewLoginBonus(bool isLast) : LoginDayTile(isLast)
{
    protected override async Task<bool> ReceiveReward()
    {
        if (!await PlayerService.CollectNewbieLoginReward(day + 1))
            return false;
        LoginReminders.AfterNewcomerDay(day + 1);
        return true;
    }
}
