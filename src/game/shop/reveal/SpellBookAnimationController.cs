/*
 * Plays a book's opening as one clip whose steps call back into the class. Init sets cover and
 * title and comes first; StartAnimation then lands the book, shakes it, swaps it for the open one
 * and whitens the screen. The clip's end and the skip button both hand over to
 * SpellBookAnimationManager.BackToResult, telling it which of them it was.
 */
using Quillbrook.Game.Shop.Rewards;

namespace Quillbrook.Game.Shop.Reveal;

/// <summary>The opening of a book: it lands, trembles in a quickening ring of signs, and bursts open.</summary>
public sealed partial class SpellBookAnimationController : Node
{
    private const float LandSeconds = 0.65f;
    private const float ShakeSeconds = 1.1f;
    private const float BurstSeconds = 0.6f;
    private const float GlareSeconds = 0.2f;

    private readonly SoundSource spinSound = Sfx.Source(Sfx.BookShake);

    public void Init(string spellbookId)
    {
        var look = RewardLook.OfBook(spellbookId);
        // A book without art of its own borrows the Basic cover, while the title keeps its own
        // name.
        cover.Sprite = look.Art ?? RewardLook.OfBook(nameof(SpellBookType.Basic)).Art;
        (title.Title, title.Active) = (look.Name, look.Name != "");
    }

    public void StartAnimation()
    {
        // Landing, shaking, bursting and glare last 0.65 + 1.1 + 0.6 + 0.2 = 2.55 seconds.
        Clips.Add("fadeOut")
            .Move(cover, Vector2.Zero, LandSeconds, Ease.OutBack, from: new Vector2(0, 620))
            .Then(StartParticle)
            .Tween(Tremble, 0, 1, ShakeSeconds).Fade(radiance, to: 0.6f, ShakeSeconds, Ease.InQuad).Fade(ring, to: 1, 0.3f)
            .Tween(radius => ring.Radius = radius, 450, 350, ShakeSeconds, Ease.InBack)
            .Then(StartBookLight)
            .Scale(openBook, to: 1, 0.32f, Ease.OutBack, from: 0.55f).Fade(radiance, to: 1, 0.1f)
            .Tween(radius => ring.Radius = radius, 350, 900, 0.35f, Ease.OutCubic).Fade(ring, to: 0, 0.35f)
            .Tween(flash => openBook.Flash = flash, 1, 0, BurstSeconds, Ease.OutCubic)
            .Then()
            .Fade(glare, to: 1, GlareSeconds, Ease.InQuad)
            .Then(ReturnToResult);
        Clips.Play("fadeOut");
    }

    private void StartParticle()
    {
        btn_skip.Interactable = true;
        // Multiplies the current speed, so the default of 36 degrees a second becomes 144.
        ring.rotateSpeed *= 4;
        embers.Play();
        spinSound.Play();
    }

    /// <summary>The book strains ever harder, and whitens as the light inside it grows.</summary>
    private void Tremble(float progress)
    {
        // Squaring holds the strain back until late: halfway it is 0.25, for a sway of up to 13
        // and a flash of 0.05; at the end the limits are 34 and 0.85.
        var strain = progress * progress;
        var swing = MathF.Sin(progress * 26 + strain * 44);
        cover.Position = new Vector2(swing * (6 + 28 * strain), (40 + 12 * MathF.Cos(progress * 53)) * strain);
        cover.Flash = 0.85f * strain * strain;
    }

    private void StartBookLight()
    {
        (btn_skip.Active, cover.Active, openBook.Active) = (false, false, true);
        // Embers and spinning sound belong to the shaking and have no end of their own here.
        embers.Stop();
        spinSound.Stop();
        SoundManager.Instance.PlaySFX(Sfx.BookOpen);
        foreach (var burst in bursts)
            burst.Play();
    }

    private void Skip()
    {
        // Stopped first, so that the clip does not go on to ReturnToResult and report a second
        // time. The sound needs its own stop, as StartBookLight is not reached.
        Clips.Stop();
        spinSound.Stop();
        SpellBookAnimationManager.Instance.BackToResult(didSkip: true);
    }

    private static void ReturnToResult() => SpellBookAnimationManager.Instance.BackToResult(didSkip: false);
}
