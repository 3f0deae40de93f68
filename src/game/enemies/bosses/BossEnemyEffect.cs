/*
 * Shows a burst of rings, with or without a shower of particles, for a boss's attack. The static
 * factories choose colour, ring count, reach and particle style, and the private constructor lays
 * them out on one clip. The caller places the node in the scene and then calls Play. The clip's
 * last step destroys the node, so each showing needs a new effect.
 */
using Quillbrook.Game.Application.Ui.Sprites;

namespace Quillbrook.Game.Enemies.Bosses;

/// <summary>The show that goes with a boss's attack: rings and a shower of something. It plays once and removes itself.</summary>
public sealed class BossEnemyEffect : Node
{
    private const float RingSeconds = 0.6f;
    private const float RingGap = 0.14f;
    /// <summary>
    /// Has to outlast the slowest part. Three rings are done after 2 * 0.14 + 0.6 = 0.88 seconds,
    /// but the shower of Summoning emits for 0.7 and its beads live up to 0.8 more, 1.5 in all.
    /// </summary>
    private const float Seconds = 1.6f;

    private static readonly Sprite DownArrow = new SignSprite("M50 90L89 46H67V10H33V46H11Z", Ramp.Red);

    private readonly Particles? shower;

    private BossEnemyEffect(Color color, int rings, float reach, ParticleStyle? style = null)
    {
        Layer = Layers.SkillEffect;
        var clip = Clips.Add("attack");
        for (var i = 0; i < rings; i++)
            Add(new Ripple(reach) { Color = color }).SpreadIn(clip.At(i * RingGap), RingSeconds);
        shower = style is null ? null : Add(new Particles(style));
        clip.At(Seconds).Call(RemoveEffect);
    }

    public static BossEnemyEffect Roar(Color color) => new(color, rings: 3, reach: 210);

    /// <summary>The inkwell boiling over with venom.</summary>
    public static BossEnemyEffect Summoning() => new(Ramp.Green.Light, rings: 2, reach: 120, new(Icons.Bead(Ramp.Green))
    {
        Rate = 30,
        Duration = 0.7f,
        Lifetime = (0.4f, 0.8f),
        Speed = (140, 320),
        Spread = 70,
        Size = (20, 44),
    });

    /// <summary>Question marks all over a board whose dice are rolled anew.</summary>
    public static BossEnemyEffect Shuffle() => new(Ramp.Blue.Light, rings: 1, reach: 420, Shower(Icons.Question, 90) with
    {
        Colors = [Ramp.Blue.Light, Color.White],
    });

    /// <summary>Arrows raining on a board whose dice lose a pip.</summary>
    public static BossEnemyEffect Downfall() => new(Ramp.Orange.Base, rings: 2, reach: 460, Shower(DownArrow, -90));

    /// <summary>
    /// A single arrow over one dice: at speed 50 for 0.9 seconds it sinks about 45 units, and it
    /// keeps its full size.
    /// </summary>
    public static BossEnemyEffect PipLoss() => new(Ramp.Red.Base, rings: 1, reach: 90, new(DownArrow)
    {
        Burst = 1,
        Lifetime = 0.9f,
        Speed = 50,
        Direction = -90,
        Spread = 0,
        Size = 92,
        EndScale = 1,
    });

    /// <summary>
    /// The small area replaces the board-wide one that Shower sets, so the pluses rise around the
    /// boss and not all over the board.
    /// </summary>
    public static BossEnemyEffect Recovery() => new(Ramp.Green.Light, rings: 1, reach: 150, Shower(Icons.Plus, 90) with
    {
        Area = new Vector2(180, 140),
        Colors = [Ramp.Green.Light],
    });

    public void Play()
    {
        shower?.Play();
        Clips.Play("attack");
    }

    public void RemoveEffect() => Destroy();

    private static ParticleStyle Shower(Sprite sprite, float direction) => new(sprite)
    {
        Rate = 26,
        Duration = 0.6f,
        Lifetime = (0.5f, 0.8f),
        Speed = (120, 240),
        Direction = direction,
        Spread = 0,
        Area = BattleLayout.BoardSize * 0.85f,
        Size = (44, 64),
        EndScale = 1,
    };
}
