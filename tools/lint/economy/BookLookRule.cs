/*
 * Collects book ids from the names of SpellBookType and the packs of the two special chest tables,
 * then demands a cover and a non-empty name for each.
 */
using Quillbrook.Game.Application.Localization;
using Quillbrook.Game.Shop.Model;
using Quillbrook.Rules;

namespace Quillbrook.Tools.Lint.Economy;

/// <summary>Every kind of book and every special chest has a cover and a name.</summary>
public sealed class BookLookRule : TableRule
{
    protected override void Inspect(LintContext context)
    {
        string[] specialTables = [RemoteConfigs.special_chest_pack_list, RemoteConfigs.special_event_chest_pack_list];
        var specials = specialTables.SelectMany(context.Table<RemoteSpecialChestPackData>).Select(row => row.pack);
        // Union drops duplicates, so a pack that is in both tables, or shares its name with a
        // kind, is checked once.
        foreach (var id in Enum.GetNames<SpellBookType>().Union(specials))
        {
            Demand(BookCovers.Of(id) is not null, "art", $"the book {id} has no cover");
            var name = LocalizationManager.Instance.GetSpellBookName(id);
            Demand(!string.IsNullOrEmpty(name), "CHEST_TITLE", $"the book {id} has no name");
        }
    }
}
