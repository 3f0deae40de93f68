/*
 * Fetches the special login campaigns into LocalDataManager and claims single days of them on the
 * server. A claim marks its day in that same list, so the list should have been refreshed first
 * for the mark to show.
 */
using Quillbrook.Game.Data.Cloud;
using Quillbrook.Protocol;

namespace Quillbrook.Game.Services.Player;

public static partial class PlayerService
{
    /// <summary>Fetches the login campaigns that are running, with the player's claims.</summary>
    public static async Task<bool> RefreshSpecialLoginBonus()
    {
        var reply = await SignedCall.To("refreshSpecialLoginRewards", Me.userId).WithRemoteVer().WithTimezone().Send();
        // Replaces the whole list, claims included; on a refusal the earlier list stays.
        if (reply.IsSuccess)
            LocalDataManager.Instance.specialLoginBonusDatas = reply.Result.GetList<RemoteSpecialLoginBonusData>("playerRewards");
        return reply.IsSuccess;
    }

    /// <summary>True once the server has recorded the claim. Granting the reward is the caller's part.</summary>
    public static async Task<bool> CollectSpecialLoginBonusReward(int id, int day)
    {
        const string Prefix = "Refresh Special Login Rewards";
        CloudReply reply;
        try
        {
            reply = await SignedCall.To("collectSpecialLoginReward", Me.userId).WithTimezone()
                .With("id", id).With("day", day).Send();
        }
        catch (BackendException)
        {
            Say(Prefix + "failed");
            return false;
        }

        if (reply.IsSuccess)
        {
            // Both lookups go by id, not position. A campaign or day that is not in the list is
            // passed over, and the result is still true because the server has the claim.
            var campaign = LocalDataManager.Instance.specialLoginBonusDatas.Find(campaign => campaign.id == id);
            campaign?.days.Find(entry => entry.id == day)?.didCollect = true;
        }

        Say(Prefix + "success");
        return reply.IsSuccess;
    }
}
