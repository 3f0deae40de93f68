namespace Quillbrook.Rules;

/// <summary>What a list of rewards came to once its books were opened and its random dice drawn.</summary>
public sealed class RolledRewards
{
    public int Coin { get; private set; }

    public int Gem { get; private set; }

    public List<SpellBookReward> Dice { get; } = [];

    /// <summary>The kind of each book that was opened, in order.</summary>
    public List<SpellBookType> Books { get; } = [];

    /// <summary>Rolls rewards for a player of a level. Entries that name nothing known, and skins, give nothing here.</summary>
    public static RolledRewards Roll(
        IEnumerable<GameRewardData> rewards, BookCounting counting, ChestCatalogue catalogue, int level, DiceDraw draw)
    {
        var rolled = new RolledRewards();
        foreach (var reward in rewards)
        {
            if (reward.type == GameRewardData.Chest && ChestCatalogue.KindNamed(reward.itemId) is { } kind)
            {
                for (var left = counting == BookCounting.ByQuantity ? reward.qty : 1; left > 0; left--)
                    rolled.Open(kind, counting, catalogue, level, draw);
            }
            else if (reward.qty > 0)
            {
                rolled.Add(reward, draw);
            }
        }

        // A line without copies would unlock its dice at minus one.
        rolled.Dice.RemoveAll(line => line.numberOfCopy <= 0);
        return rolled;
    }

    /// <summary>The lines of the reveal: the dice, then the coins and the gems if there are any.</summary>
    public List<SpellBookReward> Lines()
    {
        List<SpellBookReward> lines = [.. Dice];
        if (Coin > 0)
            lines.Add(new SpellBookReward(GameCurrency.Coin, Coin));
        if (Gem > 0)
            lines.Add(new SpellBookReward(GameCurrency.Gem, Gem));
        return lines;
    }

    private void Add(GameRewardData reward, DiceDraw draw)
    {
        switch (reward.type)
        {
            case GameRewardData.Currency when reward.itemId == nameof(GameCurrency.Coin):
                Coin = Added(Coin, reward.qty);
                break;
            case GameRewardData.Currency when reward.itemId == nameof(GameCurrency.Gem):
                Gem = Added(Gem, reward.qty);
                break;
            case GameRewardData.Stone when int.TryParse(reward.itemId, out var id) && draw.Exists(id):
                Dice.Add(draw.Line(id, reward.qty));
                break;
            case GameRewardData.StoneRare when Enum.TryParse<DiceRare>(reward.itemId, out var rarity):
                Dice.AddRange(draw.OneOf(rarity, reward.qty));
                break;
        }
    }

    private void Open(SpellBookType kind, BookCounting counting, ChestCatalogue catalogue, int level, DiceDraw draw)
    {
        Books.Add(kind);
        draw.Random.Reseed();
        if (catalogue.Roll(kind, level, draw) is { } book)
        {
            Dice.AddRange(book.AllDice());
            Coin = Added(Coin, Math.Max(book.coin, 0));
            Gem = Added(Gem, Math.Max(book.gem, 0));
            return;
        }

        var singleDraw = kind == SpellBookType.Lucky && counting == BookCounting.ByQuantity;
        Dice.AddRange(catalogue.DrawLuckySet(singleDraw ? 1 : ChestCatalogue.LuckySetSize, level, draw));
    }

    // A mail sent before its rewards were bounded may give the most of a balance more than once: it fills the balance.
    private static int Added(int total, int amount) => (int)Math.Min((long)total + amount, int.MaxValue);
}
