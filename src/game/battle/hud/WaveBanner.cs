namespace Quillbrook.Game.Battle.Hud;

/// <summary>The strip between the roads: the wave and its countdown on a ribbon, and the coming boss beside it.</summary>
public sealed class WaveBanner : Node
{
    private const float ClockWidth = 196;

    // While an enemy walks under the coming boss, the pill and the portrait fade, as fast as a press, to let the enemy be
    // seen; the caption stays, and reads over it.
    private const float GroundGivenWay = 0.25f;
    private const float PortraitGivenWay = 0.45f;
    private const float GiveWaySeconds = 0.15f;

    private readonly Ribbon ribbon = new("", width: 590, height: 138);
    private readonly Picture clock = new Picture(Surfaces.WellPill, ClockWidth, 68).Dock(Anchors.Right);
    private readonly Picture miniBossIconDisplay = new(null, 72);
    private readonly Label bossCaption = new(TextStyle.DarkLabel.OfSize(28)) { Wraps = false };
    private readonly Node nextBoss;
    private readonly Picture nextBossGround = new(Surfaces.WellPill);
    private readonly Picture nextBossPortrait = new(Surfaces.Medallion(Ramp.Plum), 92);
    private float givenWay;

    public WaveBanner()
    {
        (Position, Layer) = (BattleLayout.Banner, Layers.Banner);
        var stopwatch = new Picture(Sprite.Glyph("stopwatch", Ramp.Gold.Base), 42).At(Anchors.Left, 38, 0);
        ribbon.Band.With(bossText, clock.With(stopwatch, timeLeftText));
        nextBoss = new Node { Size = NextBossSize }.With(
            nextBossGround.Fill(),
            bossCaption.Fill(new Insets(88, 0, 14, 0)),
            nextBossPortrait.At(Anchors.Left, 40, 0).With(miniBossIconDisplay.At(0, 4)));
        this.With(ribbon.At(0, -10), nextBoss.At(NextBossX, 0));
        Clips.Add("show").Scale(ribbon, 1, 0.28f, Ease.OutBack, from: 0.6f).Fade(this, 1, 0.15f, from: 0);
    }

    /// <summary>What the coming boss covers, on the stage.</summary>
    public Rect NextBossBox => Rect.Around(Position + new Vector2(NextBossX, 0), NextBossSize);

    private static float NextBossX => -416;
    private static Vector2 NextBossSize => new(204, 76);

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

    /// <summary>Called every frame with whether an enemy is under the coming boss.</summary>
    public void GiveWay(bool covered)
    {
        givenWay = Maths.MoveTowards(givenWay, covered ? 1 : 0, DeltaTime / GiveWaySeconds);
        nextBossGround.Alpha = Maths.Lerp(1, GroundGivenWay, givenWay);
        nextBossPortrait.Alpha = Maths.Lerp(1, PortraitGivenWay, givenWay);
    }

    protected override void OnEnable() => Clips.Play("show");
}
