namespace Quillbrook.Game.Skills.Merges;

/// <summary>The omen on a dice that a raven is flying to. It steers the bird, and changes the pips when that arrives.</summary>
public sealed class DarkAngelObject : SpriteAnimationEffectObject
{
    private const float FlightSeconds = 0.7f;

    private SkillEffectObject? effectBall;
    private Dice? targetDice;
    private int diceId;
    private bool upgrade;
    private float remaining;

    public DarkAngelObject(Color color)
    {
        var rim = Add(new Picture(new HaloSprite(color.Lighter(0.4f))));
        showClips.Fade(rim, 1, 0.15f, from: 0).Scale(rim, 1, 0.3f, Ease.OutCubic, from: 1.5f);
    }

    /// <param name="diceId">The kind that sent the bird.</param>
    public void Await(SkillEffectObject? ball, Dice targetDice, int diceId, bool upgrade)
    {
        (effectBall, this.targetDice, this.diceId, this.upgrade, remaining) = (ball, targetDice, diceId, upgrade, FlightSeconds);
        StartSteps();
    }

    protected override void Step(float time)
    {
        if (targetDice is { IsInPlay: true } dice)
        {
            if (!UpdateEffectBall(dice.WorldPosition, time))
                return;
            Strike(dice);
        }

        RemoveEffectObject();
    }

    protected override void OnRemove()
    {
        effectBall?.RemoveEffectObject();
        (effectBall, targetDice) = (null, null);
    }

    /// <summary>Covers an even share of the way that is left, so that a dragged dice is caught on time too.</summary>
    private bool UpdateEffectBall(Vector2 goal, float time)
    {
        remaining -= time;
        effectBall?.WorldPosition = Maths.Lerp(effectBall.WorldPosition, goal, time / Math.Max(remaining, time));
        return remaining <= time;
    }

    private void Strike(Dice dice)
    {
        if (dice.boardManager.IsAuthority)
        {
            dice.ShowMergeEffectWithRPC();
            if (upgrade)
                dice.UpgradeTower();
            else
                dice.DowngradeTower();
        }

        var effectOnDice = manager?.GetEffect(diceId, id + (upgrade ? "_upgrade" : "_downgrade"));
        effectOnDice?.ShowOnTarget(null, dice.diceBoardCell.WorldPosition);
        effectOnDice?.StartEffect();
    }
}
