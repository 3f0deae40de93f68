using Quillbrook.Game.Shop.Previews;

namespace Quillbrook.Game.Shop;

/// <summary>Lets the player's record hear of the books whose payment is in doubt.</summary>
public sealed class ShopFeature : IFeature, IChargesInDoubt
{
    public void Register(App app) => app.Provide<IChargesInDoubt>(this);

    public void GemsSent(string playerId) => UnopenedBooks.GemsSent(playerId);

    public void RecordRead(string playerId, bool gemsFromDevice) => UnopenedBooks.RecordRead(playerId, gemsFromDevice);
}
