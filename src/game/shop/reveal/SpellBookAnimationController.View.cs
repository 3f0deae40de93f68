/*
 * Holds the nodes that the other part of this class animates, and lays them out in the
 * constructor. Several start hidden or faint, since the opening clip fades them in or swaps them:
 * openBook takes the place of cover when the book bursts.
 */
using Quillbrook.Game.Shop.Rewards;

namespace Quillbrook.Game.Shop.Reveal;

public sealed partial class SpellBookAnimationController
{
    private readonly Radiance radiance = new(1500) { Alpha = 0.12f };
    private readonly SignRing ring = new() { Alpha = 0 };
    private readonly Picture cover = new(null, 620);
    private readonly Picture openBook = new(RewardStage.OpenBook, 820, 523) { Active = false };
    private readonly Ribbon title = new("", width: 860, height: 148);
    private readonly Shape glare = new(Palette.Ivory) { Alpha = 0 };
    private readonly Button btn_skip;

    private readonly Particles embers = new(Glitter.Twinkle(new Vector2(380), rate: 40) with
    {
        Speed = (260, 620),
        Lifetime = (0.5f, 0.9f),
        Colors = [Color.White, Ramp.Gold.Light],
    });

    /// <summary>
    /// Three fixed bursts, then one fountain of two mystery dice for each DiceRare value, so the
    /// array grows with the enum.
    /// </summary>
    private readonly Particles[] bursts =
    [
        new(Glitter.Burst(Ramp.Gold, count: 44, reach: 620)),
        new(Glitter.Fountain(Icons.Coin, count: 12)),
        new(Glitter.Fountain(Icons.Gem, count: 6)),
        .. from rarity in Enum.GetValues<DiceRare>()
           select new Particles(Glitter.Fountain(new MysteryDiceSprite(Ramp.Of(rarity).Base), count: 2)),
    ];

    public SpellBookAnimationController()
    {
        Size = Stage.Size;
        // Not clickable until StartParticle enables it after the landing; with GreysOut off its
        // style does not grey it meanwhile.
        btn_skip = new Button(ButtonStyle.Neutral with { GreysOut = false }, Text("TEXT_SKIP"), Skip) { Interactable = false };
        this.With(new Desk(lampAt: 0.5f), radiance, ring, embers, cover, openBook).With(bursts).With(
            title.At(Anchors.Top, 0, -200),
            btn_skip.Sized(280, 96).Dock(Anchors.BottomRight, -Space.Huge, 2 * Space.Huge),
            glare.Fill());
    }
}
