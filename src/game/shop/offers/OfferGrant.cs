using Quillbrook.Protocol.Documents;

namespace Quillbrook.Game.Shop.Offers;

/// <summary>Gives what an offer holds. Rewards and marks go in one write, so the player ends with both or with neither.</summary>
public static class OfferGrant
{
    /// <param name="marks">The fields of the player's document that say that the offer was taken.</param>
    /// <returns>False, with the player told and nothing changed, when the write failed.</returns>
    public static async Task<bool> Store(int coin, int gem, List<SpellBookReward> dice, DocMap marks)
    {
        (coin, gem) = (Math.Max(coin, 0), Math.Max(gem, 0));
        var proof = NewValues(marks, dice);
        (marks["coin"], marks["gem"]) = (FieldValue.Increment(coin), FieldValue.Increment(gem));
        marks["diceList"] = StoredMap.Indexed(DiceManager.Instance.RecordWith(dice).ConvertAll(entry => entry.ToDict()));
        if (!await ConnectionLoadingUI.While(() => PlayerService.UpdateOwn(marks, proof)).Succeeds(nameof(OfferGrant)))
        {
            ReportFailure();
            return false;
        }

        LocalDataManager.Instance.AddLocalCoin(coin);
        LocalDataManager.Instance.AddLocalGem(gem);
        DiceManager.Instance.AddDiceCopySet(dice).InBackground(nameof(OfferGrant));
        EventManager.TriggerEvent(EventData.BALANCE_CHANGED);
        return true;
    }

    /// <summary>
    /// The fields that the write changes for certain, by which a write whose answer was lost is known to have landed: an
    /// offer's own marks, which it is on sale without, the dice when there are any, and the buyer's mark of a first purchase.
    /// </summary>
    private static List<string> NewValues(DocMap marks, List<SpellBookReward> dice)
    {
        List<string> proof = [.. marks.Keys.Where(key => key != "didPurchase" || !LocalDataManager.Instance.playerData.didPurchase)];
        if (dice.Exists(line => line.numberOfCopy > 0))
            proof.Add("diceList");
        return proof;
    }

    public static void ReportFailure() => ErrorMessageUI.Show(Text("OFFER_FAILED"));
}
