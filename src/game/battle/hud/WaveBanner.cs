namespace Quillbrook.Game.Battle.Hud;

/// <summary>The strip between the roads: the wave and its countdown on a ribbon, and the coming boss beside it.</summary>
public sealed class WaveBanner : Node
{
    private const float ClockWidth = 196;

    private readonly Ribbon ribbon = new("", width: 590, height: 138);
    private readonly Picture clock = new Picture(Surfaces.WellPill, ClockWidth, 68).Dock(Anchors.Right);
    private readonly Picture miniBossIconDisplay = new(null, 72);
    private readonly Label bossCaption = new(TextStyle.DarkLabel.OfSize(28)) { Wraps = false };
    private readonly Node nextBoss;

    public WaveBanner()
    {
        (Position, Layer) = (BattleLayout.Banner, Layers.Banner);
        var stopwatch = new Picture(Sprite.Glyph("stopwatch", Ramp.Gold.Base), 42).At(Anchors.Left, 38, 0);
        ribbon.Band.With(bossText, clock.With(stopwatch, timeLeftText));
        var portrait = new Picture(Surfaces.Medallion(Ramp.Plum), 92).At(Anchors.Left, 40, 0).With(miniBossIconDisplay.At(0, 4));
        var nextBoss = new Picture(Surfaces.WellPill, 204, 76).With(bossCaption.Fill(new Insets(88, 0, 14, 0)), portrait);
        this.With(ribbon.At(0, -10), nextBoss.At(-416, 0));
        this.nextBoss = nextBoss;
        Clips.Add("show").Scale(ribbon, 1, 0.28f, Ease.OutBack, from: 0.6f).Fade(this, 1, 0.15f, from: 0);
    }

    /// <summary>What the ribbon and the coming boss cover, on the stage; nothing when it is away.</summary>
    public Rect? Box => IsLive ? Rect.Around(Position + new Vector2(-112, -10), new Vector2(816, 138)) : null;

    public Label bossText { get; } = new(TextStyle.Label.OfSize(36)) { Wraps = false };
    public Label timeLeftText { get; } = new Label(TextStyle.Label.OfSize(44)).At(22, 0);

    /// <param name="wave">Counted from 1.</param>
    public void Show(int wave, int bossTag, bool isFighting)
    {
        var subject = isFighting ? BossRoster.NameOf(bossTag) : Text("TEXT_BOSS_COUNTDOWN");
        bossText.Text = $"<size=28>{Text("TEXT_GAME_ROUND", wave)}</size>\n<color=#FFC700>{subject}</color>";
        bossText.FillInsets = new Insets(0, 0, isFighting ? 0 : ClockWidth, 10);
        (clock.Active, ribbon.Ramp) = (!isFighting, isFighting ? Ramp.Red : Ramp.Violet);
        bossCaption.Text = isFighting ? Text("BATTLE_BOSS_NOW") : Text("BATTLE_BOSS_NEXT");
        miniBossIconDisplay.Sprite = BossRoster.Portrait(bossTag);
    }

    /// <summary>A battle without waves or bosses shows one title on the ribbon.</summary>
    public void ShowTitle(string title)
    {
        (bossText.Text, bossText.FillInsets) = (title, new Insets(0, 0, 0, 10));
        (clock.Active, nextBoss.Active, ribbon.Ramp) = (false, false, Ramp.Violet);
    }

    protected override void OnEnable() => Clips.Play("show");
}
