/*
 * Displays the highest-starred reward among those offered, over an open book with floating coins
 * and gems. Reset starts a new round and forgets the best so far; each Offer then either returns
 * unchanged or swaps in the new art and replays "rise" with a burst. The drift loops on its own
 * from construction.
 */
using Quillbrook.Game.Shop.Rewards;

namespace Quillbrook.Game.Shop.Reveal;

/// <summary>The head of a reveal: the best reward so far, afloat in the light of the open book.</summary>
public sealed class RewardStage : Node
{
    public static readonly Sprite OpenBook = Sprite.Art("book-open");

    private readonly Picture book = new(OpenBook, 660, 420);
    private readonly Picture art = new(null, 250) { Rotation = 8 };
    private readonly Tag rarityTag = new(Ramp.Plum, height: 62);
    private readonly Node prize = new() { Active = false };
    private readonly Node trinkets = new();
    private readonly Particles burst = new(Glitter.Burst(Ramp.Gold, count: 12, reach: 300));
    private readonly ClipPlayer drift;
    /// <summary>
    /// Below any star count, so that even a reward with 0 stars is raised when it comes first.
    /// </summary>
    private int bestStars = -1;

    public RewardStage()
    {
        var twinkle = new Particles(Glitter.Twinkle(new Vector2(900, 560), rate: 8));
        this.With(new Radiance(1500).At(0, -60), book.At(0, -320), twinkle, trinkets);
        this.With(prize.With(art.At(0, 30), rarityTag.At(0, -124)), burst);
        twinkle.Play();
        trinkets.With(
            new Picture(Icons.Coin, 84).At(-290, -80), new Picture(Icons.Gem, 60) { Rotation = 20 }.At(-250, 80),
            new Picture(Icons.Coin, 62).At(280, 50), new Picture(Icons.Gem, 80) { Rotation = -15 }.At(310, -110));
        Clips.Add("rise")
            .Scale(prize, to: 1, 0.3f, Ease.OutBack, from: 0.3f)
            .Move(prize, Vector2.Zero, 0.3f, Ease.OutCubic, from: new Vector2(0, -200));
        // A separate player keeps the endless drift apart from the "rise" clip in Clips. They also
        // move different nodes, the art and its parent prize, so the two motions add up instead of
        // fighting over one position.
        drift = new ClipPlayer(this);
        drift.Add("drift")
            .Move(art, new Vector2(0, 44), 2.6f, Ease.ThereAndBack, from: new Vector2(0, 28))
            .Move(trinkets, new Vector2(0, -14), 2.6f, Ease.ThereAndBack, from: Vector2.Zero).Loop();
        drift.Play("drift");
    }

    public void Reset(bool hasBook) => (book.Active, trinkets.Active, prize.Active, bestStars) = (hasBook, hasBook, false, -1);

    /// <summary>Raises a reward if it outdoes those before it.</summary>
    public void Offer(RewardLook look)
    {
        // A tie keeps the earlier reward: after one with 3 stars, another 3 changes nothing and a
        // 4 replaces it.
        if (look.Stars <= bestStars)
            return;
        (bestStars, prize.Active, art.Sprite, rarityTag.Ramp) = (look.Stars, true, look.Art, look.Ramp);
        // Rewards without a rarity carry their own name on the tag.
        rarityTag.Caption = look.Rarity is { } rarity ? RewardLook.NameOf(rarity) : look.Name;
        Clips.Play("rise");
        burst.Play();
    }
}
