/*
 * Shows a page about a randomly picked boss for five seconds in place of a video. The constructor
 * builds the page and starts the countdown clip, which drives ShowTimeLeft and at its end enables
 * the collect button. That button's state doubles as the record of whether the reward was earned,
 * and it is passed to the caller when the page has closed.
 */
namespace Quillbrook.Game.Application.Ads;

/// <summary>Stands in for a rewarded video: a page about one of our own bosses. Closing it early earns nothing.</summary>
public sealed class HouseAd : UIPopupPanel
{
    private const float Seconds = 5;

    private static readonly Sprite[] Stars =
        [Sprite.Art("boss-knight"), Sprite.Art("boss-snake"), Sprite.Art("boss-silence"), Sprite.Art("boss-leon"), Sprite.Art("boss-magician")];

    private readonly ProgressBar countdown = new(Ramp.Gold, 640, 56);
    private readonly Button collect;

    /// <param name="closed">Is told whether the reward was earned.</param>
    public HouseAd(Action<bool> closed)
    {
        // One index picks both the picture and its text, so AD_PITCHES must keep the order of
        // Stars.
        var pitch = App.Cosmetic.Range(0, Stars.Length);
        var star = new Picture(Stars[pitch], 420);
        collect = new Button(ButtonStyle.Confirm, Text("BTN_AD_COLLECT"), ClosePanel) { Width = 520, Interactable = false };
        (Layer, Title) = (Layers.Message, Text("AD_TITLE"));
        Frame.With(
            new Picture(Surfaces.Showcase(Ramp.Violet), InnerWidth, 520) { star },
            new Label(TextStyle.Message, TextAt("AD_PITCHES", pitch)),
            countdown,
            collect,
            new Label(TextStyle.Caption, Text("AD_NOTE")));
        AddCloseButton();
        Backdrop.Clicked = null;
        Closed += () => closed(collect.Interactable);

        star.Clips.Add("bob").Move(star, new Vector2(0, 18), 1.1f, Ease.ThereAndBack, from: Vector2.Zero).Loop();
        star.Clips.Play("bob");
        // If the time runs out while the page is already closing, the button stays disabled and
        // the early close earns nothing.
        countdown.Clips.Add("run").Tween(ShowTimeLeft, Seconds, 0, Seconds).Then(() => collect.Interactable = !IsClosing);
        countdown.Clips.Play("run");
    }

    private void ShowTimeLeft(float left)
    {
        // With 1.5 seconds left the bar stands at 0.7 and the caption says 2.
        countdown.Value = 1 - left / Seconds;
        countdown.Caption = left > 0 ? Text("AD_COUNTDOWN", Maths.CeilToInt(left)) : Text("AD_DONE");
    }
}

/// <summary>Stands in for a banner ad.</summary>
public sealed class HouseBanner : Pill
{
    public HouseBanner()
        : base(Surfaces.Slip, 130)
    {
        (Width, Layer) = (860, Layers.Hud);
        this.With(new Picture(Sprite.Art("logo"), 100), new Label(TextStyle.PaperLabel, Text("GAME_TAGLINE")) { Grow = 1 });
    }
}
