/*
 * Strikes the enemies touching a circle whenever its StrikeClock falls due, and removes itself
 * once that clock is over. SetUpOfToxicGas has to come before the first update, as it supplies the
 * clock, the damage and the board; StartEffect adds the bubbles and the opening clip.
 */
using Quillbrook.Game.Skills.Installs;

namespace Quillbrook.Game.Skills.Marks;

/// <summary>A cloud of poison that hurts all who are in it, at a steady beat. No boss can sweep it off the road.</summary>
public sealed class ToxicObject : InstallObject
{
    /// <summary>
    /// Sizes the trigger alone. The picture's 164 is set separately in the constructor, so a change
    /// here leaves the art as it is.
    /// </summary>
    private const float Radius = 64;

    private static readonly ParticleStyle Bubbles =
        SkillArt.Motes(new SkillShape(SkillArt.Circle, Color.Hex(0xB6E84A)), rate: 6) with { Burst = 3, Size = (16, 30) };

    private readonly Particles toxicGas = new(Bubbles) { Layer = Layers.SkillEffect };
    private StrikeClock clock;
    private float damage;

    public ToxicObject()
    {
        var cloud = new Picture(Sprite.Art("skill-cloud"), 164) { Alpha = 0.9f };
        this.With(cloud, toxicGas);
        AddBody(Trigger.Circle(Radius));
        Clips.Add("billow").Scale(cloud, 1, 0.3f, Ease.OutBack, from: 0.2f);
    }

    public void SetUpOfToxicGas(GameBoardManager board, float attackDuration, float damage, float lifeTime)
    {
        (clock, this.damage) = (new StrikeClock(attackDuration, lifeTime), damage);
        StandOn(board);
    }

    public override void StartEffect()
    {
        base.StartEffect();
        toxicGas.Play();
        Clips.Play("billow");
    }

    public override void StopEffect() => toxicGas.Stop(clear: true);

    public override void UpdateLifeTime(float time)
    {
        // The end is tested before the clock advances, so a strike that falls due on the last
        // stretch of life still lands, and the cloud goes on the next update.
        if (clock.IsOver)
            RemoveEffectObject();
        else if (clock.Advance(time))
            StrikeAllTouching();
    }

    protected override void Strike(Enemy enemy) => enemy.hittedByEffect(damage, GameText.Type.Skill);
}
