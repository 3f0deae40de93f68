/*
 * Presents a PvP result as a chain in which each step starts the next. InitReward stores the pay
 * and the run of wins and has to come before ShowResult, which fills the panels and starts the
 * entry clip. The clip calls ShowEffect and then ShowReward, which goes on to the rows directly or
 * by way of the badge. ShowRewardAnimation fills the queue, and ShowNextRow empties it row by row
 * until the next button can appear.
 */
namespace Quillbrook.Game.Battle.Results;

/// <summary>Who won a PvP battle, the run of wins, and the rewards, row by row.</summary>
public sealed class PvpResultPage : ResultPage
{
    private readonly Node content = new() { Size = Stage.Size, BlocksPointer = false };
    private readonly PlayerResultPanel own = new PlayerResultPanel().Place(60, 190, 960, 300);
    private readonly PlayerResultPanel other = new PlayerResultPanel { Alpha = 0, Zoom = 0.86f }.Place(60, 620, 960, 300);
    private readonly Picture halo = new Picture(Surfaces.Glow(Ramp.Gold.Base.WithAlpha(0.55f))).Place(-60, -260, 1200, 1200);
    private readonly Particles resultParticle = new Particles(Glitter).At(0, 640);
    private readonly Particles exploreParticle = new Particles(Confetti).At(0, 420);
    private readonly ConceWinLogo logo_conceWin = new ConceWinLogo { Active = false }.At(0, -50);
    private readonly Column rows = new Column(Space.Medium).Dock(Anchors.Top, 0, -1000);
    private readonly Queue<(Sprite Icon, int Title, string Value, bool Bonus)> pendingRows = [];
    private PvpPay pay = new(0, 0, 0, 0);
    private int conceWin;
    private bool playerWin;

    public PvpResultPage()
    {
        Add(content.With(halo, other, own, resultParticle, logo_conceWin, rows, exploreParticle));
        var entry = Clips.Add("entry").Fade(Scrim, 1, 0.3f, from: 0).Fade(halo, 1, 0.6f, from: 0);
        SlideIn(entry, own, fromSide: -1).At(0.3f).Call(ShowEffect);
        SlideIn(entry, other, fromSide: 1).Wait(0.3f).Call(ShowReward);
    }

    public void InitReward(PvpPay pay, int conceWin) => (this.pay, this.conceWin) = (pay, conceWin);

    public void ShowResult(PlayerGameData player, PlayerGameData opponent, bool playerWin)
    {
        (this.playerWin, halo.Active, Active) = (playerWin, playerWin, true);

        // A defeat has a single row, and would leave the lower half bare.
        content.Y = playerWin ? 0 : -220;
        own.Init(player, playerWin);
        other.Init(opponent, !playerWin);
        SoundManager.Instance.PlaySFX(playerWin ? Sfx.Win : Sfx.Lose);
        Clips.Play("entry");
    }

    private void ShowEffect()
    {
        if (playerWin)
            resultParticle.Play();
    }

    private void ShowReward()
    {
        if (playerWin)
        {
            exploreParticle.Play();
            Sfx.Source(Sfx.Result).Play();
        }
        // A run of 1 is only this win, so the badge needs at least 2. A defeat skips it whatever
        // the count.
        if (!playerWin || conceWin <= 1)
        {
            ShowRewardAnimation();
            return;
        }

        // Sets the column 100 further from the top than its usual -1000, to make room for the
        // badge.
        rows.Y = -1100;
        // The badge carries the chain on through its callback, so the rows wait until its clip is
        // over.
        logo_conceWin.Init(conceWin, ShowRewardAnimation);
        logo_conceWin.PlayAnimation();
    }

    private void ShowRewardAnimation()
    {
        // With a coach present no rows are queued: it is told the result, and ShowNextRow finds
        // the queue empty and goes straight to the next button.
        if (IBattleCoach.Current is { } coach)
            coach.FinishCountToStep(playerWin ? "win" : "lose");
        else
            QueueRows();
        ShowNextRow();
    }

    private void QueueRows()
    {
        // A loss brings its own minus sign, so only a win adds a plus: 12 shows as "+12" and -5 as
        // "-5". The number after the icon is the index of the row's title in PVP_RESULT_PAGE.
        pendingRows.Enqueue((Icons.Trophy, 0, playerWin ? $"+{pay.Trophies}" : $"{pay.Trophies}", pay.Bonus.Trophies));
        if (!playerWin)
            return;

        pendingRows.Enqueue((Sprite.Art("ticket-pvp"), 1, $"+{pay.Tokens}", false));
        pendingRows.Enqueue((Icons.Coin, 2, $"+{pay.Coins}", pay.Bonus.Coins));
        // Tokens and coins have a row even at 0; gems have one only when there are some.
        if (pay.Gems != 0)
            pendingRows.Enqueue((Icons.Gem, 3, $"+{pay.Gems}", pay.Bonus.Gems));
    }

    private void ShowNextRow()
    {
        // A win with gems comes here five times, four for its rows and once to find the queue
        // empty; a defeat without a coach comes twice.
        if (!pendingRows.TryDequeue(out var next))
        {
            ShowNextButton();
            return;
        }

        var row = rows.Add(new ResultPageParameter(next.Icon));
        // The row gets this same method as its callback, which is what brings in the next row. The
        // value was turned into text when it was queued.
        row.Init(TextAt("PVP_RESULT_PAGE", next.Title), next.Bonus, next.Value, ShowNextRow);
        if (!playerWin)
            row.ChangeColor(Ramp.Red.Light);
        row.Show();
    }
}
