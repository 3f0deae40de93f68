namespace Quillbrook.Game.Skills.Marks;

/// <summary>A whirl of light that swallows an enemy, and opens again at the start of the road to let it out.</summary>
public sealed class TeleportObject : SpriteAnimationEffectObject
{
    private const float lightDuration = 0.45f;

    private Enemy? enemy;
    private Action? onArrival;
    private float updateTime;

    public TeleportObject(Color color)
    {
        var wave = Add(new Shockwave(color, 92));
        var stars = Add(new Particles(SkillArt.Stars(color)));
        var whirl = Add(new Picture(Sprite.Glyph("vortex", color.Lighter(0.4f), Palette.Ink), 116));
        wave.SpreadIn(showClips, lightDuration)
            .Call(stars.Play)
            .Scale(whirl, 1, lightDuration, Ease.ThereAndBack, from: 0)
            .Rotate(whirl, 360, lightDuration, from: 0);
    }

    /// <param name="onArrival">Called when the enemy is back at the start.</param>
    public void SetupTeleport(Enemy enemy, Action onArrival) => (this.enemy, this.onArrival) = (enemy, onArrival);

    public override void StartEffect()
    {
        base.StartEffect();
        updateTime = lightDuration;
        enemy?.notBeingAttacked = true;
        StartSteps();
    }

    protected override void Step(float time)
    {
        if (enemy is not { IsLive: true, isDead: false })
            RemoveEffectObject();
        else if (onArrival is not null)
            UpdateLighting(enemy, time);
        else if ((updateTime -= time) <= 0)
            RemoveEffectObject();
    }

    // A boss can shake the effect off halfway, and must not stay small and out of reach for that.
    protected override void OnRemove()
    {
        if (enemy is { isDead: false })
            (enemy.notBeingAttacked, enemy.Zoom) = (false, 1);
        (enemy, onArrival) = (null, null);
    }

    private void UpdateLighting(Enemy caught, float time)
    {
        if (updateTime > 0)
        {
            updateTime -= time;
            caught.Zoom = Maths.Clamp01(updateTime / lightDuration);
            return;
        }

        caught.TeleportedToStartPoint();
        teleportEffect(caught);
    }

    private void teleportEffect(Enemy caught)
    {
        Teleport(caught.WorldPosition);
        Clips.Play(showClips.Name);
        onArrival?.Invoke();
        (caught.Zoom, updateTime, onArrival) = (1, lightDuration, null);
    }
}
