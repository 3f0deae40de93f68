using Quillbrook.Game.Data.Cloud;

namespace Quillbrook.Game.Services.Player;

// The server charges and grants in the document; on code 200 it is for the caller to do the same in memory.
public static partial class PlayerService
{
    public static Task<int> BuyCoin(int userId, int coinId) =>
        CodeOf(SignedCall.Buying("buyCoin", userId, "coinId", coinId).WithRemoteVer());

    public static Task<int> BuyGem(int userId, int gemId) =>
        CodeOf(SignedCall.Buying("buyGem", userId, "gemId", gemId).WithRemoteVer());

    public static Task<int> BuyFunc(int userId, int funcId) => CodeOf(SignedCall.Buying("buyFunc", userId, "funcId", funcId));

    public static Task<int> BuyDailyBox(int userId, int boxId) =>
        CodeOf(SignedCall.Buying("buyDailyBox", userId, "boxId", boxId));

    /// <summary>Pays for a book. The reply's code is 402 without the gems for it, and 1402 without an event ticket.</summary>
    /// <param name="requestId">The request's own id, by which its answer can be asked for again.</param>
    public static async Task<CloudReply> BuySpellbook(int userId, string spellbookType, string? requestId = null)
    {
        var reply = await BookCall(userId, spellbookType, requestId).Send();
        Log.Info($"BuySpellbook result: {reply.Text}");
        return reply;
    }

    /// <summary>Asks again for the answer to a payment for a book, which is not made now: 404 when it was never made.</summary>
    public static Task<CloudReply> ReplayBuySpellbook(int userId, string spellbookType, string requestId) =>
        BookCall(userId, spellbookType, requestId).With("replay", true).Send();

    private static SignedCall BookCall(int userId, string spellbookType, string? requestId) =>
        SignedCall.To("buySpellbook", userId).WithRemoteVer().With("spellbookType", spellbookType).With("requestId", requestId);

    public static Task SaveFuncItemList(PlayerData data) =>
        Logged(nameof(SaveFuncItemList), () => UpdateOwn("funcItemList", data.funcItemList));

    public static Task<bool> UpdateDidPurchase() => Me.didPurchase
        ? Task.FromResult(true)
        : Logged(nameof(UpdateDidPurchase), () => UpdateOwn("didPurchase", Me.didPurchase = true));

    private static async Task<int> CodeOf(SignedCall call) => (await call.Send()).Code;
}
