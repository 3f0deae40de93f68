/*
 * Rings a board cell with one orbiting object per pip of the dice that holds the effect.
 * effectOnTarget fixes the centre and the direction and starts the steps. Each Step rebuilds the
 * ring if the pip count no longer equals builtForPips, then SpinningUpdate turns it. A touch comes
 * back from an OrbitalObject through effectHitTarget.
 */
namespace Quillbrook.Game.Skills.Orbitals;

/// <summary>Keeps a moon for each pip circling the cell. Each takes a share of the hit points of whatever it touches.</summary>
public sealed class OrbitalEffect() : BuffSkillEffect(DiceBuffEffectType.SpecialEffect)
{
    private const float Share = 0.06f;

    private readonly List<OrbitalObject> orbitals = [];
    private Vector2 centre;
    private bool isClockwise;
    private int builtForPips;

    public override void effectOnTarget(object? target)
    {
        if (target is not DiceBoardCell cell)
            return;

        var board = Holder.boardManager;
        (centre, builtForPips) = (cell.WorldPosition, 0);
        // PointAt swaps sine and cosine when this is true, which turns the ring the other way and
        // moves angle 0 from (1, 0) to (0, 1).
        isClockwise = board.gameMode == GameMode.PVE && !board.isPlayerSide();
        StartSteps();
    }

    public void effectHitTarget(Enemy enemy)
    {
        // The share is of what is left at this touch: 1000 hit points give a hit of 60, and 940
        // would then give 56.4.
        enemy.hittedByEffect(enemy.remainHP * Share, GameText.Type.Skill);
        Attach<SkillEffectObject>(enemy)?.StartEffect();
    }

    protected override void Step(float time)
    {
        // Watching the pips catches every way of changing them, on both clients.
        if (builtForPips != Holder.TowerNum)
            Build(Holder.TowerNum);
        SpinningUpdate(time);
    }

    protected override void OnRemove() => RemoveOrbitals();

    private void Build(int pips)
    {
        RemoveOrbitals();
        // Recorded before placing, so a Place that fails leaves a shorter ring until the pips
        // change instead of a rebuild on every step.
        builtForPips = pips;
        for (var i = 0; i < pips; i++)
        {
            // Spreads the ring evenly: 4 pips give 0, a quarter, a half and three quarters of a
            // turn.
            var angle = MathF.Tau / pips * i;
            if (Place<OrbitalObject>(PointAt(angle), "_buff") is not { } orbital)
                return;
            orbital.Angle = angle;
            orbitals.Add(orbital);
        }
    }

    private void SpinningUpdate(float time)
    {
        foreach (var orbital in orbitals)
        {
            // While the holder is locked the moons are hidden and keep their angles, so they go on
            // from where they stopped.
            orbital.Active = !Holder.isLocked;
            if (Holder.isLocked)
                continue;
            // effectValue[1] is the time of one full turn: at 4, a step of 1 adds a quarter turn.
            var angle = orbital.Angle + time * MathF.Tau / effectValue[1];
            orbital.Angle = angle < MathF.Tau ? angle : 0;
            orbital.WorldPosition = PointAt(orbital.Angle);
        }
    }

    private Vector2 PointAt(float angle)
    {
        var (sin, cos) = MathF.SinCos(angle);
        return centre + SpecialValue("RD") * (isClockwise ? new Vector2(sin, cos) : new Vector2(cos, sin));
    }

    private void RemoveOrbitals()
    {
        foreach (var orbital in orbitals)
            orbital.RemoveEffectObject();
        orbitals.Clear();
    }
}
