/*
 * Shows the outcome of an event battle as an animated panel. ShowResult fills in the title and
 * player, lets the mode add its rows through AddRows, then plays the "entry" clip. That clip ends
 * in ShowReward, which starts a chain: each row is handed ShowRewardAnimation as its callback, and
 * once the rows run out the confirm button follows.
 */
namespace Quillbrook.Game.Events.Modes;

/// <summary>The end of an event battle: the mode's emblem, the player, and the mode's rows, which land one by one.</summary>
public abstract class EventResultPanel : ResultPage
{
    public static readonly Color newRecordColor = Ramp.Green.Light;

    private readonly Label txt_title = new Label(TextStyle.Title) { Wraps = false }.Place(60, 520, 960, 96);
    private readonly PlayerResultPanel result = new PlayerResultPanel().Place(60, 730, 960, 300);
    private readonly Column rewsultContainer = new Column(Space.Medium) { Justify = Align.Center }.Place(140, 1070, 800, 600);
    private readonly Particles resultParticle = new Particles(Glitter).At(0, 660);
    private readonly Particles exploreParticle = new Particles(Confetti).At(0, 560);
    private readonly List<ResultPageParameter> paramter = [];
    /// <summary>
    /// Index in paramter of the next row to show; it only moves forward.
    /// </summary>
    private int rewardPoint;

    protected EventResultPanel(Sprite emblem, Ramp ramp)
    {
        nextBtn.Caption = Text("TEXT_NEXT");
        Halo = new Rays(900, ramp.Light.WithAlpha(0.6f)).Place(90, -140, 900, 900);
        Emblem = new Picture(Surfaces.Medallion(ramp)).Place(370, 140, 340, 340).With(new Picture(emblem, 200).At(0, 8));
        this.With(Halo, Emblem, txt_title, result, rewsultContainer, resultParticle, exploreParticle);

        var entry = Clips.Add("entry").Fade(Scrim, 1, 0.3f, from: 0).Fade(Halo, 1, 0.6f, from: 0)
            .Fade(txt_title, 1, 0.4f, from: 0).Scale(Emblem, 1, 0.5f, Ease.OutBack, from: 0);
        // ShowReward comes last in the clip, so that no row appears before the emblem, title and
        // player are in place.
        SlideIn(entry, result, fromSide: -1).Wait(0.3f).Call(ShowReward);
    }

    public bool newRecord { get; private set; }

    protected Node Halo { get; }
    protected Picture Emblem { get; }

    /// <summary>False leaves out the fanfare and the confetti.</summary>
    protected virtual bool Celebrates => true;

    /// <summary>The title of the row that says how the battle went.</summary>
    protected string Verdict => newRecord ? Text("TEXT_NEW_RECORD") : Text("TEXT_RESULT");

    /// <summary>
    /// Meant for one call per panel, since rows and rewardPoint carry over. The record flag is set
    /// before AddRows because Verdict, which a mode may use for a row's title, depends on it.
    /// </summary>
    public void ShowResult(string eventTitle, PlayerGameData player, bool newRecord)
    {
        (Active, txt_title.Text, this.newRecord) = (true, eventTitle, newRecord);
        ShowPlayer(result, player);
        AddRows();
        SoundManager.Instance.PlaySFX(Celebrates ? Sfx.Win : Sfx.Lose);
        Clips.Play("entry");
    }

    protected virtual void ShowPlayer(PlayerResultPanel panel, PlayerGameData player) => panel.Init(player, GameMode.EVENT);

    protected abstract void AddRows();

    protected ResultPageParameter AddRow(string title, string value, Sprite? icon = null)
    {
        var row = rewsultContainer.Add(new ResultPageParameter(icon));
        row.Init(title, bonus: false, value, ShowRewardAnimation);
        paramter.Add(row);
        return row;
    }

    /// <summary>
    /// The gap is not entered in paramter, so the chain of rows passes over it without a pause.
    /// </summary>
    protected void AddGap() => rewsultContainer.Add(new Node().Sized(Space.Medium));

    /// <summary>After the last row.</summary>
    protected virtual void ShowConfirmBtn() => ShowNextButton();

    private void ShowReward()
    {
        if (Celebrates)
        {
            resultParticle.Play();
            exploreParticle.Play();
        }

        Sfx.Source(Sfx.Result).Play();
        ShowRewardAnimation();
    }

    /// <summary>
    /// With three rows, the first three calls show rows 0, 1 and 2, and the fourth brings the
    /// confirm button. With no rows, the first call goes straight to the button.
    /// </summary>
    private void ShowRewardAnimation()
    {
        if (rewardPoint < paramter.Count)
            paramter[rewardPoint++].Show();
        else
            ShowConfirmBtn();
    }
}
