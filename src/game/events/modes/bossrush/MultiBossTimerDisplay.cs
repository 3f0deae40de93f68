/*
 * Draws the queue of bosses and plays the flight that precedes each one's arrival. Init builds the
 * portraits, and SetNextBoss takes the first away, moves the rest up and sends a glowing copy
 * along effectPath. The portrait at the head of dummyObjs belongs to allBossTags[curIndex], so the
 * two must advance together. The caller's callback runs when the flight is over.
 */
namespace Quillbrook.Game.Events.Modes.BossRush;

/// <summary>The coming bosses as a row of ever smaller portraits. The first flies off to the inkwell when it is due.</summary>
public sealed class MultiBossTimerDisplay : Node
{
    private const float IconSide = 180;
    private const float Shrink = 0.8f;
    private const float Pitch = 172;
    private const float CurvesPerSecond = 2;

    private readonly Label txt_nextBossName;
    private readonly BerzierFollow effectPath = new(CurvesPerSecond) { Layer = Layers.Top, Visible = false };
    private readonly Picture spawnEffectObj = new(null, 120);
    private readonly Particles trail = new(Sparks.Stardust) { Layer = Layers.Top };
    private readonly List<BossIcon> dummyObjs = [];
    private IReadOnlyList<int> allBossTags = [];
    private int curIndex;
    private bool showBossName;

    public MultiBossTimerDisplay(Label caption)
    {
        (txt_nextBossName, Size) = (caption, new Vector2(660, IconSide));
        this.With(trail, effectPath.With(new Picture(Surfaces.Glow(Ramp.Red.Light), 260), spawnEffectObj));
        // The trail and the path are siblings, so the path's Position can be used for the sparks
        // as it is.
        effectPath.Moved += () => trail.Emit(2, effectPath.Position);
        Clips.Add("advance").Tween(LineUp, 0, 1, 1);
    }

    public void Init(IReadOnlyList<int> bossTags, bool isShowBossName)
    {
        (allBossTags, showBossName, curIndex) = (bossTags, isShowBossName, 0);
        foreach (var tag in bossTags)
        {
            dummyObjs.Add(Add(new BossIcon(tag)));
            // Each further portrait goes beneath the nearer ones, so a leaving portrait stays in
            // front of the one that moves into its place.
            dummyObjs[^1].SiblingIndex = 0;
        }
        LineUp(1);
        ShowCaption();
    }

    /// <param name="endCB">Runs when the flight has reached the inkwell.</param>
    public void SetNextBoss(Action endCB)
    {
        // With no portrait left the flight still runs, because the caller's next step hangs on
        // endCB.
        if (dummyObjs is [var leaving, ..])
        {
            spawnEffectObj.Sprite = BossRoster.Portrait(allBossTags[curIndex++]);
            // Leaves the list before "advance" plays, since LineUp ranks by index and the "leave"
            // clip ends by destroying the portrait.
            dummyObjs.RemoveAt(0);
            leaving.Clips.Play("leave");
            Clips.Play("advance");
            ShowCaption();
        }

        effectPath.Visible = true;
        effectPath.PlayRoute(Flight(), () =>
        {
            effectPath.Visible = false;
            endCB();
        });
    }

    /// <summary>
    /// Sums a geometric series, each gap being 0.8 of the one before. With a width of 660, ranks 0,
    /// 1 and 2 lie at -240, -68 and 69.6.
    /// </summary>
    private Vector2 PlaceAt(float rank) => new((IconSide - Width) / 2 + Pitch * (1 - MathF.Pow(Shrink, rank)) / (1 - Shrink), 0);

    /// <param name="progress">0 has every portrait one place further back, and 1 in its own.</param>
    private void LineUp(float progress)
    {
        foreach (var (index, icon) in dummyObjs.Index())
        {
            // After a removal the second portrait has index 0, and at progress 0 its rank is 1,
            // just where it stood, so the row glides up without a jump.
            var rank = index + 1 - progress;
            (icon.Position, icon.Zoom) = (PlaceAt(rank), MathF.Pow(Shrink, rank));
            icon.Highlight.Alpha = index == 0 ? progress : 0;
        }
    }

    private void ShowCaption()
    {
        // Past the last boss the caption keeps its text, as there is no tag left to look up.
        if (curIndex < allBossTags.Count)
        {
            txt_nextBossName.Text = showBossName
                ? $"{Text("TEXT_BOSS")} {BossRoster.NameOf(allBossTags[curIndex])}"
                : Text("TEXT_BOSS_COUNTDOWN");
        }
    }

    // Up in a loop over the artwork, then down the lane.
    private BezierCurveRoute[] Flight()
    {
        var (start, inkwell) = (PlaceAt(0), ToLocal(BattleLayout.OwnRoad[0]));
        // The handles on either side of the crest lie 300 to its right and 300 to its left, so the
        // two curves meet with the same direction and speed.
        var crest = start + new Vector2(-40, 300);
        return
        [
            new(start, start + new Vector2(260, 80), crest + new Vector2(300, 0), crest),
            new(crest, crest - new Vector2(300, 0), inkwell + new Vector2(0, 700), inkwell),
        ];
    }

    private sealed class BossIcon : Picture
    {
        public BossIcon(int tag)
            : base(Surfaces.Medallion(Ramp.Plum), IconSide)
        {
            this.With(Highlight, new Picture(BossRoster.Portrait(tag), 0.8f * IconSide).At(0, 6));
            Clips.Add("leave").Tween(flash => Flash = flash, 1, 0, 0.3f).Scale(this, 0, 0.5f).Then(Destroy);
        }

        public Picture Highlight { get; } = new(Surfaces.Medallion(Ramp.Red), IconSide);
    }
}
