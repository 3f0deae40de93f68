/*
 * Builds the roulette's window and draws the state of the reel, which the other half of the class
 * steps. Two clips carry the control: "open" ends by starting the scroll, and "result", played
 * once the reel has stopped, ends by closing the panel and starting the game. ShowBlank has to
 * come before "open", and pictures, reel places and roster entries share the boss tag as their
 * index.
 */
namespace Quillbrook.Game.Enemies.Panels;

public sealed partial class DrawBossPanel
{
    private const float PictureSide = 340;
    private const float ReadingSeconds = 1.5f;

    private readonly EnemyFigure[] bossImages;
    private readonly Node glory, caption;
    private readonly Picture aura;
    private readonly Particles confetti;
    private readonly Label bossNameText, hintText;

    public DrawBossPanel()
    {
        (Size, Layer, Active) = (Stage.Size, Layers.Hud + 1, false);
        Add(new Shape(Palette.Night.WithAlpha(0.55f)).Fill());
        var frame = Add(new Picture(Surfaces.Dark, 760, 700) { Position = BattleLayout.Banner + new Vector2(0, 120) });
        frame.Add(new Picture(Surfaces.Well).Place(56, 92, 648, 400));
        var window = frame.Add(new Node { ClipsChildren = true }.Place(62, 98, 636, 388));
        glory = window.Add(new Node());
        aura = glory.Add(new Picture(Surfaces.Glow(Color.White), 620));
        // Keeps the roster's order, since the reel and the result effect look pictures up by tag.
        bossImages = [.. BossRoster.All.Select(boss => window.Add(new EnemyFigure(boss.Look with { Side = PictureSide })))];
        confetti = frame.Add(new Particles(Sparks.Stardust with { Burst = 22, Speed = (260, 560), Drag = 2 }).At(0, 58));
        frame.Add(new Picture(Icons.Next, 64).At(-318, 58));
        frame.Add(new Picture(Icons.Back, 64).At(318, 58));
        frame.Add(new Ribbon(Text("BOSS_DRAW_TITLE"), Ramp.Red).At(Anchors.Top));

        caption = frame.Add(new Node().Place(48, 504, 664, 156));
        bossNameText = caption.Add(new Label(TextStyle.Title.In(Ramp.Gold.Base)) { Wraps = false }.Place(0, 0, 664, 76));
        hintText = caption.Add(new Label(TextStyle.DarkBody.OfSize(32)).Place(0, 76, 664, 80));

        Clips.Add("open").Fade(this, 1, 0.2f, from: 0).Scale(frame, 1, 0.24f, Ease.OutBack, from: 0.8f).Then(ShowScrollEffect);
        Clips.Add("result")
            .Fade(glory, 1, 0.2f, from: 0)
            .Fade(caption, 1, 0.15f, from: 0)
            .Scale(bossNameText, 1, 0.3f, Ease.OutBack, from: 1.6f)
            .Wait(ReadingSeconds)
            .Scale(frame, 0.8f, 0.14f, Ease.InQuad)
            .Fade(this, 0, 0.14f)
            .Then(ScrollFinishedCallback);
    }

    /// <summary>
    /// The result clip leaves the glow and caption fully shown, so they are hidden again before the
    /// next spin.
    /// </summary>
    private void ShowBlank()
    {
        (glory.Alpha, caption.Alpha) = (0, 0);
        // Stops the hopping, which the last drawn boss would otherwise bring into the new spin.
        foreach (var picture in bossImages)
            (picture.IsStriding, picture.Interpolated) = (false, true);
        PlacePictures();
    }

    /// <summary>
    /// The reel rests at RestY, which becomes 0 in the window. Before the first spin tag 1 is at 0
    /// and shown, while tags 0 and 2 are at 425 and -425, just far enough to be hidden.
    /// </summary>
    private void PlacePictures()
    {
        for (var tag = 0; tag < bossImages.Length; tag++)
        {
            // One that rejoins the column at its foot must not be drawn on its way there.
            var (picture, y) = (bossImages[tag], reel[tag] - BossReel.RestY);
            (picture.Y, picture.Visible) = (y, Math.Abs(y) < BossReel.Spacing);
        }
    }

    private void ShowResultEffect(int tag)
    {
        (bossNameText.Text, hintText.Text) = (BossRoster.NameOf(tag), BossRoster.HintOf(tag));
        aura.Color = BossRoster.LookOf(tag).spawnColor;
        // Only the drawn boss starts to hop; the others stay still.
        bossImages[tag].IsStriding = true;
        bossImages[tag].Lunge();
        confetti.Play();
        Clips.Play("result");
    }
}
