using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;

namespace Quillbrook.Server.Functions.Purchases;

/// <summary>A function that takes coins or gems from the player.</summary>
public abstract class Purchase : CloudFunction
{
    /// <summary>Takes the price and applies the other changes with it; 402, with no change, when the player cannot pay.</summary>
    protected static Reply Charge(FunctionCall call, GameCurrency currency, int price, DocMap? changes = null)
    {
        var balance = call.Player.GetInt(FieldOf(currency));
        if (price > 0 && balance < price)
            return Reply.Fail(402);
        call.UpdatePlayer(new DocMap { [FieldOf(currency)] = balance - price });
        if (changes is not null)
            call.UpdatePlayer(changes);
        return Reply.Ok();
    }

    protected static DocMap Grant(GameCurrency currency, int amount) =>
        new() { [FieldOf(currency)] = FieldValue.Increment(amount) };

    private static string FieldOf(GameCurrency currency) => currency == GameCurrency.Gem ? "gem" : "coin";
}
