/*
 * Sums up the trophy road in a lobby button that opens whatever its caller passes in. The
 * constructor lays out the parts and prepares the effects in their resting state; Init reads
 * TrophyManager and sets the bar, caption, VIP reward, dot and shine. It does not listen for
 * changes, so Init has to be called again once trophies or claims have changed.
 */
using Quillbrook.Game.Application.Ui.Effects;
using Quillbrook.Game.Shop.Rewards;

namespace Quillbrook.Game.Progression.Trophies;

/// <summary>The lobby's trophy bar: how far it is to the next level of the road, and the VIP reward that lies there.</summary>
public sealed class TrophyRoadController : Button
{
    private const int CountSize = 32;

    private readonly Picture rewardImage = new(null, 84);
    private readonly Picture rewardGotImage = new(Icons.Check, 64);
    private readonly Picture shiningImage = new(Surfaces.Glow(Ramp.Gold.Base), 150);
    private readonly ShineEffect shine;

    public TrophyRoadController(Action clicked)
        : base(ButtonStyle.Neutral, "", clicked)
    {
        shine = new ShineEffect(Background, isStartAtCreation: false, waitTime: 1.5f);
        Face.With(
            new Picture(Icons.Trophy, 84).At(Anchors.Left, 44, 10),
            new Label(TextStyle.Small.OfSize(26), Text("TEXT_TROPHY")) { Wraps = false }.Sized(184, 44).At(Anchors.Left, 182, 0),
            slider.At(Anchors.Left, 430, 0),
            new Node().At(Anchors.Right, -54, 10).With(
                shiningImage, rewardImage, rewardGotImage,
                new Tag(Ramp.Violet, TextAt("TROPHY_TRACK_TITLE", (int)TrophyType.VIP), height: 34).At(0, -42)),
            Dot.At(Anchors.TopLeft, 6, -2));
        // Only defined here; SetRewardImage starts or stops it by whether the reward was
        // collected.
        Clips.Add("flyAnimation").Move(rewardImage, new Vector2(0, 10), 1.8f, Ease.ThereAndBack, from: Vector2.Zero).Loop();
    }

    public ProgressBar slider { get; } = new(Ramp.Orange, width: 296, height: 46);

    public NoticeDot Dot { get; } = new();

    public void Init()
    {
        var road = TrophyManager.Instance;
        // The bar covers only the current stretch, while the caption gives whole totals. Between
        // entries at 100 and 200, 150 trophies fill half the bar and read 150/200.
        slider.Value = road.Progress;
        slider.Caption = FormattableString.Invariant(
            $"<size={CountSize}>{(int)road.currentTrophyValue}</size>/{(int)road.currentTrophyContent.point}");
        SetRewardImage(road.currentVipTrophyContent);
        // The assignment passes its value on, so the dot and the shine go on and off together.
        shine.EnableShineEffect(Dot.Active = road.GetUnlockedCollectNum() > 0);
    }

    private void SetRewardImage(TrophyContent content)
    {
        // Locked and unlocked rewards look alike here; only a collected one is dimmed, ticked and
        // still.
        var isGot = TrophyManager.Instance.StatusOf(content) == RewardStatus.Opened;
        rewardImage.Sprite = content.Reward is { } reward ? RewardLook.Of(reward)?.Art : null;
        (rewardGotImage.Active, shiningImage.Active, rewardImage.Alpha) = (isGot, !isGot, isGot ? 0.45f : 1);
        if (isGot)
            Clips.Stop();
        else
            Clips.Play("flyAnimation");
    }
}
