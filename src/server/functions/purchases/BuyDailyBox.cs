using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;

namespace Quillbrook.Server.Functions.Purchases;

/// <summary>Sells an entry of the player's daily store, once. Coins and gems are granted here, dice by the client.</summary>
public sealed class BuyDailyBox : Purchase
{
    public override Reply Run(FunctionCall call)
    {
        var boxId = call.Request.GetInt("boxId");
        var entry = $"dailyBoxList.{boxId - 1}";
        if (call.Player.GetMap(entry) is not { } box || box.GetInt("boxId") != boxId)
            return Reply.Fail(404);
        if (box.GetBool("rewardGot"))
            return Reply.Fail(409);

        var currency = box.GetString("currency") == nameof(GameCurrency.Gem) ? GameCurrency.Gem : GameCurrency.Coin;
        var changes = box.GetString("storeType") == "Currency" ? Grant(currency, box.GetInt("qty")) : new DocMap();
        changes[$"{entry}.rewardGot"] = true;
        return Charge(call, currency, Math.Max(0, box.GetInt("cost")), changes);
    }
}
