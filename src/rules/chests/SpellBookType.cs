/*
 * Numbers chest kinds by position from Basic at 0, so inserting one mid-list renumbers those after
 * it.
 */
namespace Quillbrook.Rules;

/// <summary>The kinds of chest.</summary>
public enum SpellBookType
{
    Basic,
    Advanced,
    Diamond,
    Supreme,
    Lucky,
    LuckyExtra,
    Coop,
    Pvp,
    Supplement,
    Free,
    Legendary,
    RagnarokEvent,
    BlizzardFest,
    AthenaFest,
}
