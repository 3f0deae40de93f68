using Quillbrook.Game.Application.Ui.Effects;
using Quillbrook.Game.Shop.Rewards;

namespace Quillbrook.Game.Progression;

/// <summary>A card that is pressed to claim its reward: padlocked, then gilded and glinting, then ticked off.</summary>
public class RewardTile : Button
{
    private const float LineHeight = 52;

    private readonly Picture paper = new();
    private readonly Picture glow = new(Surfaces.Glow(Palette.Ivory));
    private readonly Picture art = new();
    private readonly RarityStars stars = new(30);
    private readonly Label heading = new(TextStyle.PaperLabel.OfSize(32)) { Wraps = false };
    private readonly Label qtyText = new(TextStyle.PaperValue.OfSize(32)) { Wraps = false };
    private readonly Picture lockImage = new(Icons.Padlock, 60);
    private readonly Picture rewardGotImage = new(Icons.Check, 110);
    private readonly ShineEffect shine;

    public RewardTile(float width, float height, Action? clicked = null)
        : base(ButtonStyle.Bare with { GreysOut = false }, "", clicked)
    {
        Size = new Vector2(width, height);
        shine = new ShineEffect(paper, isStartAtCreation: false);
        Face.With(
            paper.Fill(),
            glow,
            art.With(stars.At(Anchors.Bottom, 0, 6)),
            heading.Sized(width - Space.Huge, LineHeight).At(Anchors.Top, 0, -40),
            qtyText.Sized(width - Space.Large, LineHeight).At(Anchors.Bottom, 0, 44),
            lockImage.At(Anchors.TopRight, -18, -18),
            rewardGotImage);
        Clips.Add("enabled").Scale(art, to: 1.1f, 0.9f, Ease.ThereAndBack, from: 1).Loop();
        Heading = "";
    }

    /// <summary>The line over the picture, which takes the room when there is none.</summary>
    public string Heading
    {
        get => heading.Text;
        set
        {
            heading.Text = value;
            var top = value == "" ? Space.Small : Space.Small + LineHeight;
            var side = Height - top - LineHeight - Space.Medium;
            art.Sized(side).At(Anchors.Top, 0, -top - side / 2);
            glow.Sized(Math.Min(side * 1.6f, Width)).At(Anchors.Top, 0, art.Y);
            rewardGotImage.At(Anchors.Top, 0, art.Y);
        }
    }

    /// <summary>The line under the picture.</summary>
    public string Amount
    {
        get => qtyText.Text;
        set => qtyText.Text = value;
    }

    /// <summary>The card for as long as the reward cannot be claimed.</summary>
    public Sprite Paper
    {
        get;
        set => (field, Status) = (value, Status);
    } = Surfaces.Slip;

    /// <summary>Also decides whether it answers: a book can be looked into before its day.</summary>
    public RewardStatus Status
    {
        get;
        set
        {
            field = value;
            var (isReady, isGot) = (value == RewardStatus.Unlocked, value == RewardStatus.Opened);
            Interactable = isReady || (IsBook && !isGot);
            paper.Sprite = isReady ? Surfaces.Tile(Ramp.Gold) : Paper;
            (lockImage.Active, rewardGotImage.Active, glow.Active) = (value == RewardStatus.Locked, isGot, isReady);
            Veil(isGot);
            shine.EnableShineEffect(isReady);
            art.Scale = Vector2.One;
            if (isReady)
                Clips.Play("enabled");
            else
                Clips.Stop();
        }
    }

    public bool IsBook { get; private set; }

    /// <summary>A book is captioned with its name, anything else with its amount.</summary>
    public RewardTile Show(GameRewardData reward)
    {
        var look = RewardLook.Of(reward);
        (IsBook, art.Sprite, stars.Count) = (reward.type == GameRewardData.Chest, look?.Art, look?.Stars ?? 0);
        qtyText.Text = IsBook ? look?.Name ?? "" : RewardLook.Times(reward.qty);
        return this;
    }

    /// <summary>Shows a locked reward as one that will not unlock any more.</summary>
    public void ShowMissed()
    {
        Veil(true);
        (lockImage.Active, art.Grey) = (false, 1);
    }

    protected void HideLock() => lockImage.Active = false;

    private void Veil(bool isVeiled)
    {
        paper.Color = isVeiled ? Color.Lerp(Color.White, Palette.Faded, 0.4f) : Color.White;
        (art.Alpha, art.Grey) = (isVeiled ? 0.45f : 1, 0);
    }
}
