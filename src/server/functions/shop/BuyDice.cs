/*
 * Checks the requested pack against the remotely configured offers and stores one purchase record
 * with player, pack and time, leaving the player's own document untouched.
 */
using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;
using Quillbrook.Server.Documents;

namespace Quillbrook.Server.Functions.Shop;

/// <summary>Records that a single-dice offer was taken up. The client grants the dice itself.</summary>
public sealed class BuyDice : CloudFunction
{
    public override Reply Run(FunctionCall call)
    {
        if (call.Request.Get<int?>("packId") is not { } packId)
            return Reply.Fail(400);

        var offers = call.Remote.List<RemoteSingleHeroStoreData>(RemoteConfigs.single_hero_store_list);
        // An offer whose draw is zero or less counts as absent, so it gets the same 404 as an
        // unknown id.
        if (!offers.Exists(offer => offer.id == packId && offer.draw > 0))
            return Reply.Fail(404);

        call.Db.Add(
            PrivateCollections.DicePurchases,
            new DocMap { ["playerId"] = call.Player.Id, ["packId"] = packId, ["createDate"] = call.Now });
        return Reply.Ok();
    }
}
