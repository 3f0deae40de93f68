namespace Quillbrook.Game.Skills.Installs;

/// <summary>An install that stands for some seconds, and hands every enemy that walks into it to its effect.</summary>
public abstract class HoldingObject(Picture look, Trigger body) : ThrownObject(look, body, settleSeconds: 0.2f)
{
    private float updateLT;

    public void SetLifeTime(float lifeTime) => updateLT = lifeTime;

    protected override void Stand(float time)
    {
        if (updateLT > 0)
            updateLT -= time;
        else
            Expire();
    }

    protected override void OnEnemyEnter(Enemy enemy) => effect?.effectOnTarget(enemy);
}

/// <summary>A web across the road. Enemies that walk out of it are free again.</summary>
public sealed class SpiderObject() : HoldingObject(new Picture(Sprite.Art("skill-web"), 148), Trigger.Circle(56))
{
    public override void StartEffect()
    {
        base.StartEffect();
        spriteRenderer.Rotation = App.Cosmetic.Range(0, 360);
    }

    protected override void OnEnemyExit(Enemy enemy) => (effect as HoldingEffect)?.removeEffectOnTarget(enemy);
}

/// <summary>A piece of battlement. It is as deep as it is wide, so that it bars the road whichever way that runs.</summary>
public sealed class GuardianObject() : HoldingObject(new Picture(Sprite.Art("skill-wall"), 116), Trigger.Box(80, 80));
