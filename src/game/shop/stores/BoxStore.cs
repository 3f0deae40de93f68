/*
 * Makes six cards once, and each init deals them the remote rows in order, so a seventh row would
 * have no card.
 */
namespace Quillbrook.Game.Shop.Stores;

/// <summary>The spell books that gems buy.</summary>
public sealed class BoxStore : Store
{
    public BoxStore()
        : base(Text("BOX_STORE_TITLE"), Ramp.Violet) => contents = AddShelves(6, () => new BoxStoreContent());

    public IReadOnlyList<BoxStoreContent> contents { get; }

    public override void init() => Stock(contents, Remote.remoteChestShopBoxList, (card, row, _) => card.init(row));
}
