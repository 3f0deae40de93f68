using Quillbrook.Game.Data.Cloud;

namespace Quillbrook.Game.Services.Shop;

// These yield the reply whatever its code; only a 200 changes the passes in memory.
public static partial class ShopService
{
    /// <summary>Has the server record a single-dice offer. The dice are the caller's to grant.</summary>
    public static Task<CloudReply> BuyDice(int userId, int packId) =>
        SignedCall.Buying("buyDice", userId, "packId", packId).WithRemoteVer().Send();

    public static async Task<CloudReply> RefreshIapPassList()
    {
        var reply = await PassCall("refreshIapPassList").Send();
        if (reply.IsSuccess)
            LocalDataManager.Instance.IapPremiumPassDatas = reply.Result.GetList<RemoteIapPassData>("passList");
        return reply;
    }

    /// <summary>Starts a pass. The reply holds the rewards of its first day.</summary>
    public static Task<CloudReply> BuyIapPass(int passId) => Advance(PassCall("buyIapPass", ("passId", passId)));

    public static Task<CloudReply> CollectPremiumPassDailyReward(int passId, int day) =>
        Advance(PassCall("collectIapPassReward", ("passId", passId), ("day", day)));

    /// <summary>A pass's call, whose members come before the device's time zone.</summary>
    private static SignedCall PassCall(string function, params (string Key, int Value)[] members)
    {
        var call = SignedCall.To(function, Me.userId);
        foreach (var (key, value) in members)
            call.With(key, value);
        return call.WithTimezone();
    }

    private static async Task<CloudReply> Advance(SignedCall call)
    {
        var reply = await call.Send();
        if (reply.IsSuccess)
            LocalDataManager.Instance.UpdateIapPremiumPassPlayerRecord(reply.Result.Get<PlayerIapPassRecord>("playerPass"));
        return reply;
    }
}
