/*
 * Finds the requested pack in the remote coin list and lets Charge take its gems and add its
 * coins, or refuse with 402, changing neither.
 */
using Quillbrook.Rules;

namespace Quillbrook.Server.Functions.Purchases;

/// <summary>Sells a pack of coins for gems.</summary>
public sealed class BuyCoin : Purchase
{
    public override Reply Run(FunctionCall call)
    {
        var packs = call.Remote.List<RemoteCoinShopBoxData>(RemoteConfigs.coin_shop_box_list);
        return packs.Find(pack => pack.id == call.Request.Get<int?>("coinId")) is { } pack
            ? Charge(call, GameCurrency.Gem, pack.cost, Grant(GameCurrency.Coin, pack.qty))
            : Reply.Fail(404);
    }
}
