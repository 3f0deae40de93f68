namespace Quillbrook.Game.Shop.Stores;

/// <summary>An hourglass and a line that says how long something is on offer. Without a line it is not shown.</summary>
public sealed class TimerPill : Pill
{
    private readonly Label label = new(TextStyle.DarkBody) { Wraps = false };

    public TimerPill()
        : base(Surfaces.WellPill, 56)
    {
        this.With(new Picture(Sprite.Glyph("hourglass", Ramp.Gold.Base), 34), label);
        Active = false;
    }

    public string Caption
    {
        get => label.Text;
        set => (label.Text, Active) = (value, value.Length > 0);
    }

    public void ShowTurnOver(string time) => Caption = $"{Text("TEXT_DAILY_FRESH")} {time}";
}
