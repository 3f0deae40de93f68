namespace Quillbrook.Game.Skills.Installs;

/// <summary>A mine. The first enemy sets it off, and it hits all who step on it until the blast is over.</summary>
public sealed class LandmineObject() : ThrownObject(new Picture(Normal, Side), Trigger.Circle(Radius), settleSeconds: 0.2f)
{
    private const float Side = 76;
    private const float Radius = 28;

    private static readonly Sprite Normal = Sprite.Art("skill-mine", Color.Hex(0x6F9450));
    private static readonly Sprite Great = Sprite.Art("skill-mine", Ramp.Violet.Base);

    private bool explosed;
    private bool specialType;
    private float damage;
    private SkillEffectObject? effectObject;

    /// <param name="damage">For a great mine, the share of the remaining hit points.</param>
    public void SetupMine(bool specialType, float damage)
    {
        (this.specialType, this.damage, explosed) = (specialType, damage, false);
        spriteRenderer.Sprite = specialType ? Great : Normal;
    }

    // Hundreds may lie in wait, and none has anything to count.
    protected override void Stand(float time) => StopSteps();

    protected override void OnEnemyEnter(Enemy enemy)
    {
        if (!explosed)
            Explore();
        enemy.hittedByEffect(specialType ? enemy.remainHP * damage : damage, GameText.Type.Skill);
    }

    protected override void OnRemove()
    {
        base.OnRemove();
        // A blast that outlived its mine would remove whichever mine this object is next.
        effectObject?.RemoveEffectObject();
        effectObject = null;
    }

    private void Explore()
    {
        (explosed, Visible) = (true, false);
        effectObject = (effect as LandmineEffect)?.PlaceBlast(WorldPosition, specialType);
        effectObject?.StartEffect(RemoveEffectObject);
    }
}
