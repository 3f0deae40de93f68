/*
 * Builds its pictures, labels and dice buttons once, after which Init can fill them for one player
 * after another. The buttons hold only their slot number and look the dice up in diceIds when
 * pressed, so they follow whichever player was set last.
 */
namespace Quillbrook.Game.Progression.Rankings;

/// <summary>One player of a leaderboard row: rank emblem, flag, name, a line of figures and the deck.</summary>
public sealed class RankingPlayerPanel : Row
{
    private const float NameWidth = 274;
    /// <summary>
    /// Taken off NameWidth together with the gap, so that flag and name are as wide as the figures
    /// below them.
    /// </summary>
    private const float FlagSide = 38;

    private readonly Picture rankingImage = new(null, 80);
    private readonly Picture playerRegion = new(null, FlagSide);
    private readonly NameLabel playerName = new(TextStyle.PaperLabel.OfSize(32));
    private readonly Label figures = new(TextStyle.Caption) { Align = TextAlign.Left, Wraps = false, Cuts = true };
    /// <summary>
    /// Filled by DiceButton while the constructor builds the deck row; Init needs a picture in each
    /// slot.
    /// </summary>
    private readonly Picture[] diceImages = new Picture[UserData.TOTAL_NUMBER_OF_TEAM_MEMBER];
    private IReadOnlyList<int> diceIds = [];

    public RankingPlayerPanel()
        : base(Space.Tiny) =>
        this.With(
            rankingImage,
            new Column(0)
            {
                new Row(Space.Tiny) { playerRegion, playerName.Sized(NameWidth - FlagSide - Space.Tiny, 44) },
                figures.Sized(NameWidth, 36),
            },
            new Row(2).With(Enumerable.Range(0, diceImages.Length).Select(DiceButton)));

    /// <param name="figure">What the board tells of the player beside their rank.</param>
    public void Init(RankedPlayer player, string figure)
    {
        var summary = player.Summary;
        (rankingImage.Sprite, playerRegion.Sprite) = (RankArt.Emblem(summary.level), Icons.Flag(summary.countryCode));
        (playerName.Text, figures.Text) = (summary.userName, $"{Text("TEXT_RANK_LEVEL")} {summary.level}   {figure}");
        // Must be set before the loop, since DiceAt reads it. A deck of 3 dice fills slots 0 to 2,
        // and later slots show the empty well.
        diceIds = player.diceIds;
        foreach (var (slot, image) in diceImages.Index())
            image.Sprite = DiceAt(slot) is { } dice ? DiceFace.Menu(dice) : Surfaces.PaperWell;
    }

    private Button DiceButton(int slot)
    {
        var button = new Button(ButtonStyle.Bare with { GreysOut = false }, "", () => ShowDetailsPanel(slot)).Sized(64);
        diceImages[slot] = button.Face.Add(new Picture().Fill());
        return button;
    }

    private DiceData? DiceAt(int slot) => slot < diceIds.Count ? DiceManager.Instance.GetDiceData(diceIds[slot]) : null;

    private void ShowDetailsPanel(int slot)
    {
        // An empty slot still has a button, so a press there has to be ignored.
        if (slot < diceIds.Count)
            PageManager.Current.homePage.PreviewDice(diceIds[slot]);
    }
}
