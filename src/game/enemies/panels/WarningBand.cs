/*
 * Plays a timed warning over the battle and then hands control back. A subclass fills Content and
 * calls Sound, which keeps the callback, shows the node, starts the clip and siren and fades the
 * music out. The clip's last step calls CloseWarning, which hides the node and, unless the game is
 * over, runs the callback and starts the boss's music.
 */
namespace Quillbrook.Game.Enemies.Panels;

/// <summary>A red band across the battle with a siren, which hands over to the boss's music as it closes.</summary>
public abstract class WarningBand : Node
{
    private const float MusicFade = 1.5f;
    private const float BandHeight = 300;

    private readonly SoundSource bossWarningSfx = Sfx.Source(Sfx.Warning);
    private Action? callback;

    protected WarningBand()
    {
        (Size, Layer, Active) = (Stage.Size, Layers.Hud + 1, false);
        var alarm = Add(new Shape(Ramp.Red.Dark.WithAlpha(0.35f)).Fill());
        var band = Add(new HazardBand { Position = BattleLayout.Banner }.Sized(Stage.Size.X, BandHeight));
        Content = band.Add(new Node { Size = band.Size });

        var clip = Clips.Add("showWarning")
            .Scale(band, Vector2.One, 0.2f, Ease.OutCubic, from: new Vector2(1, 0))
            .Move(Content, Vector2.Zero, 0.4f, Ease.OutCubic, from: new Vector2(Stage.Size.X, 0));
        // The beats start at 0, 0.7 and 1.4 seconds, so the last ends at 2.1, while the content is
        // already sliding out from 1.9.
        for (var beat = 0; beat < 3; beat++)
            clip.At(beat * 0.7f).Fade(alarm, 1, 0.7f, Ease.ThereAndBack, from: 0);
        clip.At(1.9f).Move(Content, new Vector2(-Stage.Size.X, 0), 0.25f, Ease.InQuad)
            .Then().Scale(band, new Vector2(1, 0), 0.14f, Ease.InQuad)
            .Then(CloseWarning);
    }

    /// <summary>What slides through the band.</summary>
    protected Node Content { get; }

    public void CloseWarning()
    {
        Clips.Stop();
        Active = false;
        // The callback is cleared before it runs, so one that calls Sound again keeps its new
        // callback, and a repeated close can't run the old one twice.
        var closed = callback;
        callback = null;

        // The player may have given up while it showed.
        if (GameManager.Instance is { IsOver: true })
            return;
        closed?.Invoke();
        SoundManager.Instance.SwitchBgm(Bgm.Boss, MusicFade);
    }

    protected void Sound(Action? closed)
    {
        (callback, Active) = (closed, true);
        Clips.Play("showWarning");
        bossWarningSfx.Play();
        SoundManager.Instance.FadeOutBgm(MusicFade);
    }

    protected override void OnDisable() => bossWarningSfx.Stop();

    private sealed class HazardBand : Node
    {
        private const float Edge = 30;
        private const float Pitch = 72;

        protected override void Draw(Canvas canvas)
        {
            canvas.FillRect(Bounds, Palette.Ink);
            // The red starts 42 in from the top and bottom, which leaves 6 of ink on both sides of
            // the 30 high stripes.
            canvas.FillRect(Bounds.Shrink(new Insets(0, Edge + 12)), Ramp.Red.Dark);
            // Drift wraps after one pitch, where the stripes coincide with their neighbours, so no
            // jump shows. The spare pitches in the loop keep both ends covered as the rows slide
            // opposite ways.
            var drift = (float)(App.Clock.Time * 140 % Pitch);
            for (var x = Bounds.Left - 2 * Pitch; x < Bounds.Right + Pitch; x += Pitch)
            {
                Stripe(canvas, x + drift, Bounds.Top - Edge - 6);
                Stripe(canvas, x - drift, Bounds.Bottom + 6);
            }
        }

        private static void Stripe(Canvas canvas, float x, float y) => canvas.FillPolygon(
            [new(x, y), new(x + Pitch / 2, y), new(x + Pitch / 2 + Edge, y + Edge), new(x + Edge, y + Edge)], Ramp.Gold.Base);
    }
}
