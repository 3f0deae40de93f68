using Quillbrook.Game.Data.Cloud;

namespace Quillbrook.Game.Services.Shop;

// These yield the reply whatever its code; only a 200 changes the passes in memory.
public static partial class ShopService
{
    /// <summary>Has the server record a single-dice offer. The dice are the caller's to grant.</summary>
    public static Task<CloudReply> BuyDice(int userId, int packId) =>
        SignedCall.To("buyDice", userId).WithRemoteVer().With("packId", packId).Send();

    public static async Task<CloudReply> RefreshIapPassList()
    {
        var reply = await PassCall("refreshIapPassList").Send();
        if (reply.IsSuccess)
            LocalDataManager.Instance.IapPremiumPassDatas = reply.Result.GetList<RemoteIapPassData>("passList");
        return reply;
    }

    /// <summary>Starts a pass. The reply holds the rewards of its first day.</summary>
    public static Task<CloudReply> BuyIapPass(int passId) => Advance(PassCall("buyIapPass").With("passId", passId));

    public static Task<CloudReply> CollectPremiumPassDailyReward(int passId, int day) =>
        Advance(PassCall("collectIapPassReward").With("passId", passId).With("day", day));

    private static SignedCall PassCall(string function) => SignedCall.To(function, Me.userId).WithTimezone();

    private static async Task<CloudReply> Advance(SignedCall call)
    {
        var reply = await call.Send();
        if (reply.IsSuccess)
            LocalDataManager.Instance.UpdateIapPremiumPassPlayerRecord(reply.Result.Get<PlayerIapPassRecord>("playerPass"));
        return reply;
    }
}
