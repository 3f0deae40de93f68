/*
 * A wide button whose face holds a picture, a title, a subtitle and a flame. The constructor lays
 * these out and registers the looping "fire_on" clip, which the HasFire setter then starts, so the
 * owner only switches a flag.
 */
using Quillbrook.Game.Application.Ui.Effects;

namespace Quillbrook.Game.Home.Lobby;

/// <summary>One of the two big buttons that lead to a battle. A flame burns on it while its bonus is ready.</summary>
public sealed class PlayButton : Button
{
    private readonly Picture fireImage = new Picture(Sprite.Art("bonus-flame"), 96) { Active = false, Pivot = new(0.5f, 0.15f) };

    public PlayButton(ButtonStyle style, Sprite picture, string title, string subtitle, Action clicked)
        : base(style with { GreysOut = false }, "", clicked)
    {
        Subtitle = new Label(TextStyle.Small.OfSize(30), subtitle) { Wraps = false };
        Face.With(
            new Picture(picture).Place(14, 18, 184, 184),
            new Label(TextStyle.Hero.OfSize(80), title) { Wraps = false }.Place(196, 34, 280, 104),
            Subtitle.Place(196, 136, 280, 48),
            fireImage.At(Anchors.TopLeft, 44, -34));
        _ = new ShineEffect(Background, waitTime: 5);
        fireImage.Clips.Add("fire_on").Scale(fireImage, new Vector2(0.92f, 1.12f), 0.6f, Ease.ThereAndBack, Vector2.One).Loop();
    }

    public Label Subtitle { get; }

    public bool HasFire
    {
        get => fireImage.Active;
        // The flame's own Active is the state, so there is no second flag to keep in step. Only
        // switching on plays the clip; switching off just hides the picture.
        set
        {
            fireImage.Active = value;
            if (value)
                fireImage.Clips.Play("fire_on");
        }
    }
}
