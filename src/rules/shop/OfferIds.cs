/*
 * Prefixes each id with its kind, so equal ids stay apart: 3 gives chest_3, dice_3 or pass_3.
 */
namespace Quillbrook.Rules;

/// <summary>The names under which offers are priced.</summary>
public static class OfferIds
{
    public static string IapId(this SpecialSpellBookContent chest) => $"chest_{chest.id}";

    public static string IapId(this RemoteSingleHeroStoreData offer) => $"dice_{offer.id}";

    public static string IapId(this RemoteIapPassData pass) => $"pass_{pass.id}";
}
