namespace Quillbrook.Rules;

/// <summary>One line of what a chest or a server reply granted: copies of a dice, or an amount of a currency.</summary>
public sealed record SpellBookReward
{
    public SpellBookReward()
    {
    }

    public SpellBookReward(int id, int numberOfCopy, bool isNew = false) =>
        (this.id, this.numberOfCopy, this.isNew) = (id, numberOfCopy, isNew);

    public SpellBookReward(GameCurrency currency, int count) => (id, this.currency, numberOfCopy) = ((int)currency, true, count);

    /// <summary>The dice id, or the <see cref="GameCurrency"/> of a currency line.</summary>
    public int id { get; init; }

    public bool currency { get; init; }
    public int numberOfCopy { get; set; }

    /// <summary>The dice was not in the collection before this reward.</summary>
    public bool isNew { get; set; }
}
