/*
 * Builds one block of a preview from whichever form the contents come in. Each Init overload
 * reduces its input to lines: rarities go through ListRarities, named dice through ListDice, and
 * currencies straight to AddLine. WithChance adds the percentage to a name when a chance is known.
 * The Init methods append lines and return the block itself, so a call can be chained onto the
 * constructor.
 */
using System.Globalization;
using Quillbrook.Game.Shop.Rewards;

namespace Quillbrook.Game.Shop.Previews;

/// <summary>A titled block of lines that says what a book can give. It is as high as its lines.</summary>
public sealed class SpellBookPreviewSet : Panel
{
    private const int Legendary = (int)DiceRare.Legendary;
    private const int ChanceTextSize = 28;

    public SpellBookPreviewSet()
        : base(Surfaces.Well, spacing: 0)
    {
        (Padding, Align) = (new Insets(Space.Large, Space.Small), Align.Stretch);
        Add(titleText);
    }

    /// <summary>
    /// Must be set as the block is created, since the Init methods read it while they add lines.
    /// </summary>
    public bool isLegendaryRateUp { get; init; }

    public Label titleText { get; } = new(TextStyle.Section.OfSize(32)) { Height = 56, Active = false };

    /// <summary>The dice that a special chest picks from, each with its chance.</summary>
    public SpellBookPreviewSet Init(IEnumerable<SpecialSpellBookPick> picks) =>
        ListDice(picks.Select(pick => (pick.id, pick.qty, (float?)pick.rate)));

    /// <summary>
    /// The null chance leaves the percentage off, as these dice are already drawn.
    /// </summary>
    public SpellBookPreviewSet Init(List<SpellBookReward> rewards) =>
        ListDice(rewards.Select(reward => (reward.id, reward.numberOfCopy, (float?)null)));

    /// <summary>A book's rarities and its special dice. A Legendary line that is certain is never marked as raised.</summary>
    public SpellBookPreviewSet Init(SpellBookContent content, float[] rate)
    {
        SetTitle(Text("TEXT_RATE"));
        // The slice keeps the four rarities, so special dice get their own line below instead of
        // being listed twice. It needs at least four entries in copys, and rate must reach
        // Legendary.
        ListRarities(content.copys[..(Legendary + 1)], rate, isLegendaryRateUp && rate[Legendary] < 1);
        if (content.SpecialCopies > 0)
        {
            var name = content.chestDivide.SpecialDice().Name;
            // The special dice is known here by name only, so its id is looked up, with 0 when no
            // dice matches.
            var look = RewardLook.OfDice(RemoteDataManager.Instance.remoteDiceList.Find(dice => dice.name == name)?.id ?? 0);
            AddLine(look, content.SpecialCopies, rate.ElementAtOrDefault(Legendary + 1));
        }
        return this;
    }

    public SpellBookPreviewSet Init(int gem, int coin)
    {
        if (coin > 0)
            AddLine(RewardLook.Of(GameCurrency.Coin), coin, null);
        if (gem > 0)
            AddLine(RewardLook.Of(GameCurrency.Gem), gem, null);
        return this;
    }

    /// <summary>Copies by rarity, with their chances if there are any.</summary>
    public SpellBookPreviewSet Init(int[] copy, float[]? rate = null)
    {
        // Without rates the title is empty, which SetTitle turns into a hidden label.
        SetTitle(rate is null ? "" : Text("TEXT_RATE"));
        ListRarities(copy, rate, isLegendaryRateUp);
        return this;
    }

    private void ListRarities(int[] copies, float[]? rates, bool marksLegendary)
    {
        // Index runs before the filter, so a tier keeps its place in rates: copies of 10, 0, 2
        // list tiers 0 and 2.
        foreach (var (tier, count) in copies.Index().Where(entry => entry.Item > 0))
        {
            // A book's special dice, which comes after the four rarities, is a Legendary one.
            var look = RewardLook.Of((DiceRare)Math.Min(tier, Legendary));
            AddLine(look, count, rates?.ElementAtOrDefault(tier)).SetIsRateUp(marksLegendary && tier >= Legendary);
        }
    }

    private SpellBookPreviewSet ListDice(IEnumerable<(int Id, int Copies, float? Chance)> entries)
    {
        foreach (var (id, copies, chance) in entries)
        {
            // Ids that DiceManager does not know are skipped; if none is known, the block has no
            // title and no lines.
            if (DiceManager.Instance.GetDiceData(id) is not { } dice)
                continue;
            if (!titleText.Active)
                SetTitle(RewardLook.NameOf(dice.rare));
            var line = Add(new DefinedStonePreivewContent());
            // Stars count from 1 while the rarity counts from 0, so Legendary, 3, shows four.
            line.Init(WithChance(dice.name, chance), copies, (int)dice.rare + 1);
            line.SetSprite(dice);
        }
        return this;
    }

    private RandomStonePreivewContent AddLine(RewardLook look, int count, float? chance)
    {
        var line = Add(new RandomStonePreivewContent());
        line.Init(WithChance(look.Name, chance), count, look);
        return line;
    }

    private void SetTitle(string title) => (titleText.Text, titleText.Active) = (title, title != "");

    /// <summary>
    /// A null chance stays null through the multiplication and gives the bare name. A chance of
    /// 0.015 prints as 1.5, with a point in every locale and at most three decimals.
    /// </summary>
    private static string WithChance(string name, float? chance) =>
        (chance * 100)?.ToString("0.###", CultureInfo.InvariantCulture) is { } percent
        ? $"{name} <size={ChanceTextSize}>{Text("TEXT_SPELL_BOOK_RATE", percent)}</size>"
        : name;
}
