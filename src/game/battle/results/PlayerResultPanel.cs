/*
 * Fills a paper panel with one player's summary and colours its ribbon by how the battle went. The
 * two Init overloads choose the ribbon's text and colours, one from a win or a loss and the other
 * from the mode, and both hand over to Show, which fills in the rest and plays the ribbon's
 * animation if there is something to celebrate.
 */
namespace Quillbrook.Game.Battle.Results;

/// <summary>One player on a result page: flag, name, rank and deck, under a ribbon.</summary>
public sealed class PlayerResultPanel : Picture
{
    private readonly Ribbon img_ribbon = new Ribbon("", width: 620, height: 140).At(Anchors.Top, 0, 18);
    private readonly RankBadge img_ranking = new RankBadge(196).At(Anchors.Left, 136, -8);
    private readonly Picture img_country = new Picture().Place(262, 72, 56, 56);
    private readonly NameLabel txt_playername = new(TextStyle.PaperHeading);
    private readonly Row img_stones = new Row(Space.Small).Dock(Anchors.BottomLeft, 260, 44);

    public PlayerResultPanel()
        : base(Surfaces.Paper, 960, 300)
    {
        this.With(img_ranking, img_country, txt_playername.Place(334, 68, 570, 64), img_stones, img_ribbon);
        Clips.Add("show").Wait(0.3f).Scale(img_ribbon, 1.2f, 0.4f, Ease.ThereAndBack, from: 1)
            .Tween(sweep => img_ribbon.Shine = sweep, 0, 1, 0.7f);
    }

    public void Init(PlayerGameData player, bool win)
    {
        img_ribbon.Title = win ? Text("BATTLE_HISTORY_WIN") : Text("BATTLE_HISTORY_LOSE");
        img_ribbon.Label.Style = TextStyle.Title.In(win ? Palette.Ivory : Palette.Mist);
        Show(player, win ? Ramp.Gold : Ramp.Plum, celebrates: win);
    }

    /// <summary>For battles that nobody wins: the ribbon names the mode instead.</summary>
    public void Init(PlayerGameData player, GameMode mode)
    {
        // A mode other than EVENT gets the co-op text and, below, the teal ribbon.
        img_ribbon.Title = mode == GameMode.EVENT ? Text("RESULT_RIBBON_EVENT") : Text("RESULT_RIBBON_COOP");
        Show(player, mode == GameMode.EVENT ? Ramp.Violet : Ramp.Teal, celebrates: true);
    }

    private void Show(PlayerGameData player, Ramp ribbon, bool celebrates)
    {
        (img_ribbon.Ramp, img_ranking.Rank) = (ribbon, player.level);
        (txt_playername.Text, img_country.Sprite) = (player.userName, Icons.Flag(player.countryCode));
        // A panel may be filled more than once; without this the dice of the earlier player would
        // stay in the row.
        img_stones.DestroyChildren();
        // OfType drops null entries, so an empty deck slot leaves no gap. The one in the loop does
        // the same for an id that yields no dice data.
        var team = player.team.OfType<PlayerDiceData>();
        foreach (var dice in team.Select(entry => DiceManager.Instance.GetDiceData(entry.id)).OfType<DiceData>())
            img_stones.Add(new Picture(DiceFace.Menu(dice), 112));
        // A loser's panel stays still, because its Init passes false.
        if (celebrates)
            Clips.Play("show");
    }
}
