/*
 * Fills the team slots with the deck from the event's config, marks the featured dice as new, and
 * shows the deck's rating below. Everything is set once, in the constructor, and pressing a slot
 * opens the details of its dice.
 */
using Quillbrook.Game.Events.Model;
using Quillbrook.Game.Home.Decks;
using Quillbrook.Game.Home.Details;

namespace Quillbrook.Game.Events.Contents;

/// <summary>The deck that an event lends, in the place of the player's own.</summary>
public sealed class FixedTeamPanel : Picture
{
    public FixedTeamPanel(GameEventConfig config)
        : base(Surfaces.Paper, Space.Content, 214)
    {
        var deck = config.FixedDeck();
        var featured = config.Extra["newDiceId"].Items.Select(id => id.AsInt).ToList();
        // Slots and dice are paired by position up to the shorter of the two, while the rating
        // further down counts the whole deck.
        foreach (var (slot, dice) in Slots.teamDices.Zip(deck))
        {
            slot.initDice(dice);
            slot.SetNewDice(featured.Contains(dice.diceConfig.id));
            (slot.Interactable, slot.functions) = (true, _ => ShowStoneDetails(dice));
        }

        var rating = new TeamRatingLine(TextStyle.Caption, TextStyle.PaperValue.OfSize(28));
        // A negative value means that the event sets no critical damage, so the game's general
        // value is shown. Zero counts as a value of its own.
        var critical = config.eventData.criticalDamage;
        rating.Show(
            DiceManager.Instance.GetTeamValue(deck.Select(dice => dice.diceConfig.id), deck.ConvertAll(dice => dice.diceLevel)),
            Maths.FloorToInt(critical >= 0 ? critical : RemoteDataManager.Instance.gameConfigNode.critical_damage));
        this.With(
            new Picture(Icons.PaperGlyph("padlock")).Place(126, 40, 56, 56),
            new Label(TextStyle.PaperLabel.OfSize(32), Text("TEXT_EVENT_FIXED_TEAM")).Place(40, 100, 228, 76),
            Slots.Place(288, 20, 680, 124),
            rating.Place(288, 154, 680, 36));
    }

    public TeamContainer Slots { get; } = new(124, spacing: 12);

    private static void ShowStoneDetails(DiceData dice)
    {
        SoundManager.Instance.PlaySFX(Sfx.Confirm);
        StoneDetailPanel.Show("event", dice);
    }
}
