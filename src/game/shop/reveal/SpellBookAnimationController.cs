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
    private float rotateSpeed = 36;

    public void Init(string spellbookId)
    {
        var look = RewardLook.OfBook(spellbookId);
        (cover.Sprite, title.Title, title.Active) = (look.Art ?? RewardLook.OfBook(nameof(SpellBookType.Basic)).Art, look.Name, look.Name != "");
    }

    public void StartAnimation()
    {
        Clips.Add("fadeOut")
            .Move(cover, Vector2.Zero, LandSeconds, Ease.OutBack, from: new Vector2(0, 620))
            .Then(StartParticle)
            .Tween(Tremble, 0, 1, ShakeSeconds).Fade(radiance, to: 0.6f, ShakeSeconds, Ease.InQuad).Fade(ring, to: 1, 0.3f)
            .Scale(ring, to: 0.8f, ShakeSeconds, Ease.InBack)
            .Then(StartBookLight)
            .Scale(openBook, to: 1, 0.32f, Ease.OutBack, from: 0.55f).Fade(radiance, to: 1, 0.1f)
            .Scale(ring, to: 2, 0.35f, Ease.OutCubic).Fade(ring, to: 0, 0.35f)
            .Tween(flash => openBook.Flash = flash, 1, 0, BurstSeconds, Ease.OutCubic)
            .Then()
            .Fade(glare, to: 1, GlareSeconds, Ease.InQuad)
            .Then(ReturnToResult);
        Clips.Play("fadeOut");
    }

    protected override void Update() => ring.Rotation -= rotateSpeed * DeltaTime;

    private void StartParticle()
    {
        btn_skip.Interactable = true;
        rotateSpeed *= 4;
        embers.Play();
        spinSound.Play();
    }

    /// <summary>The book strains ever harder, and whitens as the light inside it grows.</summary>
    private void Tremble(float progress)
    {
        var strain = progress * progress;
        var swing = MathF.Sin(progress * 26 + strain * 44);
        cover.Position = new Vector2(swing * (4 + 22 * strain), 24 * strain);
        (cover.Rotation, cover.Zoom, cover.Flash) = (swing * (1.5f + 5 * strain), 1 + 0.14f * strain, 0.85f * strain * strain);
    }

    private void StartBookLight()
    {
        (btn_skip.Active, cover.Active, openBook.Active) = (false, false, true);
        embers.Stop();
        spinSound.Stop();
        SoundManager.Instance.PlaySFX(Sfx.BookOpen);
        foreach (var burst in bursts)
            burst.Play();
    }

    private void Skip()
    {
        Clips.Stop();
        spinSound.Stop();
        SpellBookAnimationManager.Instance.BackToResult(didSkip: true);
    }

    private static void ReturnToResult() => SpellBookAnimationManager.Instance.BackToResult(didSkip: false);
}
