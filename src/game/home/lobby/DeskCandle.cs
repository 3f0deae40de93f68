namespace Quillbrook.Game.Home.Lobby;

/// <summary>A candle whose light wavers.</summary>
public sealed class DeskCandle : Node
{
    private readonly Picture halo = new Picture(Surfaces.Glow(Ramp.Orange.Light), 190).At(0, 34);

    public DeskCandle() => this.With(halo, new Picture(Sprite.Art("candle")).Fill());

    // Two waves that never fall into step read as a flicker.
    protected override void Update() =>
        halo.Alpha = (float)(0.55 + 0.15 * Math.Sin(App.Clock.Time * 3.1) + 0.08 * Math.Sin(App.Clock.Time * 11.7));
}
