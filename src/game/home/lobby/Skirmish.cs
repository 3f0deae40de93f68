/*
 * Plays an endless little fight as decoration. Enabling the node runs Fight, a coroutine that in
 * each round sends one blot along the walk, has the two dice shoot it in turn, then lets it fall
 * with a splash. Field may change the dice between or during rounds, since Shoot looks up the
 * colour at each shot. The motion lives in named clips that the constructor registers before
 * anything plays them.
 */
namespace Quillbrook.Game.Home.Lobby;

/// <summary>A little war on the lobby's book: blots creep in, and the first two dice of the deck see them off.</summary>
public sealed class Skirmish : Node
{
    /// <summary>
    /// With two dice, turns 0 to 3 give gunners 0, 1, 0, 1. A round of shots takes at most 4 × (1.3
    /// + 0.28) = 6.32 seconds, less than WalkSeconds, so the blot falls before it reaches the goal.
    /// Keep that margin when changing these numbers.
    /// </summary>
    private const int ShotsToWin = 4;
    private const float ShotSeconds = 0.28f;
    private const float WalkSeconds = 7;

    private static readonly Vector2 Entrance = new(238, 20);
    private static readonly Vector2 Goal = new(70, -14);
    private static readonly Sprite[] Blots =
        [Sprite.Art("enemy-regular"), Sprite.Art("enemy-speedy"), Sprite.Art("enemy-small-boss")];

    private static readonly ParticleStyle Splash = new(Icons.Bead(Ramp.Plum))
    {
        Burst = 7,
        Speed = (160, 320),
        Spread = 150,
        Size = (16, 28),
        Gravity = 900,
    };

    private readonly Picture[] dice =
        [new Picture(null, 100) { Rotation = 9 }.At(-216, 34), new Picture(null, 112) { Rotation = -7 }.At(-124, -8)];
    private readonly Color[] colors = [Palette.Ivory, Palette.Ivory];
    /// <summary>
    /// Carries the blot along the path while the blot hops inside it, so the two movements do not
    /// write to the same position.
    /// </summary>
    private readonly Node walker = new() { Alpha = 0 };
    private readonly Picture blot = new(null, 108);
    private readonly Picture shot = new(null, 34) { Visible = false };
    private readonly Particles splash = new(Splash);

    public Skirmish()
    {
        this.With(dice).With(walker.With(blot), splash, shot);
        walker.Clips.Add("walk").Move(walker, Goal, WalkSeconds, from: Entrance).Fade(walker, to: 1, 0.2f, from: 0)
            .Scale(walker, to: 1, 0.3f, Ease.OutBack, from: 0.2f);
        walker.Clips.Add("fall").Scale(walker, new Vector2(1.4f, 0.2f), 0.3f, Ease.OutCubic).Fade(walker, to: 0, 0.3f);
        blot.Clips.Add("hop").Move(blot, new Vector2(0, 12), 0.45f, Ease.ThereAndBack, from: Vector2.Zero).Loop();
        blot.Clips.Play("hop");
        Clips.Add("hit").Tween(flash => blot.Flash = flash, 0.8f, 0, 0.16f);
        foreach (var gunner in dice)
            gunner.Clips.Add("fire").Scale(gunner, to: 1, 0.22f, Ease.OutBack, from: 0.84f);
    }

    public void Field(IEnumerable<DiceData> deck)
    {
        // Take keeps the index within the two dice. A shorter deck leaves the remaining die as it
        // was.
        foreach (var (index, member) in deck.Take(dice.Length).Index())
            (dice[index].Sprite, colors[index]) = (DiceFace.Menu(member), member.color);
    }

    protected override void OnEnable() => Run(Fight());

    private IEnumerable<Wait> Fight()
    {
        for (var round = 0; ; round++)
        {
            // No new round starts while the node is hidden; a round already under way is not
            // stopped here.
            yield return Wait.Until(() => IsShown);
            blot.Sprite = Blots[round % Blots.Length];
            walker.Clips.Play("walk");
            for (var turn = 0; turn < ShotsToWin; turn++)
            {
                yield return Wait.Seconds(App.Cosmetic.Range(0.8f, 1.3f));
                Shoot(turn % dice.Length);
                yield return Wait.Seconds(ShotSeconds);
                shot.Visible = false;
                Clips.Play("hit");
            }
            walker.Clips.Play("fall");
            // The splash is a sibling of the walker, so it can take over its position as it is,
            // wherever the last shot caught it.
            splash.Position = walker.Position;
            splash.Play();
            yield return Wait.Seconds(1);
        }
    }

    private void Shoot(int gunner)
    {
        dice[gunner].Clips.Play("fire");
        (shot.Sprite, shot.Visible) = (Icons.Bead(Ramp.From(colors[gunner])), true);
        // The clip is built anew for each shot because both ends vary: the gunner alternates and
        // the walker has moved. It aims at where the walker is now, not where it will be in 0.28
        // seconds.
        shot.Clips.Add("fly").Move(shot, walker.Position, ShotSeconds, from: dice[gunner].Position);
        shot.Clips.Play("fly");
    }
}
