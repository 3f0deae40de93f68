/*
 * Builds the rank popup and opens it from its own constructor. Once the base panel's "show" clip
 * ends, the "up" or "down" clip reveals the emblem, then the rank's name, then the confirm button.
 * Only the way up has rays, sparks and a sound.
 */
using Quillbrook.Game.Application.Ui.Effects;

namespace Quillbrook.Game.Progression.Rankings;

/// <summary>Greets the player in the lobby with the rank that their last battle has brought them to.</summary>
public sealed class RankChangePanel : UIPopupPanel
{
    private const float EmblemSide = 440;

    private static readonly ParticleStyle Sparks = new(Icons.Sparkle)
    {
        Burst = 36,
        Rate = 9,
        Duration = 1,
        Lifetime = (0.7f, 1.3f),
        Speed = (350, 950),
        Drag = 2,
        Size = (28, 64),
        Colors = [Palette.Ivory, Ramp.Gold.Light, Ramp.Gold.Base],
    };

    private readonly Picture rankingImage;
    private readonly Rays rays = new(860) { Alpha = 0 };
    private readonly Particles rankUpEffect = new(Sparks);
    private readonly Button confirmBtn;

    public RankChangePanel(bool rankUp, int rank)
    {
        Frame.Surface = Surfaces.Dark;
        Title = rankUp ? Text("TEXT_RANK_UP") : Text("TEXT_RANK_DOWN");
        (Ribbon.Ramp, rays.Active) = (rankUp ? Ramp.Orange : Ramp.Plum, rankUp);
        rankingImage = new Picture(RankArt.Emblem(rank), EmblemSide) { Alpha = 0 };
        // Inactive until ShowBtn runs at the end of either clip, so the player cannot confirm
        // before the rank has been revealed.
        confirmBtn = new Button(ButtonStyle.Confirm, Text("BTN_CONFIRM"), ClosePanel) { Width = 360, Active = false };
        var rankName = new Label(TextStyle.Title, $"{Text("TEXT_RANK_LEVEL")} {rank}") { Alpha = 0 };
        Frame.With(
            new Node().Sized(InnerWidth, EmblemSide + 120).With(rays, rankingImage, rankUpEffect),
            rankName,
            new Node().Sized(InnerWidth, Button.DefaultHeight).With(confirmBtn));

        // The clip is looked up by name only when "show" ends, so it may be added further down,
        // but before ShowPanel starts the sequence.
        Clips["show"].Then(() => Clips.Play(rankUp ? "up" : "down"));
        Clips.Add("up")
            .Fade(rankingImage, to: 1, 0.1f).Scale(rankingImage, to: 1, 0.5f, Ease.OutBack, from: 0.2f)
            .At(0.2f).Call(Celebrate).Fade(rays, to: 1, 0.3f).Tween(flash => rankingImage.Flash = flash, 1, 0, 0.4f)
            .Then().Fade(rankName, to: 1, 0.25f).Then(ShowBtn);
        Clips.Add("down")
            .Fade(rankingImage, to: 1, 0.3f).Move(rankingImage, Vector2.Zero, 0.6f, Ease.OutCubic, from: new Vector2(0, 80))
            .Then().Fade(rankName, to: 1, 0.25f).Then(ShowBtn);
        ShowPanel();
    }

    public override void ClosePanel()
    {
        // Hidden first, so that it cannot be pressed again during the closing; the sparks are
        // cleared at once rather than left to burn out.
        confirmBtn.Active = false;
        rankUpEffect.Stop(clear: true);
        base.ClosePanel();
    }

    private void Celebrate()
    {
        SoundManager.Instance.PlaySFX(Sfx.RankUp);
        rankUpEffect.Play();
        _ = new ShineEffect(rankingImage, waitTime: 0.5f);
    }

    private void ShowBtn() => confirmBtn.Active = true;
}
