/*
 * Drops a fire ball on one cell of a board. Init has to come first, since it stores the cell and
 * the board and hangs the mark on the cell. StartFalling then runs Fall, which moves the ball one
 * fixed step at a time and ends in Strike, where the dice is destroyed, a blast is left on the
 * cell and the ball destroys itself.
 */
namespace Quillbrook.Game.Battle.Hud;

/// <summary>A boss's fire ball: it falls on a marked cell and destroys the dice that stands there by then.</summary>
public sealed class DemonFireBall : Node
{
    private const float Speed = 760;

    private static readonly Sprite Mark = Sprite.Glyph("bullseye", Ramp.Red.Base, Palette.Ink);
    private static readonly Color[] Flames = [Ramp.Gold.Light, Ramp.Orange.Base, Ramp.Red.Base];

    private static readonly ParticleStyle Trail = new(Icons.Bead(Ramp.Paper))
    {
        Burst = 0,
        Rate = 50,
        Loops = true,
        Lifetime = (0.15f, 0.35f),
        Speed = (380, 560),
        Direction = -90,
        Spread = 24,
        Size = (26, 54),
        EndScale = 0.2f,
        Colors = Flames,
    };

    private static readonly ParticleStyle Blast = Trail with { Burst = 22, Rate = 0, Loops = false, Spread = 360, Drag = 4 };

    private DiceBoardCell? targetCell;
    private GameBoardManager? boardManager;
    private Picture? targetEffect;

    public DemonFireBall()
    {
        (Layer, Interpolated) = (Layers.Bullet, true);
        var trail = new Particles(Trail);
        this.With(new Picture(Surfaces.Glow(Ramp.Orange.Base), 220), trail, new Picture(Icons.Bead(Ramp.Orange), 88));
        trail.Play();
    }

    public void Init(DiceBoardCell cell, GameBoardManager boardManager)
    {
        (targetCell, this.boardManager) = (cell, boardManager);
        targetEffect = cell.Add(new Picture(Mark, 120) { Layer = Layers.SkillEffect });
        targetEffect.Clips.Add("aim").Scale(targetEffect, 0.8f, 0.3f, Ease.ThereAndBack, from: 1).Loop();
        targetEffect.Clips.Play("aim");
    }

    /// <summary>
    /// Does nothing before Init, as there is no cell to fall on yet.
    /// </summary>
    public void StartFalling()
    {
        if (targetCell is not null && boardManager is not null)
            Run(Fall(targetCell, boardManager));
    }

    /// <summary>
    /// The mark is a child of the cell, not of the ball, so it would stay behind if it were not
    /// destroyed here.
    /// </summary>
    protected override void OnDestroy() => targetEffect?.Destroy();

    private IEnumerable<Wait> Fall(DiceBoardCell cell, GameBoardManager board)
    {
        var (place, target) = (WorldPosition, cell.WorldPosition);
        Rotation = Maths.Angle(target - place) - 90;
        // The target was read once, before the loop. MoveTowards does not overshoot, so the last
        // step lands on it exactly and the comparison can end the loop.
        while (place != target)
        {
            yield return Wait.FixedStep;
            WorldPosition = place = Maths.MoveTowards(place, target, Speed * DeltaTime);
        }

        yield return Wait.FixedStep;
        Strike(cell, board);
    }

    private void Strike(DiceBoardCell cell, GameBoardManager board)
    {
        // The dice is looked up at the impact, so one that arrived during the fall is hit, and an
        // empty cell gets only the blast.
        cell.currDice?.DestroyDice();
        // The blast belongs to the cell because the ball is gone by the end of this method; it
        // removes itself when it has finished.
        var blast = cell.Add(new Particles(Blast) { Layer = Layer });
        blast.Finished += blast.Destroy;
        blast.Play();
        SoundManager.Instance.PlayBattleSfx(Sfx.Blast, isPlayer: true);
        board.battleCamera?.CameraShake();
        Destroy();
    }
}
