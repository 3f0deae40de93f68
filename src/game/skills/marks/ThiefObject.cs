/*
 * Pays SP into the board's balance at a steady beat while the enemy is active and alive.
 * SetUpTheifObject hands over the enemy and the board, StartEffect then arms the timer and starts
 * the steps, and each step either counts down or pays. Without an enemy, a board or an effect, a
 * step returns early and the timer stands still.
 */
using System.Globalization;

namespace Quillbrook.Game.Skills.Marks;

/// <summary>The hand in an enemy's pocket: every period it draws out a drop of SP.</summary>
public sealed class ThiefObject : SkillEffectObject
{
    private Enemy? target;
    private GameBoardManager? boardManager;
    private float updateST;
    /// <summary>
    /// NaN equals no number, so the first payment has to build its text.
    /// </summary>
    private (float Amount, string Text) caption = (float.NaN, "");

    public ThiefObject()
    {
        var drop = Add(new Picture(Icons.Sp, 52) { Layer = Layers.SkillEffect });
        Clips.Add("hide").Fade(drop, 0, 0, from: 0);
        Clips.Add("steal")
            .Fade(drop, 1, 0.05f, from: 0).Move(drop, new Vector2(40, 76), 0.45f, Ease.OutQuad, from: Vector2.Zero)
            .At(0.3f).Fade(drop, 0, 0.15f);
    }

    private float Period => effect?.effectValue[1] ?? 0;

    public void SetUpTheifObject(Enemy target, GameBoardManager boardManager) =>
        (this.target, this.boardManager) = (target, boardManager);

    public override void StartEffect()
    {
        base.StartEffect();
        updateST = Period;
        Clips.Play("hide");
        StartSteps();
    }

    protected override void Step(float time) => UpdateObjectEffect(time);

    private void UpdateObjectEffect(float time)
    {
        if (target is not { isActive: true, isDead: false } || boardManager is null || effect is null)
            return;

        // The step that pays does not count down: with a period of 1 and steps of 0.25, four steps
        // bring the timer to 0 and the fifth pays.
        if (updateST > 0)
        {
            updateST -= time;
            return;
        }

        updateST = Period;
        Pay(boardManager, effect.effectValue[0]);
    }

    private void Pay(GameBoardManager board, float amount)
    {
        board.SP += Maths.FloorToInt(amount);
        Clips.Play("steal");
        // The SP is in the balance by now, so a board without a counter still earns and only the
        // floating text is left out.
        if (board.uiPanel?.spText is not { } counter)
            return;

        if (caption.Amount != amount)
            caption = (amount, string.Create(CultureInfo.InvariantCulture, $"SP+{amount:0.##}"));
        // From the counter's upper edge, or a steady income would hide the balance.
        board.textManager.Create(this, GameText.Type.Thief, caption.Text, counter.ToWorld(new Vector2(0, counter.Height / 2)));
    }
}
