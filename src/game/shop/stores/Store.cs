namespace Quillbrook.Game.Shop.Stores;

/// <summary>A section of a shop page, under its ribbon.</summary>
public abstract class ShopSection : Column
{
    protected ShopSection(string title, Ramp ramp)
        : base(Space.Small) => (Width, this.title) = (Stage.Width, Add(new Ribbon(title, ramp)));

    public Ribbon title { get; }

    /// <summary>Adds cards, three abreast.</summary>
    protected T[] AddShelves<T>(int count, Func<T> createCard) where T : ShopCard
    {
        T[] cards = [.. Enumerable.Range(0, count).Select(_ => createCard())];
        Add(new Grid(3, ShopCard.CardSize, new Vector2(22, Space.Medium)) { CentersLastRow = true }.With(cards));
        return cards;
    }

    /// <summary>Gives each card its row. Cards that have none are put away.</summary>
    protected static void Stock<TCard, TRow>(IReadOnlyList<TCard> cards, IReadOnlyList<TRow> rows, Action<TCard, TRow, int> fill)
        where TCard : ShopCard
    {
        foreach (var (index, card) in cards.Index())
        {
            card.Active = index < rows.Count;
            if (card.Active)
                fill(card, rows[index], index);
        }
    }
}

/// <summary>A section that is filled from a table.</summary>
public abstract class Store(string title, Ramp ramp) : ShopSection(title, ramp)
{
    protected bool inited { get; set; }

    protected static RemoteDataManager Remote => RemoteDataManager.Instance;

    /// <summary>Called each time that the page rebuilds its sections.</summary>
    public abstract void init();
}
