/*
 * Lays out one battle as three columns: mode and rank, the other player with their deck, and the
 * result with their duel record. The constructor builds empty parts, and one of the two Init
 * overloads fills them: the bool one for a duel, the int one for a co-op wave. Both set the result
 * and the mode's colours, then share InitPlayerData for everything about the other player.
 */
using Quillbrook.Game.Social.Profile;

namespace Quillbrook.Game.Social.History;

/// <summary>One past battle, told by the other side of it: the result, who they were, their deck and record.</summary>
public sealed class BattleHistoryUI : ListRow
{
    /// <summary>
    /// The right column is the tallest: 76 + 34 + 34 + 40 = 184 plus three gaps. Parts that grow
    /// must still fit within this height.
    /// </summary>
    public const float RowHeight = 236;

    private const float DiceSide = 72;
    private const float BadgeSide = 96;

    /// <summary>
    /// Sits inside historyTypeImage as the mark on its medallion; Mode sets the two together.
    /// </summary>
    private readonly Picture historyGlyph = new(null, 40);

    public BattleHistoryUI(float width)
        : base(width, RowHeight)
    {
        // The text column gets what is left after the badge, the 280 wide result column and the
        // spacing. A width of 900 leaves 524 before the spacing is taken off.
        var middle = width - BadgeSide - 280 - 2 * Space.Medium - 2 * Space.Small;
        historyTypeImage = new Picture(null, 64).With(historyGlyph);
        resultTitle = new Label(TextStyle.Label) { Wraps = false, Cuts = true };
        reusltImage = new Picture(null, 264, 76).With(resultTitle.Fill());
        rankImage = new RankBadge(BadgeSide);
        countryImage = new Picture(null, 44);
        playerName = new NameLabel(TextStyle.PaperLabel.OfSize(34)) { Grow = 1 };
        teamValueText = new Label(TextStyle.Caption) { Wraps = false, Cuts = true, Align = TextAlign.Left, Size = new(middle, 34) };
        // One picture per team slot, made once and starting as an empty well. InitPlayerData
        // changes only their sprites, so the row keeps its layout for a team of any size.
        dicesImages = [.. Enumerable.Range(0, UserData.TOTAL_NUMBER_OF_TEAM_MEMBER).Select(_ => new Picture(Surfaces.PaperWell, DiceSide))];
        winNumber = new Label(TextStyle.Caption) { Wraps = false, Cuts = true, Align = TextAlign.Left, Size = new(280, 34) };
        loseNumber = new Label(TextStyle.Caption) { Wraps = false, Cuts = true, Align = TextAlign.Left, Size = new(280, 34) };
        winRate = new ProgressBar(Ramp.Green, 264, 40);
        wingRateText = new Label(TextStyle.Caption) { Wraps = false, Cuts = true, Align = TextAlign.Left, Size = new(280, 34) };
        this.With(
            new Column(Space.Tiny) { Width = BadgeSide }.With(historyTypeImage, rankImage),
            new Column(Space.Tiny) { Width = middle }.With(
                new Row(Space.Tiny) { Width = middle, Height = 48 }.With(countryImage, playerName),
                teamValueText,
                new Row(Space.Tiny) { Height = DiceSide }.With(dicesImages)),
            new Column(Space.Tiny) { Width = 280 }.With(reusltImage, winNumber, loseNumber, winRate));
    }

    public Picture historyTypeImage { get; }
    public Picture reusltImage { get; }
    public Label resultTitle { get; }
    public RankBadge rankImage { get; }
    public Picture countryImage { get; }
    public Label playerName { get; }
    public Label teamValueText { get; }
    public Label winNumber { get; }
    public Label loseNumber { get; }
    public ProgressBar winRate { get; }
    public Label wingRateText { get; }
    public Picture[] dicesImages { get; }

    /// <summary>A duel, seen by the player who fought it.</summary>
    public void Init(bool win, PlayerGameData other)
    {
        // The result is that of the player looking at the list, while the name, deck and record
        // below belong to the opponent.
        resultTitle.Text = Text(win ? "BATTLE_HISTORY_WIN" : "BATTLE_HISTORY_LOSE");
        reusltImage.Sprite = Surfaces.Pill(win ? Ramp.Gold : Ramp.Grey);
        Mode(Ramp.Red, "crossed-swords");
        InitPlayerData(other);
    }

    /// <summary>A co-op battle, which the two played out together to some wave.</summary>
    public void Init(int wave, PlayerGameData partner)
    {
        // A co-op battle has no winner here, so the wave reached takes the place of the result.
        resultTitle.Text = Text("BATTLE_HISTORY_WAVE", wave);
        reusltImage.Sprite = Surfaces.Pill(Ramp.Teal);
        Mode(Ramp.Teal, "shaking-hands");
        InitPlayerData(partner);
    }

    /// <summary>
    /// Both numbers come from duels, so a co-op partner is shown with their PvP record as well.
    /// </summary>
    public void InitPlayerData(PlayerGameData player)
    {
        (playerName.Text, countryImage.Sprite) = (player.userName, Icons.Flag(player.countryCode));
        winNumber.Text = $"{Text("TEXT_WIN")}: {Text("BATTLE_HISTORY_NUMBER_UNIT", player.pvpWin)}";
        loseNumber.Text = $"{Text("TEXT_LOSE")}: {Text("BATTLE_HISTORY_NUMBER_UNIT", player.pvpLose)}";
        teamValueText.Text = Text("BATTLE_HISTORY_TEAM_VALUE", player.teamValue);
        // Walks the slots and not the team, so that each picture is set: a team of 3 fills slots 0
        // to 2 and any further ones show the empty well. An id that DiceManager does not know
        // gives a well too.
        foreach (var (slot, image) in dicesImages.Index())
        {
            image.Sprite = player.team.ElementAtOrDefault(slot) is { } entry
                && DiceManager.Instance.GetDiceData(entry.id) is { } dice
                ? DiceFace.Menu(dice)
                : Surfaces.PaperWell;
        }

        rankImage.Rank = player.level;
        // The rate is a percentage, while the bar takes a fraction: 55 sets the bar to 0.55 and
        // the caption to 55%.
        var rate = UserProfileStatus.WinRate(player.pvpWin, player.pvpLose);
        winRate.Value = rate / 100f;
        winRate.Caption = wingRateText.Text = $"{Text("TEXT_WIN_RATE")} : {rate}%";
    }

    private void Mode(Ramp ramp, string glyph) => (historyTypeImage.Sprite, historyGlyph.Sprite) = (Surfaces.Medallion(ramp), Icons.Glyph(glyph));
}
