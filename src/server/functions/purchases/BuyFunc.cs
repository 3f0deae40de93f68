using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;

namespace Quillbrook.Server.Functions.Purchases;

/// <summary>Grants a function item that the player has taken through the checkout. They keep its code, once.</summary>
public sealed class BuyFunc : CloudFunction
{
    public override Reply Run(FunctionCall call)
    {
        var items = call.Remote.List<IapProductData>(RemoteConfigs.iap_func_list);
        if (items.Find(item => item.id == call.Request.Get<int?>("funcId")) is not { } item)
            return Reply.Fail(404);
        var codes = call.Player.GetEntries<string>("funcItemList").Union([item.iapId]).Order(StringComparer.Ordinal);
        call.UpdatePlayer(new DocMap { ["funcItemList"] = codes });
        return Reply.Ok();
    }
}
