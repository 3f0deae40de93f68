using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;

namespace Quillbrook.Server.Functions.Purchases;

/// <summary>Grants a pack of gems that the player has taken through the checkout.</summary>
public sealed class BuyGem : CloudFunction
{
    public override Reply Run(FunctionCall call)
    {
        var packs = call.Remote.List<IapProductData>(RemoteConfigs.iap_gem_list);
        if (packs.Find(pack => pack.id == call.Request.Get<int?>("gemId")) is not { } pack)
            return Reply.Fail(404);
        call.UpdatePlayer(new DocMap { ["gem"] = FieldValue.Increment(pack.qty) });
        return Reply.Ok();
    }
}
