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
        (marks["coin"], marks["gem"]) = (FieldValue.Increment(coin), FieldValue.Increment(gem));
        marks["diceList"] = StoredMap.Indexed(DiceManager.Instance.RecordWith(dice).ConvertAll(entry => entry.ToDict()));
        if (!await ConnectionLoadingUI.While(() => PlayerService.UpdateOwn(marks)).Succeeds(nameof(OfferGrant)))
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

    public static void ReportFailure() => ErrorMessageUI.Show(Text("OFFER_FAILED"));
}
