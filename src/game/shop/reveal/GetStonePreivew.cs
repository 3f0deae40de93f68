/*
 * Reveals a single dice in one long clip. Init has to run before Show, since it sets the art,
 * texts, colours and sound that the clip then uncovers. The clip "show" spins in a dark
 * silhouette, calls ShowEffect to turn the flash white and set off particles, and ends in
 * GetStoneAnimationDone, which allows clicks and starts the idle loop. A click then closes the
 * view through the base class, and the callback runs once it has faded out.
 */
using Quillbrook.Game.Shop.Rewards;

namespace Quillbrook.Game.Shop.Reveal;

/// <summary>One dice, large: its shadow gathers light and then takes its colours. A click sends it away once it has.</summary>
public sealed class GetStonePreivew : RevealPanel, IClickHandler
{
    private const float DiceY = 190;

    private readonly Radiance radiance = new(1500) { Alpha = 0 };
    /// <summary>
    /// Full flash in ink hides the art and leaves a silhouette; ShowEffect whitens the flash before
    /// the clip brings it down to 0.
    /// </summary>
    private readonly Picture stone = new(null, 440) { FlashColor = Palette.Ink, Flash = 1 };
    private readonly Ribbon rareText = new("", width: 720, height: 148) { Alpha = 0 };
    private readonly RarityStars stars = new(72);
    private readonly Label stoneName = new(TextStyle.Hero) { Width = Space.Content, Wraps = false };
    private readonly Label countText = new(TextStyle.Title.In(Ramp.Gold.Light));
    private readonly Label touchSignText = new(TextStyle.DarkLabel, Text("TEXT_GETCHA_TOUCH")) { Alpha = 0 };
    private readonly Tag isNewTag = new(Ramp.Red, Text("REWARD_NEW"), height: 88) { Rotation = 12, Alpha = 0 };
    /// <summary>
    /// Starts with an empty burst, as its colours and count are known only when Init has looked up
    /// the dice.
    /// </summary>
    private readonly Particles normalParticle = new(Glitter.Burst(Ramp.Basic, 0, 0));
    private readonly Particles legendaryParticle = new(Glitter.Twinkle(new Vector2(1000, 1300), rate: 26) with
    {
        Speed = (60, 220),
        Spread = 30,
        Colors = [Color.White, Ramp.Legendary.Light, Ramp.Legendary.Base],
    });

    private readonly SoundSource getStoneSfx = Sfx.Source();
    private Action? callback;
    private bool isLegendary;

    public GetStonePreivew()
    {
        var caption = new Column(Space.Small) { Alpha = 0 }.With(stars, stoneName, countText);
        this.With(new Desk(lampAt: 0.4f, lamp: 0.1f), radiance.At(0, DiceY), legendaryParticle.At(0, DiceY), stone.At(0, DiceY));
        this.With(normalParticle.At(0, DiceY), isNewTag.At(-190, DiceY + 220), rareText.At(Anchors.Top, 0, -260));
        this.With(caption.At(0, -290), touchSignText.At(Anchors.Bottom, 0, 200));
        // Covering is raised at 0.12 s, when the fade-in has ended, so that the things behind are
        // not hidden while they can still be seen through this view. ShowEffect has to come before
        // the flash tween, or the silhouette would fade from ink rather than from white.
        Clips.Add("show")
            .Fade(this, to: 1, 0.12f, from: 0).Scale(stone, to: 0.75f, 0.45f, Ease.OutCubic, from: 0.1f)
            .Rotate(stone, to: 0, 0.45f, Ease.OutCubic, from: 200).Fade(radiance, to: 0.45f, 0.45f)
            .At(0.12f).Call(() => Covering?.Invoke(true))
            .Then(ShowEffect)
            .Scale(stone, to: 1, 0.32f, Ease.OutBack).Tween(flash => stone.Flash = flash, 1, 0, 0.4f, Ease.OutQuad)
            .Fade(radiance, to: 1, 0.15f).Fade(rareText, to: 1, 0.15f).Scale(rareText, to: 1, 0.3f, Ease.OutBack, from: 0.6f)
            .Fade(caption, to: 1, 0.3f).Move(caption, new Vector2(0, -290), 0.3f, Ease.OutCubic, from: new Vector2(0, -350))
            .Then()
            .Fade(isNewTag, to: 1, 0.1f).Scale(isNewTag, to: 1, 0.2f, Ease.OutBack, from: 2).Fade(touchSignText, to: 1, 0.2f)
            .Then(GetStoneAnimationDone);
        // The bobbing starts from the place where "show" leaves the dice and the hint from full
        // alpha, so the loop begins without a jump.
        Clips.Add("idle")
            .Move(stone, new Vector2(0, DiceY + 18), 2, Ease.ThereAndBack, from: new Vector2(0, DiceY))
            .Fade(touchSignText, to: 0.4f, 2, Ease.ThereAndBack, from: 1).Tween(shine => stone.Shine = shine, 0, 1, 0.7f).Loop();
    }

    /// <summary>Tells when it starts and stops hiding all that is behind it.</summary>
    public event Action<bool>? Covering;

    public bool clickEnabled { get; private set; }

    /// <param name="count">None is shown for 0.</param>
    /// <param name="callback">Runs when the view is gone.</param>
    public void Init(int id, bool isNew, int count = 0, Action? callback = null)
    {
        // Clicks are turned off here again, and a dice whose look has no rarity takes the name of
        // the zero value of DiceRare.
        var look = RewardLook.OfDice(id);
        (this.callback, isLegendary, clickEnabled) = (callback, look.Rarity == DiceRare.Legendary, false);
        (stone.Sprite, stoneName.Text, stars.Count, isNewTag.Active) = (look.Art, look.Name, look.Stars, isNew);
        (rareText.Title, rareText.Ramp) = (RewardLook.NameOf(look.Rarity.GetValueOrDefault()), look.Ramp);
        countText.Text = count > 0 ? RewardLook.Times(count) : "";
        radiance.Tint(isLegendary ? Ramp.Pink.Dark : look.Ramp.Dark, look.Ramp);
        // More stars throw more sparks: 14 for one star, 42 for three. Only dice that are not
        // legendary play this burst.
        normalParticle.Style = Glitter.Burst(look.Ramp, count: 14 * look.Stars, reach: 560);
        getStoneSfx.Clip = Sfx.Load($"Sound/SFX/Spellbook/Test/{UserData.RevealSound}");
        if (isLegendary)
            legendaryParticle.Play();
    }

    public void Show()
    {
        getStoneSfx.Play();
        Clips.Play("show");
    }

    public void OnClick(Pointer pointer)
    {
        // Clicks during the "show" clip are ignored, so the reveal cannot be cut short.
        if (clickEnabled)
            ClosePanel();
    }

    public override void RemovePanel()
    {
        // The node is destroyed before the callback runs, so a callback that opens another view
        // does not find this one still active.
        base.RemovePanel();
        callback?.Invoke();
    }

    /// <summary>
    /// Comes as the fade-out begins, so that what lies behind is back while this view turns
    /// transparent.
    /// </summary>
    protected override void OnClosing() => Covering?.Invoke(false);

    private void ShowEffect()
    {
        stone.FlashColor = Color.White;
        if (isLegendary)
        {
            legendaryParticle.Emit(40);
            SoundManager.Instance.PlaySFX(Sfx.Legendary);
        }
        else
        {
            normalParticle.Play();
        }
    }

    private void GetStoneAnimationDone()
    {
        clickEnabled = true;
        Clips.Play("idle");
    }
}
